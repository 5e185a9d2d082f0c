using System.Numerics;

namespace Vantrel.Engine;

/// <summary>The mouse seen as one finger: position in pixels (top-left origin), movement this frame, phase.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
