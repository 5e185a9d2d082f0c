using System.Numerics;
using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>
/// A radial light, three tones from the lit point outwards (light, base at <see cref="Middle"/>, shade at
/// the radius): the portraits' soft shading, cheaper per pixel than a general gradient.
/// </summary>
internal sealed class LitBrush : Brush
{
    const float Middle = 0.55f;

    readonly Vector4 _light, _base, _shade;
    readonly Vector2 _centre;
    readonly float _inverseRadius;

    public LitBrush(Color light, Color middle, Color shade, Vector2 centre, float radius)
    {
        _light = new Vector4(light.r, light.g, light.b, light.a);
        _base = new Vector4(middle.r, middle.g, middle.b, middle.a);
        _shade = new Vector4(shade.r, shade.g, shade.b, shade.a);
        _centre = centre;
        _inverseRadius = 1f / MathF.Max(radius, 1e-3f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector4 ColorAt(Vector2 point)
    {
        float t = Vector2.Distance(point, _centre) * _inverseRadius;
        if (t < Middle) return Vector4.Lerp(_light, _base, t * (1f / Middle));
        return Vector4.Lerp(_base, _shade, MathF.Min(1f, (t - Middle) * (1f / (1f - Middle))));
    }
}
