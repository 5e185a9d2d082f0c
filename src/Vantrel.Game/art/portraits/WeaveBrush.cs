using System.Numerics;
using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>
/// Cloth with a printed pattern, shaded by a light from one point: a diagonal lattice (keffiyeh),
/// horizontal stripes, or a fine herringbone (tweed). Lines are anti-aliased over one unit.
/// </summary>
internal sealed class WeaveBrush : Brush
{
    public enum Kind { Lattice, Stripes, Tweed }

    readonly Kind _kind;
    readonly Vector4 _ground;
    readonly Vector4 _ink;
    readonly float _cell;
    readonly float _line;
    readonly Vector2 _light;
    readonly float _reach;
    readonly float _pixel;

    /// <param name="pixel">Size of a device pixel in user units, so lines soften rather than shimmer when small.</param>
    public WeaveBrush(Kind kind, Color ground, Color ink, float cell, float line, Vector2 light, float reach, float pixel)
    {
        _kind = kind;
        _ground = new Vector4(ground.r, ground.g, ground.b, 1f);
        _ink = new Vector4(ink.r, ink.g, ink.b, 1f);
        _cell = cell;
        _line = line;
        _light = light;
        _reach = reach;
        _pixel = MathF.Max(pixel, 0.5f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Vector4 ColorAt(Vector2 point)
    {
        float ink = _kind switch
        {
            Kind.Lattice => MathF.Max(Band(point.X + point.Y), Band(point.X - point.Y)) * 0.9f
                + Dot(point) * 0.6f,
            Kind.Stripes => Band(point.Y),
            _ => Tweed(point),
        };
        ink = Math.Clamp(ink, 0f, 1f);
        var c = Vector4.Lerp(_ground, _ink, ink);
        float d = Vector2.Distance(point, _light) / _reach;
        float shade = 1.08f - 0.3f * Math.Clamp(d, 0f, 1.2f);
        return new Vector4(MathF.Min(c.X * shade, 1f), MathF.Min(c.Y * shade, 1f), MathF.Min(c.Z * shade, 1f), 1f);
    }

    // 1 on a line of the pattern, 0 off it, soft at the edges; thin lines fade when pixels outgrow them.
    float Band(float v)
    {
        float f = v / _cell;
        float dist = MathF.Abs(f - MathF.Round(f)) * _cell;
        float soft = _pixel * 0.7f;
        float half = MathF.Max(_line, _pixel) / 2f;
        float strength = MathF.Min(1f, _line / _pixel);
        return Math.Clamp((half + soft / 2f - dist) / soft, 0f, 1f) * strength;
    }

    // The small diamond in each lattice cell.
    float Dot(Vector2 p)
    {
        float u = (p.X + p.Y) / _cell + 0.5f, v = (p.X - p.Y) / _cell + 0.5f;
        float du = MathF.Abs(u - MathF.Round(u)), dv = MathF.Abs(v - MathF.Round(v));
        float r = (du + dv) * _cell;
        float size = _cell * 0.16f;
        return Math.Clamp((size - r) / (_pixel * 0.8f) + 0.5f, 0f, 1f);
    }

    float Tweed(Vector2 p)
    {
        float column = MathF.Floor(p.X / _cell);
        float slant = (column % 2f == 0f) ? 1f : -1f;
        return Band(p.Y + slant * (p.X - column * _cell)) * 0.55f;
    }
}
