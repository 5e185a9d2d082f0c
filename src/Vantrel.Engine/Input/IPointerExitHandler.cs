/*
 * Called on the object left, before the newly hovered one is told.
 */
namespace Vantrel.Engine;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
