/*
 * Turns polygons into per-row pixel coverage with a sweep over active edges. Callers go through
 * Reset, then AddPolygon for each shape, then Render, which sorts the edges by top and hands each
 * touched row to a callback. Within a row, AddSpan records covered stretches in _area and _delta,
 * and a running sum turns them into coverage. The buffers are reused between calls, so one
 * instance can serve only one render at a time.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Scanline coverage of polygons: each pixel row is sampled on several sub-scanlines, and along each
/// the covered spans add their exact horizontal extent, so edges get smooth coverage in both axes.
/// </summary>
internal sealed class Rasterizer
{
    public const int SubScanlines = 5;
    const float SampleWeight = 1f / SubScanlines;

    /// <summary>
    /// Runs from its top Y0 down to Y1. Direction keeps which way it was drawn, and Slope is the
    /// change in x per unit of y.
    /// </summary>
    struct Edge
    {
        public float X0, Y0, Y1, Slope;
        public int Direction;
    }

    struct Crossing
    {
        public float X;
        public int Direction;
    }

    readonly int _width;
    readonly int _height;
    /// <summary>
    /// _area holds partial cover of single pixels; _delta holds where full cover starts and stops.
    /// Both reach past the width because a span ending exactly at the right border touches index
    /// width.
    /// </summary>
    readonly float[] _area;
    readonly float[] _delta;
    readonly float[] _coverage;
    Edge[] _edges = new Edge[256];
    int _edgeCount;
    float[] _tops = new float[256];
    int[] _active = new int[64];
    Crossing[] _crossings = new Crossing[64];
    float _minY = float.MaxValue, _maxY = float.MinValue;

    public Rasterizer(int width, int height)
    {
        _width = width;
        _height = height;
        _area = new float[width + 2];
        _delta = new float[width + 2];
        _coverage = new float[width];
    }

    /// <summary>
    /// Render leaves the edges in place, so without this call the next shape would be added to the
    /// previous one.
    /// </summary>
    public void Reset()
    {
        _edgeCount = 0;
        _minY = float.MaxValue;
        _maxY = float.MinValue;
    }

    /// <summary>Adds a closed polygon; <paramref name="sign"/> −1 adds it reversed.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> points, int sign = 1)
    {
        int n = points.Length;
        if (n < 3) return;
        for (int i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[i + 1 == n ? 0 : i + 1];
            AddEdge(a, b, sign);
        }
    }

    void AddEdge(Vector2 a, Vector2 b, int sign)
    {
        // Horizontal edges cross no sample line and would divide by zero in the slope; non-finite
        // points are dropped too.
        if (a.Y == b.Y || !float.IsFinite(a.X + a.Y + b.X + b.Y)) return;
        int dir = sign;
        if (a.Y > b.Y)
        {
            (a, b) = (b, a);
            dir = -dir;
        }
        if (_edgeCount == _edges.Length) Array.Resize(ref _edges, _edges.Length * 2);
        _edges[_edgeCount++] = new Edge { X0 = a.X, Y0 = a.Y, Y1 = b.Y, Slope = (b.X - a.X) / (b.Y - a.Y), Direction = dir };
        _minY = MathF.Min(_minY, a.Y);
        _maxY = MathF.Max(_maxY, b.Y);
    }

    /// <summary>Coverage row by row within the clip; <paramref name="row"/> gets y, first and last x, and coverage indexed by x.</summary>
    public void Render(FillRule rule, ClipBox clip, RowAction row)
    {
        // The clip must lie within the bitmap, as the row buffers are indexed by its x values
        // unchecked.
        if (_edgeCount == 0) return;
        int yStart = Math.Max(clip.Y0, (int)MathF.Floor(_minY));
        int yEnd = Math.Min(clip.Y1, (int)MathF.Ceiling(_maxY));
        if (yStart >= yEnd || clip.X0 >= clip.X1) return;

        if (_tops.Length < _edgeCount) _tops = new float[_edges.Length];
        for (int i = 0; i < _edgeCount; i++) _tops[i] = _edges[i].Y0;
        // Sorts the edges themselves by their tops. _active stores indices into this order, so the
        // edges must not move during the sweep.
        Array.Sort(_tops, _edges, 0, _edgeCount);
        int next = 0, activeCount = 0;
        float cx0 = clip.X0, cx1 = clip.X1;

        for (int y = yStart; y < yEnd; y++)
        {
            int minX = int.MaxValue, maxX = int.MinValue;
            for (int s = 0; s < SubScanlines; s++)
            {
                // Samples sit mid-strip: row 0 is sampled at 0.1, 0.3, 0.5, 0.7 and 0.9.
                float sy = y + (s + 0.5f) * SampleWeight;
                // Drop finished edges, keeping the rest in their x order from the last sub-scanline.
                int kept = 0;
                for (int i = 0; i < activeCount; i++)
                    if (_edges[_active[i]].Y1 > sy) _active[kept++] = _active[i];
                activeCount = kept;
                // An edge counts while Y0 <= sy < Y1, so a vertex shared by two stacked edges is
                // crossed once, not twice. Edges that ended above the clip are passed over here.
                while (next < _edgeCount && _edges[next].Y0 <= sy)
                {
                    if (_edges[next].Y1 > sy)
                    {
                        if (activeCount == _active.Length)
                        {
                            Array.Resize(ref _active, _active.Length * 2);
                            // Kept as long as _active, since there is one crossing per active
                            // edge.
                            Array.Resize(ref _crossings, _active.Length);
                        }
                        _active[activeCount++] = next;
                    }
                    next++;
                }
                if (activeCount < 2) continue;
                for (int i = 0; i < activeCount; i++)
                {
                    ref var e = ref _edges[_active[i]];
                    _crossings[i] = new Crossing { X = e.X0 + (sy - e.Y0) * e.Slope, Direction = e.Direction };
                }
                // Nearly sorted already, so insertion sort is close to linear.
                SortCrossings(activeCount);

                int winding = 0;
                for (int i = 0; i < activeCount - 1; i++)
                {
                    // Summing directions from the left gives the winding between this crossing and
                    // the next.
                    winding += _crossings[i].Direction;
                    bool inside = rule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;
                    if (!inside) continue;
                    float xa = MathF.Max(_crossings[i].X, cx0);
                    float xb = MathF.Min(_crossings[i + 1].X, cx1);
                    if (xb <= xa) continue;
                    AddSpan(xa, xb, ref minX, ref maxX);
                }
            }
            if (minX > maxX) continue;
            float run = 0f;
            for (int x = minX; x <= maxX; x++)
            {
                run += _delta[x];
                // Rounding in the summed weights, or several spans in one pixel, could push the
                // total above 1.
                if (x < _width) _coverage[x] = MathF.Min(1f, _area[x] + run);
                _area[x] = 0f;
                _delta[x] = 0f;
            }
            // Clamped only now so that the loop above also clears index width, which would
            // otherwise leak into the next row.
            maxX = Math.Min(maxX, _width - 1);
            row(y, minX, maxX, _coverage);
        }
    }

    /// <summary>
    /// Needs 0 &lt;= xa &lt; xb. A span from 1.25 to 3.5 adds 0.15 to pixel 1 and 0.1 to pixel 3,
    /// while _delta gives pixel 2 the full 0.2: 0.45 in all, which is 2.25 * 0.2.
    /// </summary>
    void AddSpan(float xa, float xb, ref int minX, ref int maxX)
    {
        int ia = (int)xa, ib = (int)xb;
        if (ia == ib)
        {
            _area[ia] += (xb - xa) * SampleWeight;
        }
        else
        {
            _area[ia] += (ia + 1 - xa) * SampleWeight;
            _delta[ia + 1] += SampleWeight;
            _delta[ib] -= SampleWeight;
            _area[ib] += (xb - ib) * SampleWeight;
        }
        if (ia < minX) minX = ia;
        if (ib > maxX) maxX = ib;
    }

    /// <summary>
    /// Moves _active together with the crossings, so the next sub-scanline starts from this order.
    /// </summary>
    void SortCrossings(int count)
    {
        for (int i = 1; i < count; i++)
        {
            var c = _crossings[i];
            int edge = _active[i];
            int j = i - 1;
            while (j >= 0 && _crossings[j].X > c.X)
            {
                _crossings[j + 1] = _crossings[j];
                _active[j + 1] = _active[j];
                j--;
            }
            _crossings[j + 1] = c;
            _active[j + 1] = edge;
        }
    }

    /// <summary>
    /// Both x ends are inclusive. The coverage array is reused for each row, and entries outside
    /// x0..x1 are stale.
    /// </summary>
    public delegate void RowAction(int y, int x0, int x1, float[] coverage);

}
