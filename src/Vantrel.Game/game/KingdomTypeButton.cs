using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>A button of a contract dialog: installs its contract for the human owner.</summary>
public sealed class KingdomTypeButton : Component, IPointerClickHandler
{
    public KingdomManager.KingdomType type;

    public void OnPointerClick(PointerEventData eventData) => Choose();

    public void Choose()
    {
        if (!DialogsPanel.Accepts(this)) return;
        KingdomManager.Instance?.SetKingdomType(type);
        DialogState.Click();
    }
}
