/*
 * Builds the settings drawer at the right edge of the canvas, with a shade behind it that closes
 * it on a click. BuildSettings needs a finished MainMenuManager, since several rows bind straight
 * to its methods. Row makes the plain buttons and Switch the two mute toggles, while ReviewLineRow
 * adds a button that flips a stored preference. Texts that depend on a state are written by local
 * Show functions, which join logical words and shape the whole line once.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

public static partial class MenuSceneBuilder
{
    public sealed record SettingsPanel(MenuComponent Menu, MenuControler Controler, Toggle Music, Toggle Sound, MenuChoices Choices);

    /// <summary>
    /// Shared by the drawer's size and its slide distance; Create also uses half of it to place the
    /// notice beside the open drawer.
    /// </summary>
    const float DrawerWidth = 420f;
    /// <summary>
    /// Rows are 58 high and follow each other at steps of 68, which leaves 10 between them.
    /// </summary>
    static readonly Vector2 RowSize = new(360, 58);

    static SettingsPanel BuildSettings(Transform canvas, MenuTexts texts, MainMenuManager manager)
    {
        var shade = DialogKit.Backdrop(canvas);
        shade.gameObject.name = "SettingsShade";
        var drawer = new GameObject("SettingsPanel", canvas).AddComponent<UIRect>();
        // Both anchors lie on the right edge, from bottom to top: the width comes from sizeDelta
        // alone, and a height of 0 there means the full height of the canvas.
        drawer.anchorMin = new Vector2(1, 0);
        drawer.anchorMax = new Vector2(1, 1);
        drawer.pivot = new Vector2(1, 0.5f);
        drawer.sizeDelta = new Vector2(DrawerWidth, 0);
        // Kept inactive while components are added and their fields filled. The menu's root is
        // inactive too at this point, so the drawer only comes alive when Create switches the root
        // on.
        drawer.gameObject.SetActive(false);
        var items = DialogKit.Fill(drawer.transform, MenuComponent.ItemsName);
        var back = DialogKit.Fill(items.transform, "Back");
        var image = back.AddComponent<UIImage>();
        image.sprite = DialogArt.Panel;
        image.type = UIImageType.Sliced;
        Title(items.transform, texts.Label("settings"), 46, DialogKit.Top, new Vector2(0, -22), new Vector2(360, 56));

        var animator = drawer.AddComponent<Animator>();
        var controler = drawer.AddComponent<MenuControler>();
        controler.panel = drawer.gameObject;
        var menu = drawer.AddComponent<MenuComponent>();
        var slide = drawer.AddComponent<SlideOutPanel>();
        slide.width = DrawerWidth;
        slide.shade = shade;
        shade.AddComponent<Button>().onClick.AddListener(controler.toggle);

        // Running position of the rows: y -= Step moves it before the value is passed, giving
        // -100, -168, -236 and so on down to -576. A row inserted in between pushes the later ones
        // down.
        float y = -100f;
        const float Step = 68f;
        var music = Switch(items.transform, "MusicToggle", texts, "music", y, menu.musicToggle);
        var sound = Switch(items.transform, "SoundToggle", texts, "sound", y -= Step, menu.soundToggle);
        menu.mMusicToggle = music;
        menu.mSoundToggle = sound;

        // Added before its two rows because their clicks bind to its methods; the rows start with
        // blank labels, which are then handed to it.
        var choices = items.AddComponent<MenuChoices>();
        var level = Row(items.transform, "LevelBtn", "", y -= Step, choices.NextLevel);
        var pace = Row(items.transform, "PaceBtn", "", y -= Step, choices.NextPace);
        choices.levelLabel = DialogKit.LabelOf(level.gameObject)!;
        choices.paceLabel = DialogKit.LabelOf(pace.gameObject)!;

        ReviewLineRow(items.transform, texts, y -= Step);
        Row(items.transform, "RateBtn", texts.Label("rate"), y -= Step, manager.RateUsButtonClicked);
        Row(items.transform, "ReportBtn", texts.Label("feedback"), y -= Step, manager.Report);
        Row(items.transform, "OlveskBtn", texts.Label("otherGame"), y -= Step, manager.PlayOlvesk);
        Pressable(DialogKit.Button(items.transform, "CloseBtn", texts.Label("close"), DialogKit.Bottom, new Vector2(0, 26),
            new Vector2(220, 58), ButtonColor.Gold, controler.toggle));
        drawer.gameObject.SetActive(true);
        return new SettingsPanel(menu, controler, music, sound, choices);
    }

    /// <summary>The review line on the board after each deal: off until turned on, kept in the settings file.</summary>
    static Button ReviewLineRow(Transform parent, MenuTexts texts, float y)
    {
        var words = MenuTexts.Load("ar", "replay");
        // The click action needs the label, but the label only exists once Row has returned, so it
        // is captured as null and filled in just below.
        UIText? label = null;
        var row = Row(parent, "ReviewLineBtn", "", y, () =>
        {
            var prefs = label!.World.Prefs;
            // Stores the opposite of the current setting; Show then reads it back, so the label
            // follows what was stored.
            ReviewLineSetting.Set(prefs, !ReviewLineSetting.IsOn(prefs));
            Show(prefs);
        });
        label = DialogKit.LabelOf(row.gameObject)!;
        void Show(Prefs prefs) => label!.text = (words.Logical("showReview") + ": " + texts.Logical(ReviewLineSetting.IsOn(prefs) ? "on" : "off")).FixAr(false, false);
        // Sets the first text from the current world, which Create has made current before
        // building.
        Show(World.Current.Prefs);
        return row;
    }

    static Button Row(Transform parent, string name, string label, float y, Action onClick)
    {
        var button = Pressable(DialogKit.Button(parent, name, label, DialogKit.Top, new Vector2(0, y), RowSize, ButtonColor.Green, onClick));
        var text = DialogKit.LabelOf(button.gameObject)!;
        // Matches the label size in Switch, so buttons and toggles look alike.
        text.fontSize = 38;
        return button;
    }

    /// <summary>A music or sound switch: a row whose label says whether it plays; on means muted.</summary>
    static Toggle Switch(Transform parent, string name, MenuTexts texts, string key, float y, Action changed)
    {
        var rect = DialogKit.Place(parent, name, DialogKit.Top, new Vector2(0, y), RowSize);
        var face = rect.AddComponent<UIImage>();
        face.sprite = DialogArt.Button((int)RowSize.X, (int)RowSize.Y, ButtonColor.Green, ButtonLook.Normal);
        var label = DialogKit.Label(rect.transform, "label", "", 38, DialogArt.Cream, TextAlign.Center, DialogKit.Center,
            new Vector2(0, 2), RowSize - new Vector2(24, 6));
        label.raycastTarget = false;
        // A 16 by 16 square with a corner radius of 8, hence a round dot; as the toggle's graphic
        // it marks the muted state.
        var mark = DialogKit.Place(rect.transform, "muted", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(16, 16)).AddComponent<UIImage>();
        mark.color = Color.Hex("#E0604A");
        mark.cornerRadius = 8f;
        mark.raycastTarget = false;
        var toggle = rect.AddComponent<Toggle>();
        toggle.transition = ButtonTransition.Scale;
        toggle.graphic = mark;
        // The value is inverted for the reader: a toggle that is on shows the word for "off".
        void Show(bool muted) => label.text = (texts.Logical(key) + ": " + texts.Logical(muted ? "off" : "on")).FixAr(false, false);
        toggle.onValueChanged.AddListener(muted =>
        {
            Show(muted);
            changed();
        });
        // The label starts empty and the listener above writes it only on a change, so ToggleLabel
        // is given the same Show.
        rect.AddComponent<ToggleLabel>().show = Show;
        // Set up by hand because Pressable reads its pictures from a ButtonFaces component, which
        // this row does not get here.
        var handler = rect.AddComponent<ButtonHandler>();
        handler.normal = face.sprite;
        handler.clicked = DialogArt.Button((int)RowSize.X, (int)RowSize.Y, ButtonColor.Green, ButtonLook.Pressed);
        handler.spriteRenderer = face;
        handler.mText = label;
        return toggle;
    }
}
