namespace Vantrel.Game.Carousel;

/// <summary>Where a drag of the collection view stands.</summary>
public enum DragState
{
    None = 0,

    /// <summary>Pressed on the drag surface, not yet moved far enough to count.</summary>
    Starting = 1,

    Dragging = 2,
}
