using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game;

public sealed partial class MainMenuManager
{
    /// <summary>Escape steps back one screen (or asks to close the game from the main menu).</summary>
    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.Escape)) return;
        var dialog = MessageDialog.Instance;
        if (dialog is not null && dialog.isShown)
        {
            dialog.close();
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

    /// <summary>Panels parked to the sides follow the canvas when the window is resized.</summary>
    protected override void LateUpdate()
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
