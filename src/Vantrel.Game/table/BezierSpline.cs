/*
 * Maps t from 0 to 1 onto a chain of cubic curves and passes the resulting local point through the
 * object's transform.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>A piecewise cubic Bézier curve (3k + 1 control points, local to its object); each segment takes an equal share of t.</summary>
public sealed class BezierSpline : Component
{
    public Vector3[] points = [Vector3.Zero, new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];
    public bool loop;

    public int CurveCount => (points.Length - 1) / 3;

    public Vector3 GetPoint(float t)
    {
        int i;
        // The end is handled apart, since t = 1 would otherwise select a segment past the last
        // one.
        if (t >= 1f)
        {
            t = 1f;
            i = points.Length - 4;
        }
        else
        {
            // With 7 points, t = 0.75 becomes 1.5: segment 1, local t 0.5, points 3 to 6.
            t = Math.Clamp(t, 0f, 1f) * CurveCount;
            int segment = (int)t;
            t -= segment;
            i = segment * 3;
        }
        return transform.TransformPoint(Bezier(points[i], points[i + 1], points[i + 2], points[i + 3], t));
    }

    static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        float v = 1f - u;
        return v * v * v * p0 + 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u * p3;
    }
}
