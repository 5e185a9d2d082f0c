using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Convex quadrilateral helpers in 2D.</summary>
internal static class QuadMath
{
    /// <summary>Twice the signed area; near zero for an edge-on quad.</summary>
    public static float DoubleArea(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
        => Cross(a, b) + Cross(b, c) + Cross(c, d) + Cross(d, a);

    static float Cross(Vector2 p, Vector2 q) => p.X * q.Y - p.Y * q.X;

    /// <summary>Inside (or on the edge of) a convex quad of either winding; a degenerate quad contains nothing.</summary>
    public static bool Contains(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 p)
    {
        float area = DoubleArea(a, b, c, d);
        if (MathF.Abs(area) < 1e-6f) return false;
        float sign = MathF.Sign(area);
        return Side(a, b, p) * sign >= 0 && Side(b, c, p) * sign >= 0
            && Side(c, d, p) * sign >= 0 && Side(d, a, p) * sign >= 0;
    }

    static float Side(Vector2 from, Vector2 to, Vector2 p)
        => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
}
