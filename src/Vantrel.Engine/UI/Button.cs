namespace Vantrel.Engine;

/// <summary>A pressable control: a press released over it calls <see cref="onClick"/> while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
