/*
 * Records a shape as a list of verbs and a list of points, then replays them into another path or
 * into polylines. A Move or Line owns one point, a Quad two, a Cubic three and a Close none, so a
 * reader has to walk both lists together from the start. The shape helpers build on MoveTo,
 * LineTo, QuadTo, CubicTo and Close, which append to the lists and keep the pen state in step.
 * Flatten only reads the lists, so one path can be flattened again with another transform.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// A shape in user coordinates (x right, y down): contours of lines, quadratic and cubic Bézier
/// segments. Builder methods return the path so calls chain.
/// </summary>
public sealed class VectorPath
{
    // Cubic handle length that makes a quarter circle.
    const float Kappa = 0.5522848f;

    internal enum Verb : byte { Move, Line, Quad, Cubic, Close }

    /// <summary>
    /// The builder methods start every contour with a Move, even one begun right after a Close, and
    /// Flatten relies on that.
    /// </summary>
    internal readonly List<Verb> Verbs = new();
    internal readonly List<Vector2> Points = new();
    Vector2 _start;
    Vector2 _current;
    /// <summary>
    /// False before the first MoveTo and after Close, when the next segment has to start a contour
    /// of its own.
    /// </summary>
    bool _open;

    public bool IsEmpty => Verbs.Count == 0;

    public VectorPath MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public VectorPath MoveTo(Vector2 p)
    {
        Verbs.Add(Verb.Move);
        Points.Add(p);
        _start = _current = p;
        _open = true;
        return this;
    }

    public VectorPath LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public VectorPath LineTo(Vector2 p)
    {
        // With no open contour there is nothing to draw from, so the point becomes a start: after
        // Close, LineTo(5, 5) records a Move and no line.
        if (!_open) return MoveTo(p);
        Verbs.Add(Verb.Line);
        Points.Add(p);
        _current = p;
        return this;
    }

    public VectorPath QuadTo(float cx, float cy, float x, float y) => QuadTo(new Vector2(cx, cy), new Vector2(x, y));

    public VectorPath QuadTo(Vector2 control, Vector2 end)
    {
        // A curve needs a start point, so unlike LineTo it begins at the pen: the start of the
        // contour just closed, or (0, 0) on a new path.
        if (!_open) MoveTo(_current);
        Verbs.Add(Verb.Quad);
        Points.Add(control);
        Points.Add(end);
        _current = end;
        return this;
    }

    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y) =>
        CubicTo(new Vector2(c1x, c1y), new Vector2(c2x, c2y), new Vector2(x, y));

    public VectorPath CubicTo(Vector2 c1, Vector2 c2, Vector2 end)
    {
        if (!_open) MoveTo(_current);
        Verbs.Add(Verb.Cubic);
        Points.Add(c1);
        Points.Add(c2);
        Points.Add(end);
        _current = end;
        return this;
    }

    public VectorPath Close()
    {
        if (!_open) return this;
        Verbs.Add(Verb.Close);
        _current = _start;
        _open = false;
        return this;
    }

    /// <summary>
    /// An elliptic arc about a centre, angles in degrees measured from +x towards +y (clockwise on
    /// screen). Joins the current contour with a line, or starts one.
    /// </summary>
    public VectorPath ArcTo(float cx, float cy, float rx, float ry, float startDegrees, float sweepDegrees)
    {
        float a0 = startDegrees * MathF.PI / 180f;
        float sweep = sweepDegrees * MathF.PI / 180f;
        var first = new Vector2(cx + rx * MathF.Cos(a0), cy + ry * MathF.Sin(a0));
        if (_open) LineTo(first); else MoveTo(first);
        // One cubic covers at most about a quarter turn: 90 degrees gives 1 piece, 100 gives 2.
        // The small subtraction keeps rounding from adding a needless piece, and the minimum of 1
        // keeps a zero sweep from dividing by zero below.
        int pieces = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / (MathF.PI / 2f) - 1e-4f));
        float step = sweep / pieces;
        // Handle length on a unit circle; a quarter turn gives 4/3 * tan(22.5 degrees) = 0.5523,
        // the same as Kappa. A negative sweep makes it negative too, which turns the handles round
        // to match.
        float k = 4f / 3f * MathF.Tan(step / 4f);
        for (int i = 0; i < pieces; i++)
        {
            float s = a0 + step * i, e = s + step;
            float cs = MathF.Cos(s), ss = MathF.Sin(s), ce = MathF.Cos(e), se = MathF.Sin(e);
            CubicTo(
                cx + rx * (cs - k * ss), cy + ry * (ss + k * cs),
                cx + rx * (ce + k * se), cy + ry * (se - k * ce),
                cx + rx * ce, cy + ry * se);
        }
        return this;
    }

    public VectorPath AddRect(float x, float y, float width, float height) =>
        MoveTo(x, y).LineTo(x + width, y).LineTo(x + width, y + height).LineTo(x, y + height).Close();

    public VectorPath AddRoundedRect(float x, float y, float width, float height, float radius)
    {
        // Half the shorter side is the largest radius that fits: a 40 by 10 rectangle asked for 8
        // gets 5.
        float r = Math.Clamp(radius, 0f, MathF.Min(width, height) / 2f);
        if (r <= 0f) return AddRect(x, y, width, height);
        // Measured from the square corner, not from the end of the arc: radius 10 gives about
        // 4.48, which leaves handles 5.52 long.
        float k = r * (1f - Kappa);
        float right = x + width, bottom = y + height;
        MoveTo(x + r, y);
        LineTo(right - r, y);
        CubicTo(right - k, y, right, y + k, right, y + r);
        LineTo(right, bottom - r);
        CubicTo(right, bottom - k, right - k, bottom, right - r, bottom);
        LineTo(x + r, bottom);
        CubicTo(x + k, bottom, x, bottom - k, x, bottom - r);
        LineTo(x, y + r);
        CubicTo(x, y + k, x + k, y, x + r, y);
        return Close();
    }

    public VectorPath AddEllipse(float cx, float cy, float rx, float ry)
    {
        float kx = rx * Kappa, ky = ry * Kappa;
        MoveTo(cx + rx, cy);
        CubicTo(cx + rx, cy + ky, cx + kx, cy + ry, cx, cy + ry);
        CubicTo(cx - kx, cy + ry, cx - rx, cy + ky, cx - rx, cy);
        CubicTo(cx - rx, cy - ky, cx - kx, cy - ry, cx, cy - ry);
        CubicTo(cx + kx, cy - ry, cx + rx, cy - ky, cx + rx, cy);
        return Close();
    }

    public VectorPath AddCircle(float cx, float cy, float radius) => AddEllipse(cx, cy, radius, radius);

    public VectorPath AddPolygon(params ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0) return this;
        MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++) LineTo(points[i]);
        return Close();
    }

    /// <summary>Adds every contour of another path, moved through a transform.</summary>
    public VectorPath Append(VectorPath other, Matrix3x2 transform)
    {
        // Index of the next unread point; each case must advance it by the number its verb owns,
        // or later segments read the wrong points. Transforming the control points is enough,
        // since they define the transformed curve exactly.
        int p = 0;
        foreach (var verb in other.Verbs)
        {
            switch (verb)
            {
                case Verb.Move: MoveTo(Vector2.Transform(other.Points[p++], transform)); break;
                case Verb.Line: LineTo(Vector2.Transform(other.Points[p++], transform)); break;
                case Verb.Quad:
                    QuadTo(Vector2.Transform(other.Points[p], transform), Vector2.Transform(other.Points[p + 1], transform));
                    p += 2;
                    break;
                case Verb.Cubic:
                    CubicTo(Vector2.Transform(other.Points[p], transform), Vector2.Transform(other.Points[p + 1], transform),
                        Vector2.Transform(other.Points[p + 2], transform));
                    p += 3;
                    break;
                default: Close(); break;
            }
        }
        return this;
    }

    public VectorPath Append(VectorPath other) => Append(other, Matrix3x2.Identity);

    /// <summary>Turns the curves into polylines in device space, within <paramref name="tolerance"/> pixels.</summary>
    internal void Flatten(Matrix3x2 m, float tolerance, FlatContours output)
    {
        output.Clear();
        int p = 0;
        // End of the previous segment in device space, where the next curve starts. Close can
        // leave it alone because a Move, which sets it again, comes before any further segment.
        Vector2 last = default;
        foreach (var verb in Verbs)
        {
            switch (verb)
            {
                case Verb.Move:
                    output.Begin();
                    last = Vector2.Transform(Points[p++], m);
                    output.Add(last);
                    break;
                case Verb.Line:
                    last = Vector2.Transform(Points[p++], m);
                    output.Add(last);
                    break;
                case Verb.Quad:
                    {
                        var c = Vector2.Transform(Points[p], m);
                        var e = Vector2.Transform(Points[p + 1], m);
                        p += 2;
                        // Cutting a quadratic into n equal steps of t strays by at most dd / (4 *
                        // n * n), solved here for n: dd = 16 and a tolerance of 0.25 give 4
                        // pieces. The points are transformed first, so the error is in pixels at
                        // any scale.
                        float dd = (last - 2 * c + e).Length();
                        int n = Segments(MathF.Sqrt(dd / (4f * tolerance)));
                        // Starts at 1 because the start point is already in the output. Each point
                        // is computed from last, so it may change only after the loop.
                        for (int i = 1; i <= n; i++)
                        {
                            float t = (float)i / n, u = 1 - t;
                            output.Add(u * u * last + 2 * u * t * c + t * t * e);
                        }
                        last = e;
                        break;
                    }
                case Verb.Cubic:
                    {
                        var c1 = Vector2.Transform(Points[p], m);
                        var c2 = Vector2.Transform(Points[p + 1], m);
                        var e = Vector2.Transform(Points[p + 2], m);
                        p += 3;
                        // The larger second difference bounds the bend of a cubic, with an error
                        // of at most 0.75 * dd / (n * n): dd = 12 and a tolerance of 0.25 give 6
                        // pieces.
                        float dd = MathF.Max((last - 2 * c1 + c2).Length(), (c1 - 2 * c2 + e).Length());
                        int n = Segments(MathF.Sqrt(0.75f * dd / tolerance));
                        for (int i = 1; i <= n; i++)
                        {
                            float t = (float)i / n, u = 1 - t;
                            output.Add(u * u * u * last + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * e);
                        }
                        last = e;
                        break;
                    }
                default:
                    output.CloseCurrent();
                    break;
            }
        }
    }

    /// <summary>
    /// At least 1, so a curve without bend (dd = 0) still adds its end point; at most 200, which
    /// bounds the output even where the tolerance would ask for more.
    /// </summary>
    static int Segments(float estimate) => Math.Clamp((int)MathF.Ceiling(estimate), 1, 200);
}
