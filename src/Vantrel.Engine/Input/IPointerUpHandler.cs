namespace Vantrel.Engine;

/// <summary>The release of a press; sent to the object the press began on, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
