namespace Vantrel.Engine;

/// <summary>A press released over the same object it began on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
