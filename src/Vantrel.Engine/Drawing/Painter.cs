using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Anti-aliased vector drawing into a texture (straight RGBA, rows from the top), in user
/// coordinates mapped to pixels by the current transform. One painter per thread.
/// </summary>
public sealed class Painter
{
    // Curves are flattened to within this many pixels.
    const float Tolerance = 0.15f;

    readonly Rasterizer _rasterizer;
    readonly FlatContours _flat = new();
    readonly Stack<State> _saved = new();
    readonly byte[] _pixels;
    readonly int _width;
    State _state;

    // Per-fill inputs of the row callback, kept in fields so it needs no closure.
    Brush? _brush;
    Vector4 _solid;
    bool _isSolid;
    Matrix3x2 _deviceToUser;
    readonly Rasterizer.RowAction _compositeRow;

    readonly record struct State(Matrix3x2 Transform, ClipBox Clip, float Opacity);

    public Painter(Texture2D target)
    {
        Target = target;
        _pixels = target.Pixels;
        _width = target.Width;
        _rasterizer = new Rasterizer(target.Width, target.Height);
        _state = new State(Matrix3x2.Identity, new ClipBox(0, 0, target.Width, target.Height), 1f);
        _compositeRow = CompositeRow;
    }

    public Texture2D Target { get; }

    /// <summary>User space to pixels; operations below compose onto it like a canvas (the last call applies first).</summary>
    public Matrix3x2 Transform
    {
        get => _state.Transform;
        set => _state = _state with { Transform = value };
    }

    /// <summary>Multiplies the alpha of everything painted until restored.</summary>
    public float Opacity
    {
        get => _state.Opacity;
        set => _state = _state with { Opacity = Math.Clamp(value, 0f, 1f) };
    }

    public void Save() => _saved.Push(_state);

    public void Restore()
    {
        if (_saved.Count > 0) _state = _saved.Pop();
    }

    public void Translate(float x, float y) => Transform = Matrix3x2.CreateTranslation(x, y) * Transform;

    public void Scale(float sx, float sy) => Transform = Matrix3x2.CreateScale(sx, sy) * Transform;

    public void Scale(float s) => Scale(s, s);

    /// <summary>Turns by degrees about the user-space origin (clockwise on screen, since y points down).</summary>
    public void Rotate(float degrees) => Transform = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Transform;

    /// <summary>Half a turn about a point: the mirrored lower half of a double-ended picture.</summary>
    public void Turn180(float cx, float cy)
    {
        Translate(cx, cy);
        Scale(-1f, -1f);
        Translate(-cx, -cy);
    }

    /// <summary>Narrows drawing to a rectangle of user space (its pixel bounding box when turned).</summary>
    public void ClipRect(float x, float y, float width, float height)
    {
        var m = Transform;
        Span<Vector2> c =
        [
            Vector2.Transform(new Vector2(x, y), m), Vector2.Transform(new Vector2(x + width, y), m),
            Vector2.Transform(new Vector2(x, y + height), m), Vector2.Transform(new Vector2(x + width, y + height), m),
        ];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in c)
        {
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        var box = new ClipBox((int)MathF.Round(x0), (int)MathF.Round(y0), (int)MathF.Round(x1), (int)MathF.Round(y1));
        _state = _state with { Clip = _state.Clip.Intersect(box) };
    }

    /// <summary>Sets every pixel inside the clip, ignoring what was there.</summary>
    public void Clear(Color color)
    {
        var clip = _state.Clip;
        byte r = ToByte(color.r), g = ToByte(color.g), b = ToByte(color.b), a = ToByte(color.a);
        for (int y = Math.Max(0, clip.Y0); y < Math.Min(Target.Height, clip.Y1); y++)
        {
            for (int x = Math.Max(0, clip.X0); x < Math.Min(_width, clip.X1); x++)
            {
                int i = (y * _width + x) * 4;
                _pixels[i] = r;
                _pixels[i + 1] = g;
                _pixels[i + 2] = b;
                _pixels[i + 3] = a;
            }
        }
    }

    public void Fill(VectorPath path, Brush brush, FillRule rule = FillRule.NonZero)
    {
        path.Flatten(Transform, Tolerance, _flat);
        _rasterizer.Reset();
        for (int i = 0; i < _flat.Contours.Count; i++) _rasterizer.AddPolygon(_flat.Span(i));
        Composite(brush, rule);
    }

    /// <summary>Strokes every contour with a line <paramref name="width"/> user units wide (scaled by the transform).</summary>
    public void Stroke(VectorPath path, Brush brush, float width, LineCap cap = LineCap.Round)
    {
        var m = Transform;
        float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        path.Flatten(m, Tolerance, _flat);
        _rasterizer.Reset();
        for (int i = 0; i < _flat.Contours.Count; i++)
            Stroker.Outline(_rasterizer, _flat.Span(i), _flat.Contours[i].Closed, width * scale / 2f, cap);
        Composite(brush, FillRule.NonZero);
    }

    public void FillRect(float x, float y, float width, float height, Brush brush) =>
        Fill(new VectorPath().AddRect(x, y, width, height), brush);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Brush brush) =>
        Fill(new VectorPath().AddRoundedRect(x, y, width, height, radius), brush);

    public void FillEllipse(float cx, float cy, float rx, float ry, Brush brush) =>
        Fill(new VectorPath().AddEllipse(cx, cy, rx, ry), brush);

    public void FillCircle(float cx, float cy, float radius, Brush brush) => FillEllipse(cx, cy, radius, radius, brush);

    public void StrokeLine(float x0, float y0, float x1, float y1, Brush brush, float width, LineCap cap = LineCap.Round) =>
        Stroke(new VectorPath().MoveTo(x0, y0).LineTo(x1, y1), brush, width, cap);

    void Composite(Brush brush, FillRule rule)
    {
        if (_state.Opacity <= 0f) return;
        _brush = brush;
        var uniform = brush.Uniform;
        _isSolid = uniform.HasValue;
        _solid = uniform ?? default;
        if (!_isSolid && !Matrix3x2.Invert(Transform, out _deviceToUser)) return;
        _rasterizer.Render(rule, _state.Clip.Intersect(new ClipBox(0, 0, _width, Target.Height)), _compositeRow);
        _brush = null;
    }

    void CompositeRow(int y, int x0, int x1, float[] coverage)
    {
        float opacity = _state.Opacity;
        int row = y * _width;
        var c = _solid;
        for (int x = x0; x <= x1; x++)
        {
            float cov = coverage[x];
            if (cov <= 0.0005f) continue;
            if (!_isSolid) c = _brush!.ColorAt(Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), _deviceToUser));
            float sa = c.W * cov * opacity;
            if (sa <= 0.0005f) continue;
            int i = (row + x) * 4;
            if (sa >= 0.9995f)
            {
                _pixels[i] = ToByte(c.X);
                _pixels[i + 1] = ToByte(c.Y);
                _pixels[i + 2] = ToByte(c.Z);
                _pixels[i + 3] = 255;
                continue;
            }
            // Straight-alpha "over": the backend uploads non-premultiplied RGBA.
            float da = _pixels[i + 3] * (1f / 255f);
            float keep = da * (1f - sa);
            float oa = sa + keep;
            float inv = 1f / oa;
            _pixels[i] = ToByte((c.X * sa + _pixels[i] * (1f / 255f) * keep) * inv);
            _pixels[i + 1] = ToByte((c.Y * sa + _pixels[i + 1] * (1f / 255f) * keep) * inv);
            _pixels[i + 2] = ToByte((c.Z * sa + _pixels[i + 2] * (1f / 255f) * keep) * inv);
            _pixels[i + 3] = ToByte(oa);
        }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
