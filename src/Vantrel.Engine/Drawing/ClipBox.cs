/*
 * Narrows pixel bounds by intersection; boxes that don't overlap give X0 >= X1 or Y0 >= Y1, which
 * callers must treat as empty.
 */
namespace Vantrel.Engine;

/// <summary>A pixel rectangle, ends exclusive.</summary>
internal readonly record struct ClipBox(int X0, int Y0, int X1, int Y1)
{
    public ClipBox Intersect(ClipBox o) =>
        new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
}
