/*
 * Projects each point onto the start-to-end axis and looks up the resulting offset in a
 * GradientRamp, which pads beyond both ends.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Colours along the line from <c>start</c> (offset 0) to <c>end</c> (offset 1), constant across it.</summary>
public sealed class LinearGradient : Brush
{
    readonly GradientRamp _ramp;
    readonly Vector2 _start;
    readonly Vector2 _axis;

    public LinearGradient(Vector2 start, Vector2 end, params IReadOnlyList<GradientStop> stops)
    {
        _ramp = new GradientRamp(stops);
        _start = start;
        var d = end - start;
        float len2 = d.LengthSquared();
        // Dividing by the squared length makes the dot product run 0..1: for a 10-unit line, a
        // point 5 along gives 0.5. Coinciding ends give offset 0 everywhere.
        _axis = len2 > 0f ? d / len2 : Vector2.Zero;
    }

    public LinearGradient(Vector2 start, Color from, Vector2 end, Color to)
        : this(start, end, [new GradientStop(0, from), new GradientStop(1, to)])
    {
    }

    public override Vector4 ColorAt(Vector2 point) => _ramp.At(Vector2.Dot(point - _start, _axis));
}
