/*
 * Builds a stroke's outline from simple overlapping polygons and adds them to a Rasterizer that
 * the caller has reset and will render. Outline adds a quad per segment, then AddJoin covers the
 * bends with a wedge or a disc, and AddDisc also makes the round ends. Points and half width are
 * in the same units as the rasterizer's pixels. Overlaps merge only under the non-zero rule;
 * even-odd would cut holes in them.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Outlines a polyline as a union of pieces: one quad per segment and a disc at every join and
/// round cap. Each piece is added with positive winding, so a non-zero fill merges them.
/// </summary>
internal static class Stroker
{
    public static void Outline(Rasterizer target, ReadOnlySpan<Vector2> points, bool closed, float halfWidth, LineCap cap)
    {
        if (halfWidth <= 0f || points.Length == 0) return;
        Span<Vector2> quad = stackalloc Vector2[4];
        int n = points.Length;
        // A closed contour has one more segment, from the last point back to the first.
        int segments = closed ? n : n - 1;
        bool any = false;
        for (int i = 0; i < segments; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            var d = b - a;
            float len = d.Length();
            // Too short to give a reliable direction.
            if (len < 1e-4f) continue;
            any = true;
            var dir = d / len;
            var normal = new Vector2(-dir.Y, dir.X) * halfWidth;
            if (!closed && cap == LineCap.Square)
            {
                if (i == 0) a -= dir * halfWidth;
                if (i == segments - 1) b += dir * halfWidth;
            }
            quad[0] = a + normal;
            quad[1] = b + normal;
            quad[2] = b - normal;
            quad[3] = a - normal;
            // The sign cancels the quad's own orientation, so that opposing pieces cannot subtract
            // from each other.
            target.AddPolygon(quad, Math.Sign(SignedArea(quad)));
        }

        Span<Vector2> disc = stackalloc Vector2[64];
        // Larger discs get more vertices, within 8 to 64: a half width of 4.5 gives 10.
        int discPoints = Math.Clamp((int)MathF.Ceiling(halfWidth * 2.2f), 8, 64);
        disc = disc[..discPoints];
        // With no usable segment the contour is a dot, which shows only with round caps.
        if (!any)
        {
            if (cap == LineCap.Round) AddDisc(target, points[0], halfWidth, disc);
            return;
        }
        // An open line joins only at its inner points; its two ends belong to the caps.
        int first = closed ? 0 : 1, last = closed ? n - 1 : n - 2;
        for (int i = first; i <= last; i++) AddJoin(target, points, i, closed, halfWidth, disc);
        if (!closed && cap == LineCap.Round)
        {
            AddDisc(target, points[0], halfWidth, disc);
            AddDisc(target, points[n - 1], halfWidth, disc);
        }
    }

    // A gentle bend only needs its outer notch filled: a small miter wedge instead of a disc.
    static void AddJoin(Rasterizer target, ReadOnlySpan<Vector2> points, int i, bool closed, float halfWidth, Span<Vector2> disc)
    {
        int n = points.Length;
        var p = points[i];
        var a = points[(i - 1 + n) % n];
        var b = points[(i + 1) % n];
        if (Vector2.DistanceSquared(a, p) < 1e-8f || Vector2.DistanceSquared(b, p) < 1e-8f)
        {
            AddDisc(target, p, halfWidth, disc);
            return;
        }
        var d1 = Vector2.Normalize(p - a);
        var d2 = Vector2.Normalize(b - p);
        float cos = Vector2.Dot(d1, d2);
        // Turns sharper than about 32 degrees get a full disc.
        if (cos < 0.85f)
        {
            AddDisc(target, p, halfWidth, disc);
            return;
        }
        float cross = d1.X * d2.Y - d1.Y * d2.X;
        // The notch would be under about a hundredth of a pixel.
        if (MathF.Abs(cross) * halfWidth < 0.01f) return;
        // A positive cross product turns towards the +normal side, so the gap opens on the other
        // one.
        float outer = cross > 0f ? -halfWidth : halfWidth;
        var n1 = new Vector2(-d1.Y, d1.X) * outer;
        var n2 = new Vector2(-d2.Y, d2.X) * outer;
        // The square root is the cosine of half the turn, so the tip lies where the two outer
        // edges meet. At the 0.85 limit it reaches about 1.04 half widths.
        var miter = Vector2.Normalize(n1 + n2) * (halfWidth / MathF.Sqrt((1f + cos) / 2f));
        Span<Vector2> wedge = [p, p + n1, p + miter, p + n2];
        target.AddPolygon(wedge, Math.Sign(SignedArea(wedge)));
    }

    /// <summary>
    /// Uses the whole scratch span, so its length sets the vertex count. The angles give positive
    /// area, hence the fixed sign of 1.
    /// </summary>
    static void AddDisc(Rasterizer target, Vector2 center, float radius, Span<Vector2> scratch)
    {
        int count = scratch.Length;
        // Vertices a little outside the circle so the polygon's area matches the disc's.
        float r = radius / MathF.Sqrt(MathF.Sin(2 * MathF.PI / count) * count / (2 * MathF.PI));
        for (int i = 0; i < count; i++)
        {
            float a = i * 2f * MathF.PI / count;
            scratch[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        target.AddPolygon(scratch, 1);
    }

    /// <summary>
    /// Shoelace sum, twice the area; callers use only its sign.
    /// </summary>
    static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float sum = 0f;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }
}
