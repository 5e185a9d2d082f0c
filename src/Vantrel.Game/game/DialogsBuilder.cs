/*
 * Assembles the table's dialogs in code, as trees of game objects carrying sprites, colliders and
 * handlers. Create is the entry point: it makes the controller object, hangs the mode, contract
 * and doubling dialogs under it, and hands the banner to the contract cycle. Each dialog starts
 * from Dialog, which attaches the panel state, and is filled through Button, Picture and Label;
 * Focusable must come after Button, since it reads components attached there. Pictures come from
 * the shared DialogsArt, so a contract or mode needs an entry there before it can have a button.
 * The dialogs are left parked above the table, closed until their DialogsPanel is shown.
 */
using System.Numerics;
using Vantrel.Engine;
using KingdomType = Vantrel.Game.Table.KingdomManager.KingdomType;
using GameType = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Game;

/// <summary>Builds the table's dialogs controller, the mode dialog, the two contract dialogs and the contract banner.</summary>
public static class DialogsBuilder
{
    /// <summary>
    /// Also tints the focus halo and the text of the played tag, so a change here reaches beyond
    /// the titles.
    /// </summary>
    static readonly Color TitleInk = Color.Hex("#F6D27A");
    static readonly Color ButtonInk = Color.Hex("#3A2606");
    static readonly Color HintInk = Color.Hex("#5A3E12");
    static readonly Color BannerInk = Color.Hex("#FFF3D6");

    /// <summary>
    /// The order sets both the place and the keyboard order: the first entry gets the rightmost
    /// tile and is the first added to the focus. A type added here also needs a case in SetButton.
    /// </summary>
    static readonly KingdomType[] KingdomsRightToLeft = [KingdomType.Trix, KingdomType.KingOfHearts, KingdomType.Queens, KingdomType.Diamonds, KingdomType.Ltoosh];
    static readonly KingdomType[] ComplexRightToLeft = [KingdomType.Trix, KingdomType.Complex];

    /// <summary>Adds the dialogs under the (still inactive) scene root and wires them to the contract cycle.</summary>
    public static UIManager Create(Transform root, KingdomManager kingdoms, PlayersHandler seats)
    {
        var art = DialogsArt.Current;
        var texts = DialogsTexts.Current;

        var uiObject = new GameObject("UIManager", root);
        var ui = uiObject.AddComponent<UIManager>();
        ui.players = seats;
        // Found by name, so the felt has to be in the world before this runs; without it GB is set
        // to null.
        ui.GB = root.gameObject.World.Find("Felt")?.GetComponent<SpriteRenderer>();
        ui.selectGameDialog = ModeDialog(uiObject.transform, art, texts);
        ui.selectKingdomDialog = ContractDialog(uiObject.transform, "SelectKingdomDialog", GameType.Kingdoms, KingdomsRightToLeft, art.KingdomsPanel, art, texts);
        ui.selectComTypeDialog = ContractDialog(uiObject.transform, "SelectComplexDialog", GameType.Complex, ComplexRightToLeft, art.ComplexPanel, art, texts);

        kingdoms.currentKingdomView = Banner(root, art);
        // Calls back into Dialog, Button, Label and AddLabel here, so changes to those helpers
        // also alter the doubling question.
        DoubleQuestion.Build(uiObject.transform, art);
        return ui;
    }

    /// <summary>
    /// The size has to be the one the panel sprite was painted for: the collider and the title's
    /// height are worked out from it, not from the sprite.
    /// </summary>
    internal static GameObject Dialog(Transform parent, string name, Sprite panel, Vector2 size, string title)
    {
        var dialog = new GameObject(name, parent);
        // Parked equals the slide's HiddenRise: a dialog comes in to height 0 and leaves by rising
        // 15, which brings it back to this height.
        dialog.transform.position = new Vector3(0f, DialogsLayout.Parked, DialogsLayout.Depth);
        var face = dialog.AddComponent<SpriteRenderer>();
        face.sprite = panel;
        // Everything on a dialog is layered from this order, 200: title 201, focus halo 209,
        // button faces 210, pictures 211, labels 212, played tag 213 and its text 214.
        face.sortingOrder = DialogsLayout.PanelOrder;
        // The panel takes the presses that miss its buttons, so nothing under it answers.
        dialog.AddComponent<BoxCollider2D>().size = size;
        // Starts closed, so DialogsPanel.Accepts refuses presses until Show. Focusable also relies
        // on finding this component on the dialog.
        dialog.AddComponent<DialogsPanel>();
        // The title sits a fixed margin below the panel's top edge, whatever the panel's height.
        Label(dialog.transform, "title", title, new Vector3(0f, size.Y / 2f - DialogsLayout.TitleMargin, 0f), 0.44f, TitleInk, DialogsLayout.PanelOrder + 1);
        return dialog;
    }

    static GameObject ModeDialog(Transform parent, DialogsArt art, DialogsTexts texts)
    {
        var dialog = Dialog(parent, "SelectGameDialog", art.ModePanel, DialogsLayout.ModePanel, texts.ChooseMode);
        GameType[] rightToLeft = [GameType.Kingdoms, GameType.Complex];
        for (int i = 0; i < rightToLeft.Length; i++)
        {
            var type = rightToLeft[i];
            // Centres the pair with a gap of 0.5 between them: the step is 2.7 + 0.5 = 3.2, so the
            // buttons sit at 1.6 and -1.6.
            float x = (0.5f - i) * (DialogsLayout.ModeButton.X + 0.5f);
            var button = Button(dialog.transform, "Mode" + type, new Vector3(x, DialogsLayout.ButtonsY, -0.1f), DialogsLayout.ModeButton, art.ModeButton);
            Picture(button, art.Modes[type], new Vector3(0f, 0.38f, -0.01f), 1.05f);
            AddLabel(button, Label(button.transform, "name", texts.ModeName(type), new Vector3(0f, -0.5f, -0.01f), 0.4f, ButtonInk, DialogsLayout.PanelOrder + 12));
            AddLabel(button, Label(button.transform, "hint", texts.ModeHint(type), new Vector3(0f, -0.86f, -0.01f), 0.22f, HintInk, DialogsLayout.PanelOrder + 12));
            var choice = button.AddComponent<GameTypeButton>();
            choice.type = type;
            // Keyboard and pointer end in the same Choose, which checks for itself that the panel
            // is open.
            Focusable(dialog, button, choice.Choose);
        }
        VariantSwitch.AddTo(dialog.transform, art);
        return dialog;
    }

    static KingdomSelectorDialog ContractDialog(Transform parent, string name, GameType mode, KingdomType[] rightToLeft, Sprite panel, DialogsArt art, DialogsTexts texts)
    {
        var size = mode == GameType.Complex ? DialogsLayout.ComplexPanel : DialogsLayout.KingdomsPanel;
        var dialogObject = Dialog(parent, name, panel, size, texts.ChooseContract);
        var dialog = dialogObject.AddComponent<KingdomSelectorDialog>();
        dialog.gameType = mode;
        for (int i = 0; i < rightToLeft.Length; i++)
        {
            var type = rightToLeft[i];
            // Centres the row for any number of tiles: five stand at 4.16, 2.08, 0, -2.08 and
            // -4.16, two at 1.04 and -1.04.
            float x = ((rightToLeft.Length - 1) / 2f - i) * DialogsLayout.TileStep;
            var button = Button(dialogObject.transform, type.ToString(), new Vector3(x, DialogsLayout.TilesY, -0.1f), DialogsLayout.Tile, art.Tile);
            Picture(button, art.Contracts[type], new Vector3(0f, 0.26f, -0.01f), 1.05f);
            AddLabel(button, Label(button.transform, "name", GameTexts.KingdomName(type), new Vector3(0f, -0.6f, -0.01f), 0.32f, ButtonInk, DialogsLayout.PanelOrder + 12));
            var choice = button.AddComponent<KingdomTypeButton>();
            choice.type = type;
            Focusable(dialogObject, button, choice.Choose);
            button.GetComponent<DialogsButton>()!.playedMark = PlayedMark(button.transform, art, texts.Played);
            SetButton(dialog, type, button);
        }
        return dialog;
    }

    const int FocusOrder = 15;

    /// <summary>The dialog's keyboard focus takes the button in reading order; focused, a gold halo shows behind its face.</summary>
    static void Focusable(GameObject dialog, GameObject button, Action choose)
    {
        var panel = dialog.GetComponent<DialogsPanel>()!;
        var focus = dialog.GetComponent<KeyFocus>();
        // The first button creates the dialog's single KeyFocus; later ones join it, so the order
        // of calls is the order of the items.
        if (focus is null)
        {
            focus = dialog.AddComponent<KeyFocus>();
            focus.order = FocusOrder;
            // Reads the panel's state at each call, so the focus follows the dialog as it opens
            // and closes.
            focus.isActive = () => panel.isOpen;
        }
        var look = button.GetComponent<DialogsButton>()!;
        var halo = new GameObject("focus", button.transform);
        // Slightly farther back than the face, and one sorting order below it, so only the
        // enlarged rim shows around the button.
        halo.transform.localPosition = new Vector3(0f, 0f, 0.01f);
        halo.transform.localScale = new Vector3(1.1f, 1.1f, 1f);
        var glow = halo.AddComponent<SpriteRenderer>();
        glow.sprite = look.hover;
        glow.color = TitleInk;
        glow.sortingOrder = look.face.sortingOrder - 1;
        halo.SetActive(false);
        look.focusMark = halo;
        // A button whose collider is disabled reports itself as not interactable, so the
        // keyboard's condition fails for it as well.
        focus.Add(new FocusItem(button, () => panel.isOpen && look.interactable, on => look.focused = on, choose));
    }

    /// <summary>A small tag across the picture of a contract already played.</summary>
    static GameObject PlayedMark(Transform button, DialogsArt art, string text)
    {
        var mark = new GameObject("played", button);
        // Same height as the contract picture placed in ContractDialog; move the two together.
        mark.transform.localPosition = new Vector3(0f, 0.26f, -0.05f);
        mark.transform.localEulerAngles = new Vector3(0f, 0f, 12f);
        var pill = mark.AddComponent<SpriteRenderer>();
        pill.sprite = art.PlayedTag;
        pill.sortingOrder = DialogsLayout.PanelOrder + 13;
        Label(mark.transform, "text", text, new Vector3(0f, 0f, -0.01f), 0.26f, TitleInk, DialogsLayout.PanelOrder + 14);
        // Hidden until DialogsButton.SetTint receives a tint other than white.
        mark.SetActive(false);
        return mark;
    }

    static void SetButton(KingdomSelectorDialog dialog, KingdomType type, GameObject button)
    {
        // Each dialog fills only the fields of its own tiles; the others are left as they were.
        switch (type)
        {
            case KingdomType.Ltoosh: dialog.Ltoosh = button; break;
            case KingdomType.KingOfHearts: dialog.KingOfHearts = button; break;
            case KingdomType.Queens: dialog.Queens = button; break;
            case KingdomType.Diamonds: dialog.Diamonds = button; break;
            case KingdomType.Trix: dialog.Trix = button; break;
            case KingdomType.Complex: dialog.Complex = button; break;
        }
    }

    /// <summary>
    /// Needs at least three faces, in the order normal, hover, pressed. The collider is more than
    /// the hit area: DialogsButton reads its enabled flag as interactable.
    /// </summary>
    internal static GameObject Button(Transform parent, string name, Vector3 local, Vector2 size, Sprite[] faces)
    {
        var button = new GameObject(name, parent);
        button.transform.localPosition = local;
        var face = button.AddComponent<SpriteRenderer>();
        face.sprite = faces[0];
        face.sortingOrder = DialogsLayout.PanelOrder + 10;
        button.AddComponent<BoxCollider2D>().size = size;
        var look = button.AddComponent<DialogsButton>();
        look.face = face;
        look.normal = faces[0];
        look.hover = faces[1];
        look.pressed = faces[2];
        return button;
    }

    internal static void Picture(GameObject button, Sprite sprite, Vector3 local, float size)
    {
        var picture = new GameObject("picture", button.transform);
        picture.transform.localPosition = local;
        // Scales evenly until the sprite is as wide as the given size: one 2 units wide shown at
        // 1.05 gets a scale of 0.525. The height follows the sprite's proportions.
        picture.transform.localScale = new Vector3(size / sprite.Size.X);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = DialogsLayout.PanelOrder + 11;
        // Registered so that SetTint dims the picture along with the face.
        button.GetComponent<DialogsButton>()!.pictures.Add(renderer);
    }

    /// <summary>
    /// Registered labels keep their ink when the button is tinted; only their alpha changes, and it
    /// stays at 0.75 or above.
    /// </summary>
    internal static void AddLabel(GameObject button, TextMesh label) => button.GetComponent<DialogsButton>()!.labels.Add(label);

    internal static TextMesh Label(Transform parent, string name, string text, Vector3 local, float size, Color ink, int order)
    {
        var label = new GameObject(name, parent).AddComponent<TextMesh>();
        label.transform.localPosition = local;
        label.text = text;
        label.size = size;
        label.color = ink;
        label.sortingOrder = order;
        label.alignment = TextAlign.Center;
        return label;
    }

    static CurrentKingdom Banner(Transform root, DialogsArt art)
    {
        var bannerObject = new GameObject("CurrentKingdom", root);
        bannerObject.transform.position = DialogsLayout.BannerPlace;
        var panel = bannerObject.AddComponent<SpriteRenderer>();
        panel.sprite = art.BannerPanel;
        panel.sortingOrder = 30;

        var picture = new GameObject("image", bannerObject.transform);
        float half = DialogsLayout.Banner.X / 2f;
        // Half the banner is 0.975, so the centre lies at 0.655 and a picture 0.5 wide ends 0.07
        // short of the right edge.
        picture.transform.localPosition = new Vector3(half - 0.32f, 0f, -0.01f);
        // The renderer has no sprite yet, so the scale is taken from one contract's picture; it
        // suits the others because all are painted with the same size argument.
        var sample = art.Contracts[KingdomType.Trix];
        picture.transform.localScale = new Vector3(0.5f / sample.Size.X);
        var image = picture.AddComponent<SpriteRenderer>();
        image.sortingOrder = 31;

        // Starts empty, centred in the space left of the picture, which runs from -0.975 to 0.405.
        var text = Label(bannerObject.transform, "text", "", new Vector3(-0.28f, 0f, -0.01f), 0.3f, BannerInk, 31);

        var banner = bannerObject.AddComponent<CurrentKingdom>();
        banner.image = image;
        banner.text = text;
        // Covers each contract type except None, which has no picture in the art.
        foreach (var (type, sprite) in art.Contracts)
            banner.allKingdoms.Add(new KingdomHolder { type = type, name = GameTexts.KingdomName(type), image = sprite });
        return banner;
    }
}
