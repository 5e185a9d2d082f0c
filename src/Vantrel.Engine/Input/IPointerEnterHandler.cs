/*
 * Called when the hovered object changes, after the old one's exit call.
 */
namespace Vantrel.Engine;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
