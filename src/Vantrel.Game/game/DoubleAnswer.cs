using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>A tile of the doubling question: double the card shown, or not.</summary>
public sealed class DoubleAnswer : Component, IPointerClickHandler
{
    public bool doubles;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!DialogsPanel.Accepts(this)) return;
        gameObject.GetComponentInParent<DoubleQuestion>()?.Answer(doubles);
    }
}
