using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>A click on the hint button's face.</summary>
public sealed class HintPress : Component, IPointerClickHandler
{
    public TableKeys keys = null!;

    public void OnPointerClick(PointerEventData eventData) => keys.ShowHint();
}
