/*
 * Called by InputSystem after hover is updated and the press target recorded.
 */
namespace Vantrel.Engine;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
