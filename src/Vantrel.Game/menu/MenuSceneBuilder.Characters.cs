/*
 * Builds the character screen in two halves: the canvas part with title, hint, layout buttons and
 * arrows, and the world part with the card list, its layouts and the view that shows them. Both
 * start off to the side, the panel by one reference width and the list by the manager's travel
 * distance. The back, layout and arrow buttons do nothing yet; the records hand them out so that
 * the caller can connect the two halves.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

public static partial class MenuSceneBuilder
{
    public sealed record CharacterPanel(UIRect Panel, Button Back, CarouselLayoutSwitch Switch, List<Button> LayoutButtons, Button Left, Button Right);

    public sealed record Carousel(UICollectionView View, List<CollectionViewLayout> Layouts);

    /// <summary>The layouts in the order of their buttons.</summary>
    public static readonly string[] LayoutNames = ["Carousel", "CoverFlow", "Depth", "MessyPaper"];

    static CharacterPanel BuildCharacterScreen(Transform canvas, MenuTexts texts)
    {
        var panel = DialogKit.Fill(canvas, "playerSelector");
        panel.anchoredPosition = new Vector2(Canvas.DefaultReferenceResolution.X, 0);
        Title(panel.transform, texts.Label("characterTitle"), 60, DialogKit.Top, new Vector2(0, -30), new Vector2(800, 84));
        var hint = DialogKit.Label(panel.transform, "hint", texts.Label("characterHint"), 31, DialogArt.Cream, TextAlign.Center,
            DialogKit.Bottom, new Vector2(0, 100), new Vector2(1180, 40));
        hint.shadow = true;
        var back = Pressable(DialogKit.Button(panel.transform, "BackBtn", texts.Label("back"), new Vector2(1, 1),
            new Vector2(-30, -30), SmallButton, ButtonColor.Green, () => { }));

        var bar = DialogKit.Place(panel.transform, "LayoutBar", DialogKit.Bottom, new Vector2(0, 22), new Vector2(1200, 60));
        var caption = DialogKit.Label(bar.transform, "caption", (texts.Logical("layout") + ":").FixAr(false, false), 32, DialogArt.Gold,
            TextAlign.Right, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(210, 50));
        caption.shadow = true;
        var buttons = new List<Button>();
        for (int i = 0; i < LayoutNames.Length; i++)
        {
            // Gives -250, -465, -680 and -895 from the bar's right edge, so the order reads from
            // right to left and buttons 200 wide stand 15 apart.
            float x = -250f - i * 215f;
            buttons.Add(Pressable(DialogKit.Button(bar.transform, LayoutNames[i] + "Btn", texts.Label(LayoutNames[i]), new Vector2(1, 0.5f),
                new Vector2(x, 0), new Vector2(200, 54), ButtonColor.Green, () => { })));
        }
        // Attached bare and returned in the record, since the layouts it belongs with are made
        // separately, in BuildCarousel.
        var layoutSwitch = bar.AddComponent<CarouselLayoutSwitch>();
        var left = ArrowButton(panel.transform, "StepLeftBtn", false);
        var right = ArrowButton(panel.transform, "StepRightBtn", true);
        return new CharacterPanel(panel, back, layoutSwitch, buttons, left, right);
    }

    const int ArrowSize = 84;

    /// <summary>A round arrow at the edge of the screen that steps the carousel by one card.</summary>
    static Button ArrowButton(Transform panel, string name, bool right)
    {
        // The same flag picks the edge here and the sign of the offset below, so either arrow sits
        // 24 inward from its own side.
        var anchor = new Vector2(right ? 1 : 0, 0.5f);
        var rect = DialogKit.Place(panel, name, anchor, new Vector2(right ? -24 : 24, 20), new Vector2(ArrowSize, ArrowSize));
        var image = rect.AddComponent<UIImage>();
        image.sprite = MenuArt.Arrow(ArrowSize, right);
        var button = rect.AddComponent<Button>();
        button.transition = ButtonTransition.TintAndScale;
        var handler = rect.AddComponent<ButtonHandler>();
        handler.normal = image.sprite;
        // MenuArt keeps one sprite for each size, direction and pressed state, so building the
        // scene again paints nothing new.
        handler.clicked = MenuArt.Arrow(ArrowSize, right, pressed: true);
        handler.spriteRenderer = image;
        return button;
    }

    static Carousel BuildCarousel(Transform root)
    {
        var list = new GameObject("PlayerList", root);
        list.transform.position = CarouselHome + new Vector3(MainMenuManager.PlayerListTravel, 0, 0);

        var surface = new GameObject("DragSurface", list.transform);
        surface.transform.localPosition = new Vector3(0, 0, 20f);
        var box = surface.AddComponent<BoxCollider2D>();
        box.size = new Vector2(12.8f, 3.6f);
        // The view's drag mask below holds just this layer's bit, so the surface must carry the
        // layer to count for dragging.
        box.layer = CharCellBuilder.Layer;

        // The template the pool copies; it stays hidden in the scene.
        var template = list.World.Resources.Instantiate(CharCell.Nib, list.transform)!.GetComponent<CharCell>()!;

        var carousel = list.AddComponent<CarouselFlowLayout>();
        carousel.m_width = 4.6f;
        carousel.m_depth = 2.2f;
        var cover = list.AddComponent<CoverFlowLayout>();
        cover.m_centralGap = 2.4f;
        cover.m_sideGaps = 0.75f;
        cover.m_centralDepth = 0f;
        cover.m_sideDepth = 1.6f;
        // Turned fully edge-on a side card would vanish: 55° keeps each a readable sliver.
        cover.m_sideAngles = 55f;
        cover.m_wrap = true;
        var depth = list.AddComponent<DepthFlowLayout>();
        depth.m_wrap = true;
        var messy = list.AddComponent<MessyPaperFlowLayout>();
        messy.m_centralPosition = new Vector3(0f, 0.05f, 0f);
        messy.m_leftPosition = new Vector3(-4.1f, -0.25f, 0f);
        messy.m_rightPosition = new Vector3(3.2f, -0.25f, 0f);
        messy.m_positionOffsetScale = new Vector3(0.9f, 0.5f, 0f);
        // Same order as LayoutNames, from which the buttons are made; a new layout needs an entry
        // at the same index in both.
        var layouts = new List<CollectionViewLayout> { carousel, cover, depth, messy };
        // Set in one place, so that a change of layout alters neither the animation time nor the
        // perspective.
        foreach (var layout in layouts)
        {
            layout.m_animTime = 0.35f;
            layout.m_perspective = 6f;
        }

        var view = list.AddComponent<UICollectionView>();
        // A bit mask and not a layer number: layer 3, for example, would give 8.
        view.m_inputDragLayer = 1 << CharCellBuilder.Layer;
        view.m_cell = template;
        // The first layout in the list, so the view starts on the one that belongs to the first
        // button.
        view.m_layout = carousel;
        var selector = list.AddComponent<CharSelector>();
        selector.m_coverFlow = view;
        return new Carousel(view, layouts);
    }
}
