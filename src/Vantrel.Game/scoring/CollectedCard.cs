using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>A seat's pile of taken cards: releasing a press that began on it shows the last trick again.</summary>
public sealed class CollectedCard : Component, IPointerUpHandler
{
    public void OnPointerUp(PointerEventData eventData)
    {
        Log.i("CollectedCard", "show last trick");
        LastPlayDialog.Instance?.Show();
    }
}
