namespace Vantrel.Engine;

/// <summary>Pointer moves while pressed; sent to the object the press began on, wherever the pointer is.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
