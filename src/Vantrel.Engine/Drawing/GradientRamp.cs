using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Colour along a gradient, padded beyond the ends. Blends in premultiplied form so a fade to
/// transparent does not darken towards the transparent colour.
/// </summary>
internal sealed class GradientRamp
{
    // Colours are looked up from a table: finer than one step of an 8-bit channel across a card.
    const int TableSize = 1024;

    readonly float[] _offsets;
    readonly Vector4[] _premultiplied;
    readonly Vector4[] _table = new Vector4[TableSize + 1];

    public GradientRamp(IReadOnlyList<GradientStop> stops)
    {
        if (stops.Count == 0) throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        var sorted = stops.OrderBy(s => s.Offset).ToArray();
        _offsets = sorted.Select(s => s.Offset).ToArray();
        _premultiplied = sorted.Select(s => new Vector4(s.Color.r * s.Color.a, s.Color.g * s.Color.a, s.Color.b * s.Color.a, s.Color.a)).ToArray();
        for (int i = 0; i <= TableSize; i++) _table[i] = Exact((float)i / TableSize);
    }

    public Vector4 At(float t)
    {
        if (!(t > 0f)) return _table[0];
        if (t >= 1f) return _table[TableSize];
        return _table[(int)(t * TableSize + 0.5f)];
    }

    Vector4 Exact(float t)
    {
        Vector4 p;
        if (t <= _offsets[0]) p = _premultiplied[0];
        else if (t >= _offsets[^1]) p = _premultiplied[^1];
        else
        {
            int i = 1;
            while (_offsets[i] < t) i++;
            float span = _offsets[i] - _offsets[i - 1];
            float f = span <= 0f ? 1f : (t - _offsets[i - 1]) / span;
            p = Vector4.Lerp(_premultiplied[i - 1], _premultiplied[i], f);
        }
        if (p.W <= 0f) return Vector4.Zero;
        return new Vector4(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
    }
}
