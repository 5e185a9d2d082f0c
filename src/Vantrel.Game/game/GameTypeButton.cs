using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>A button of the mode dialog: starts a game in its mode.</summary>
public sealed class GameTypeButton : Component, IPointerClickHandler
{
    public KingdomManager.GameType type;

    public void OnPointerClick(PointerEventData eventData) => Choose();

    public void Choose()
    {
        if (!DialogsPanel.Accepts(this)) return;
        KingdomManager.Instance?.SetGameType(type);
        DialogState.Click();
    }
}
