using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>The scene of the player's games (the replay screens).</summary>
    public const string GamesScene = "Replay";

    public static void OpenGames(World world)
    {
        if (world.SceneIndex(GamesScene) >= 0) world.LoadScene(GamesScene);
    }

    /// <summary>Escape steps back one screen (or asks to close the game from the main menu); Enter picks the front character.</summary>
    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.F1) && !OverlayShown()) World.FindObjectOfType<MenuComponent>()?.InfoClick();
        // A focused button has Enter; the screen's own choice stands aside.
        bool enter = input.GetKeyDown(Key.Enter) && !KeyFocus.TakesEnter(World);
        if (screen == MenuScreen.Character && enter && MessageDialog.Instance is not { isShown: true }) PickFront();
        // On the main screen Enter takes the first button: continue when a game is kept, else play.
        if (screen == MenuScreen.Main && enter && !OverlayShown())
        {
            if (keptGame is not null) ContinueGame();
            else StartGame();
        }
        // G opens the list of the player's games.
        if (screen == MenuScreen.Main && input.GetKeyDown(Key.G) && !OverlayShown()) OpenGames(World);
        if (!input.GetKeyDown(Key.Escape)) return;
        var drawer = World.FindObjectOfType<MenuControler>();
        if (drawer is not null && drawer.IsOpen)
        {
            drawer.toggle();
            return;
        }
        var dialog = MessageDialog.Instance;
        if (dialog is not null && dialog.isShown)
        {
            dialog.close();
            return;
        }
        var statistics = World.FindObjectOfType<StatisticsView>();
        if (statistics is not null && statistics.IsShown)
        {
            statistics.Close();
            return;
        }
        var menu = World.FindObjectOfType<MenuComponent>();
        if (menu is not null && menu.IsHelpShown)
        {
            menu.HideInfoClick();
            return;
        }
        switch (screen)
        {
            case MenuScreen.Character: BackToPlaceClicked(); break;
            case MenuScreen.Place: BackToMainClicked(); break;
            default: ExitButtonClicked(); break;
        }
    }

    /// <summary>A drawer, dialog, statistics or help over the main screen: it has the keys.</summary>
    bool OverlayShown() =>
        World.FindObjectOfType<MenuControler>() is { IsOpen: true }
        || MessageDialog.Instance is { isShown: true }
        || World.FindObjectOfType<StatisticsView>() is { IsShown: true }
        || World.FindObjectOfType<MenuComponent>() is { IsHelpShown: true };

    void PickFront()
    {
        if (characters?.m_layout is not { } layout || characters.Data is not { Count: > 0 } data) return;
        int front = (int)FlowIndex.Settle(layout.CurrentIndex, data.Count, layout.IndexWrap);
        characters.m_cells.Find(c => c.Index == front)?.OnClick();
    }

    /// <summary>
    /// Panels parked to the sides follow the canvas when the window is resized, and are hidden while parked, with
    /// the carousel when its screen is away: nothing off screen is drawn.
    /// </summary>
    protected override void LateUpdate()
    {
        FollowCanvas();
        foreach (var panel in new[] { mainManu, selectPlace, playerSelector })
        {
            bool seen = Math.Abs(panel.anchoredPosition.X) < canvasWidth - 0.5f || World.Tweens.IsTweening(panel);
            if (panel.gameObject.activeSelf != seen) panel.gameObject.SetActive(seen);
        }
        bool list = screen == MenuScreen.Character || World.Tweens.IsTweening(PlayerList);
        if (PlayerList.gameObject.activeSelf != list) PlayerList.gameObject.SetActive(list);
    }

    void FollowCanvas()
    {
        float width = CanvasRect.size.X;
        if (Math.Abs(width - canvasWidth) < 0.5f) return;
        canvasWidth = width;
        foreach (var panel in new[] { mainManu, selectPlace, playerSelector })
        {
            if (World.Tweens.IsTweening(panel)) continue;
            float x = panel.anchoredPosition.X;
            if (Math.Abs(x) > 0.5f) panel.anchoredPosition = new Vector2(Math.Sign(x) * width, 0);
        }
    }
}
