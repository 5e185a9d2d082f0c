using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>
/// Builds the menu scene: the camera and felt, the strip of three panels (main menu, places, characters) on one
/// canvas, the settings panel, the help panel, the carousel in the world, the confirmation dialog, the notice
/// and the closing transition.
/// </summary>
public static partial class MenuSceneBuilder
{
    public const int MenuSortingOrder = 5;
    public const int HelpSortingOrder = 20;

    /// <summary>Where the carousel stands while the character screen is on screen.</summary>
    public static readonly Vector3 CarouselHome = new(0f, 0.15f, 0f);

    public static void Build(World world) => Create(world);

    /// <summary>Paints the menu's pictures ahead of its first frame: the places, the cards of the carousel and its portraits.</summary>
    public static void Warm()
    {
        // The first screen's cloth is read back from the picture cache here, not during its first frame.
        var cloth = MenuPlaces.Felt(0).Texture;
        if (cloth.BackendHandle is null) _ = cloth.Pixels;
        for (int i = 0; i < MenuPlaces.Count; i++) MenuPlaces.Thumbnail(i);
        _ = CharCellBuilder.CardFrame;
        Parallel.ForEach(GameTexts.Current.Characters, c => CharacterPortraits.For(c.Name, CharCellBuilder.PortraitPixels));
    }

    /// <param name="dragRehearsal">Opens on the character screen with the carousel dragged to and fro (for the frame-time benchmark).</param>
    /// <param name="savePath">Where a kept game may lie; the menu offers to continue it when it still replays.</param>
    public static MenuScene Create(World world, bool dragRehearsal = false, string? savePath = null)
    {
        world.MakeCurrent();
        MenuServices.Start(world);
        var texts = MenuTexts.Current;

        var cameraObject = new GameObject("Main Camera");
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#0B2A1A");
        cameraObject.AddComponent<ScreenshotHandler>();

        var felt = new GameObject("Felt");
        felt.transform.position = new Vector3(0, 0, 50);
        var feltRenderer = felt.AddComponent<SpriteRenderer>();
        feltRenderer.sprite = MenuPlaces.Felt(0);
        feltRenderer.sortingOrder = -100;
        felt.AddComponent<ResizeSprite>();

        // The picture the camera keeps whole: the reference view, never drawn.
        var stage = new GameObject("Stage");
        var stageRenderer = stage.AddComponent<SpriteRenderer>();
        stageRenderer.sprite = MenuPlaces.Felt(0);
        stageRenderer.enabled = false;
        cameraObject.AddComponent<CameraScript>().rink = stageRenderer;

        var root = new GameObject("MenuScene");
        root.SetActive(false);
        var canvas = DialogKit.Canvas("MenuCanvas", MenuSortingOrder, root.transform);
        var kept = savePath is null ? null : SavedGameCheck.Kept(savePath);
        var main = BuildMain(canvas.transform, texts, kept is not null);
        var places = BuildPlaces(canvas.transform, texts);
        var chooser = BuildCharacterScreen(canvas.transform, texts);
        var carousel = BuildCarousel(root.transform);
        var notice = BuildNotice(canvas.transform);

        var manager = root.AddComponent<MainMenuManager>();
        manager.mainManu = main.Panel;
        manager.selectPlace = places.Panel;
        manager.playerSelector = chooser.Panel;
        manager.PlayerList = carousel.View.transform;
        manager.playerListShownX = CarouselHome.X;
        manager.shareText = texts.Logical("shareText");
        manager.ExitBtn = main.Exit.gameObject;
        manager.notice = notice;
        manager.characters = carousel.View;
        manager.keptGame = kept;

        var drawer = BuildSettings(canvas.transform, texts, manager);
        // Drawn over the settings panel, and beside it while it is open.
        notice.transform.SetAsLastSibling();
        notice.besidePanel = DrawerWidth / 2f;
        notice.panelOpen = () => drawer.Controler.IsOpen;
        var help = BuildHelp(root.transform, texts);
        drawer.Menu.helpMenu = help.Panel;
        drawer.Menu.fillHelp = help.Fill;
        drawer.Menu.Canvas = help.Canvas;

        Wire(main, places, chooser, carousel, manager, drawer, help);
        var statistics = BuildStatistics(root.transform);
        main.Statistics.onClick.AddListener(statistics.View.Open);
        var dialog = MessageDialogBuilder.Build(root.transform);
        foreach (var button in new[] { dialog.okBtn, dialog.cancelBtn, dialog.closeBtn }) Pressable(button.GetComponent<Button>()!);
        WireKeys(main, places, chooser, drawer, help, statistics, manager);
        dialog.Canvas.AddComponent<HideWhenParked>().panel = dialog.GetComponent<SlidingPanel>()!;
        TransitionCurtain.Build(root.transform);
        if (dragRehearsal) root.AddComponent<CarouselDragRehearsal>().manager = manager;
        root.SetActive(true);
        return new MenuScene(world, manager, drawer.Menu, drawer.Controler, carousel.View, help, dialog, notice, statistics);
    }

    static void Wire(MainPanel main, PlacesPanel places, CharacterPanel chooser, Carousel carousel, MainMenuManager manager,
        SettingsPanel drawer, HelpPanel help)
    {
        main.Play.onClick.AddListener(manager.StartGame);
        main.Continue?.onClick.AddListener(manager.ContinueGame);
        main.Help.onClick.AddListener(drawer.Menu.InfoClick);
        main.Settings.onClick.AddListener(drawer.Controler.toggle);
        main.Share.onClick.AddListener(manager.Share);
        main.Exit.onClick.AddListener(manager.ExitButtonClicked);
        places.Back.onClick.AddListener(manager.BackToMainClicked);
        for (int i = 0; i < places.Buttons.Count; i++)
        {
            int place = i;
            places.Buttons[i].onClick.AddListener(() => manager.BGSelected(place));
        }
        chooser.Back.onClick.AddListener(manager.BackToPlaceClicked);
        chooser.Left.onClick.AddListener(() => Step(carousel.View, right: false));
        chooser.Right.onClick.AddListener(() => Step(carousel.View, right: true));
        chooser.Switch.view = carousel.View;
        for (int i = 0; i < chooser.LayoutButtons.Count; i++)
        {
            int index = i;
            chooser.Switch.choices.Add((carousel.Layouts[i], chooser.LayoutButtons[i]));
            chooser.LayoutButtons[i].onClick.AddListener(() => chooser.Switch.Choose(index));
        }
        help.Close.onClick.AddListener(drawer.Menu.HideInfoClick);
    }

    static void Step(UICollectionView view, bool right)
    {
        DialogState.Click();
        if (right) view.StepRight();
        else view.StepLeft();
    }

    /// <summary>The pressed look on a button made by the dialog kit.</summary>
    static Button Pressable(Button button)
    {
        var faces = button.GetComponent<ButtonFaces>()!;
        var handler = button.AddComponent<ButtonHandler>();
        handler.normal = faces.normal;
        handler.clicked = faces.pressed;
        handler.spriteRenderer = faces.image;
        handler.mText = DialogKit.LabelOf(button.gameObject);
        return button;
    }

    static MenuNotice BuildNotice(Transform canvas)
    {
        // At the top edge, above the title's letters: nothing under it needs reading while it shows.
        var rect = DialogKit.Place(canvas, "Notice", DialogKit.Top, new Vector2(0, -12), new Vector2(820, 76));
        var group = rect.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var panel = DialogKit.Panel(rect.transform, "NoticePanel", DialogKit.Center, Vector2.Zero, new Vector2(820, 76));
        panel.raycastTarget = false;
        var label = DialogKit.Label(rect.transform, "message", "", MenuNotice.FontSize, DialogArt.Cream, TextAlign.Center,
            DialogKit.Center, Vector2.Zero, new Vector2(MenuNotice.TextWidth, 66));
        label.raycastTarget = false;
        var notice = rect.AddComponent<MenuNotice>();
        notice.label = label;
        notice.group = group;
        return notice;
    }

    /// <summary>A title line in gold with a soft shadow.</summary>
    static UIText Title(Transform parent, string text, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var label = DialogKit.Label(parent, "title", text, size, DialogArt.Gold, TextAlign.Center, anchor, position, box);
        label.shadow = true;
        return label;
    }
}
