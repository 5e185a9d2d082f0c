/*
 * Collects flattened contours as index ranges into one shared point list, so Clear lets a single
 * instance be refilled for each path. Begin opens a range, Add extends the last one and
 * CloseCurrent marks it closed.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Polylines in device space, kept in one point list to spare allocations.</summary>
internal sealed class FlatContours
{
    public readonly List<Vector2> Points = new();
    public readonly List<(int Start, int Count, bool Closed)> Contours = new();

    public void Clear()
    {
        Points.Clear();
        Contours.Clear();
    }

    public void Begin() => Contours.Add((Points.Count, 0, false));

    public void Add(Vector2 p)
    {
        // A point added before any Begin opens its own contour.
        if (Contours.Count == 0) Begin();
        var (start, count, closed) = Contours[^1];
        Points.Add(p);
        Contours[^1] = (start, count + 1, closed);
    }

    public void CloseCurrent()
    {
        if (Contours.Count == 0) return;
        var c = Contours[^1];
        Contours[^1] = c with { Closed = true };
    }

    /// <summary>
    /// The span views the list's own storage, so don't add points or clear while using it.
    /// </summary>
    public ReadOnlySpan<Vector2> Span(int contour)
    {
        var (start, count, _) = Contours[contour];
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Points).Slice(start, count);
    }
}
