namespace Vantrel.Engine;

/// <summary>Clips everything below it to its own rectangle, for drawing and for the pointer.</summary>
public sealed class UIMask : Component
{
}
