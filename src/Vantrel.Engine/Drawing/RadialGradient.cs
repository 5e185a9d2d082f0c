using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Colours by distance from a centre: offset 0 at the centre, 1 at <c>radius</c>; scale the painter for ellipses.</summary>
public sealed class RadialGradient : Brush
{
    readonly GradientRamp _ramp;
    readonly Vector2 _center;
    readonly float _inverseRadius;

    public RadialGradient(Vector2 center, float radius, params IReadOnlyList<GradientStop> stops)
    {
        _ramp = new GradientRamp(stops);
        _center = center;
        _inverseRadius = radius > 0f ? 1f / radius : 0f;
    }

    public RadialGradient(Vector2 center, float radius, Color inner, Color outer)
        : this(center, radius, [new GradientStop(0, inner), new GradientStop(1, outer)])
    {
    }

    public override Vector4 ColorAt(Vector2 point) => _ramp.At((point - _center).Length() * _inverseRadius);
}
