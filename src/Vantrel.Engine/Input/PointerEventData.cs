using System.Numerics;

namespace Vantrel.Engine;

/// <summary>One pointer event as a handler sees it. Screen positions are pixels, top-left origin, y down.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; init; }

    /// <summary>Movement since the previous pointer event, in pixels.</summary>
    public Vector2 delta { get; init; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; init; }

    /// <summary><see cref="position"/> through the main camera, in world units.</summary>
    public Vector2 worldPosition { get; init; }

    /// <summary>The object the press began on (its hit box or UI element), if any.</summary>
    public GameObject? pointerPress { get; init; }

    /// <summary>The object under the pointer now, if any.</summary>
    public GameObject? pointerCurrent { get; init; }

    /// <summary>Whether <see cref="pointerCurrent"/> is a user-interface element.</summary>
    public bool isOverUI { get; init; }
}
