using System.Numerics;

namespace Vantrel.Game.Common;

/// <summary>Plane geometry helpers.</summary>
public static class GeometryUtils
{
    /// <summary>The centre of the circle through three points, or (NaN, NaN) when they are (nearly) on one line.</summary>
    public static Vector2 CircleCenterFrom3Points(Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float d1 = (p1.X - p2.X) * (p2.Y - p3.Y);
        float d2 = (p1.Y - p2.Y) * (p2.X - p3.X);
        if (Math.Abs((double)(d1 - d2)) < 0.000001) return new Vector2(float.NaN, float.NaN);

        float k = 1f / (d1 - d2);
        float b = (p1.X * p1.X + p1.Y * p1.Y - p2.X * p2.X - p2.Y * p2.Y) / 2f;
        float c = (p2.X * p2.X + p2.Y * p2.Y - p3.X * p3.X - p3.Y * p3.Y) / 2f;
        return new Vector2(
            k * (b * (p2.Y - p3.Y) - c * (p1.Y - p2.Y)),
            k * (c * (p1.X - p2.X) - b * (p2.X - p3.X)));
    }
}
