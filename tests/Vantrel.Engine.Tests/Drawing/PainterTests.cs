/*
 * Checks Painter by drawing small shapes on a transparent texture and reading pixels back through
 * PixelProbe. Pixel (x, y) covers the square from x to x + 1 and y to y + 1, with y growing down.
 * For an opaque colour the alpha of a pixel is the part of it covered, and the total alpha is the
 * area of the shape. Canvas supplies a new texture and painter, so each drawing starts empty.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests;

public class PainterTests
{
    static (Texture2D, Painter) Canvas(int w = 40, int h = 40)
    {
        var t = new Texture2D(w, h);
        return (t, new Painter(t));
    }

    [Fact]
    public void Vertical_edges_get_their_exact_fractional_coverage()
    {
        var (t, p) = Canvas();
        // The rectangle runs from 2.25 to 7.75, so pixels 2 and 7 are each three quarters covered.
        p.FillRect(2.25f, 0f, 5.5f, 40f, Color.white);
        Assert.Equal(0f, PixelProbe.Alpha(t, 1, 20), 2);
        Assert.Equal(0.75f, PixelProbe.Alpha(t, 2, 20), 0.01f);
        Assert.Equal(1f, PixelProbe.Alpha(t, 5, 20), 2);
        Assert.Equal(0.75f, PixelProbe.Alpha(t, 7, 20), 0.01f);
        Assert.Equal(0f, PixelProbe.Alpha(t, 8, 20), 2);
    }

    [Fact]
    public void Horizontal_and_sloped_edges_are_smoothed_not_stepped()
    {
        var (t, p) = Canvas();
        p.FillRect(0f, 10.5f, 40f, 10f, Color.white);
        // The top edge at 10.5 covers half of row 10; the check is looser than the one for
        // vertical edges.
        Assert.InRange(PixelProbe.Alpha(t, 20, 10), 0.3f, 0.7f);
        Assert.Equal(1f, PixelProbe.Alpha(t, 20, 15), 2);

        // Along a shallow slope the edge pixels take many levels, not just on or off.
        var (s, q) = Canvas();
        // The edge drops 0.1 pixel per column, so it crosses row 12 between x = 20 and 30.
        q.Fill(new VectorPath().AddPolygon(new(0, 10), new(40, 14), new(40, 40), new(0, 40)), Color.white);
        // Four bytes per pixel with alpha last, hence the offset of 3.
        var levels = Enumerable.Range(0, 40).Select(x => s.Pixels[(12 * 40 + x) * 4 + 3]).Distinct().Count();
        Assert.True(levels >= 6, $"only {levels} coverage levels along the edge");
    }

    [Fact]
    public void A_filled_circle_covers_its_area()
    {
        var (t, p) = Canvas(64, 64);
        p.FillCircle(32f, 32f, 20f, Color.white);
        // The area is π × 20² ≈ 1257 pixels, with 1% allowed.
        Assert.Equal(MathF.PI * 400f, PixelProbe.TotalAlpha(t), MathF.PI * 400f * 0.01f);
    }

    [Theory]
    [InlineData(FillRule.NonZero, false, 1f)]
    [InlineData(FillRule.EvenOdd, false, 0f)]
    [InlineData(FillRule.NonZero, true, 0f)]
    [InlineData(FillRule.EvenOdd, true, 0f)]
    public void Nested_contours_follow_the_fill_rule(FillRule rule, bool innerReversed, float innerAlpha)
    {
        var (t, p) = Canvas();
        var path = new VectorPath().AddPolygon(new(5, 5), new(35, 5), new(35, 35), new(5, 35));
        // Reversed, the inner square cancels the outer winding (1 - 1 = 0) and leaves a hole under
        // both rules. In the same direction the winding is 2, which is filled under NonZero but
        // even, and so empty, under EvenOdd.
        if (innerReversed) path.AddPolygon(new(15, 15), new(15, 25), new(25, 25), new(25, 15));
        else path.AddPolygon(new(15, 15), new(25, 15), new(25, 25), new(15, 25));
        p.Fill(path, Color.white, rule);
        Assert.Equal(innerAlpha, PixelProbe.Alpha(t, 20, 20), 2);
        Assert.Equal(1f, PixelProbe.Alpha(t, 10, 20), 2);
    }

    [Fact]
    public void Linear_gradient_reaches_its_end_colours_and_pads_beyond_them()
    {
        var (t, p) = Canvas(100, 4);
        // The stops lie at x = 10 and 90, so pixels 2 and 97 take the end colours and pixel 50 is
        // about half of each.
        p.FillRect(0, 0, 100, 4, new LinearGradient(new(10, 0), Color.red, new(90, 0), new Color(0, 0, 1)));
        Assert.Equal((255, 0, 0, 255), PixelProbe.At(t, 2, 1));
        Assert.Equal((0, 0, 255, 255), PixelProbe.At(t, 97, 1));
        var mid = PixelProbe.At(t, 50, 1);
        Assert.InRange(mid.R, 120, 135);
        Assert.InRange(mid.B, 120, 135);
    }

    [Fact]
    public void Radial_gradient_runs_from_the_centre_to_the_radius()
    {
        var (t, p) = Canvas(61, 61);
        p.FillRect(0, 0, 61, 61, new RadialGradient(new(30.5f, 30.5f), 20f, Color.white, Color.black));
        Assert.Equal((255, 255, 255, 255), PixelProbe.At(t, 30, 30));
        // This pixel is 25 from the centre, beyond the radius of 20, so it keeps the outer colour.
        Assert.Equal((0, 0, 0, 255), PixelProbe.At(t, 30, 5));
        // Ten pixels out is half the radius, so the grey is near 127.
        Assert.InRange(PixelProbe.At(t, 40, 30).R, 115, 140);
    }

    [Fact]
    public void A_fade_to_transparent_keeps_its_colour()
    {
        var (t, p) = Canvas(100, 2);
        p.FillRect(0, 0, 100, 2, new LinearGradient(new(0, 0), Color.red, new(100, 0), Color.red.WithAlpha(0f)));
        var px = PixelProbe.At(t, 75, 0);
        // Colour is not multiplied by alpha: red stays full while alpha drops to about a quarter,
        // near 62.
        Assert.Equal(255, px.R);
        Assert.InRange(px.A, 55, 75);
    }

    [Fact]
    public void Blending_is_straight_alpha_over()
    {
        var (t, p) = Canvas(4, 4);
        p.FillRect(0, 0, 2, 4, new Color(1, 0, 0, 0.5f));
        Assert.Equal((255, 0, 0, 128), PixelProbe.At(t, 0, 0));

        p.FillRect(2, 0, 2, 4, Color.black);
        p.FillRect(2, 0, 2, 4, Color.white.WithAlpha(0.5f));
        Assert.Equal((128, 128, 128, 255), PixelProbe.At(t, 3, 0));

        p.FillRect(0, 0, 2, 4, new Color(0, 0, 1, 0.5f));
        var over = PixelProbe.At(t, 0, 0);
        // Half-clear blue over half-clear red gives alpha 0.5 + 0.5 × 0.5 = 0.75, or 191. Red
        // keeps 0.25 / 0.75 = 1/3, or 85, and blue gets 2/3, or 170.
        Assert.InRange(over.A, 190, 193);
        Assert.InRange(over.R, 80, 90);
        Assert.InRange(over.B, 165, 175);
    }

    [Fact]
    public void Clipping_and_restore()
    {
        var (t, p) = Canvas();
        p.Save();
        p.ClipRect(10, 10, 10, 10);
        p.FillRect(0, 0, 40, 40, Color.white);
        p.Restore();
        Assert.Equal(1f, PixelProbe.Alpha(t, 15, 15));
        Assert.Equal(0f, PixelProbe.Alpha(t, 9, 15));
        Assert.Equal(0f, PixelProbe.Alpha(t, 20, 15));
        // The clip takes in pixels 10 to 19 each way, which makes exactly 100.
        Assert.Equal(100f, PixelProbe.TotalAlpha(t), 0.01f);

        // This lies outside the old clip, so it shows only if Restore removed it.
        p.FillRect(30, 30, 5, 5, Color.white);
        Assert.Equal(1f, PixelProbe.Alpha(t, 32, 32));
    }

    [Fact]
    public void Transforms_compose_like_a_canvas()
    {
        var (t, p) = Canvas();
        p.Save();
        p.Turn180(20, 20);
        p.FillRect(2, 4, 6, 6, Color.white);
        p.Restore();
        // Turned about (20, 20), the rectangle at 2 to 8 by 4 to 10 lands on 32 to 38 by 30 to 36.
        Assert.Equal(1f, PixelProbe.Alpha(t, 34, 32));
        Assert.Equal(0f, PixelProbe.Alpha(t, 4, 6));

        var (u, q) = Canvas();
        q.Translate(20, 20);
        q.Rotate(90);
        q.Scale(2);
        // The call made last applies first: the 5 × 2 bar grows to 10 × 4, turns, and ends up at x
        // 16 to 20, y 20 to 30.
        q.FillRect(0, 0, 5, 2, Color.white);
        // (x, y) → scaled, turned a quarter clockwise (y down), then moved: the bar points down.
        Assert.Equal(1f, PixelProbe.Alpha(u, 18, 28));
        Assert.Equal(0f, PixelProbe.Alpha(u, 28, 21));
    }

    [Fact]
    public void Strokes_are_solid_through_corners_and_have_their_width()
    {
        var (t, p) = Canvas();
        var square = new VectorPath().AddPolygon(new(10, 10), new(30, 10), new(30, 30), new(10, 30));
        // The stroke is centred on the path, two pixels to each side, so the top side covers y = 8
        // to 12.
        p.Stroke(square, Color.white, 4f);
        foreach (var (x, y) in new[] { (10, 10), (29, 10), (30, 29), (10, 30), (20, 9), (20, 11) })
            Assert.Equal(1f, PixelProbe.Alpha(t, x, y), 2);
        Assert.Equal(0f, PixelProbe.Alpha(t, 20, 20));
        Assert.Equal(0f, PixelProbe.Alpha(t, 20, 14));
        // Sharp corners give 24² - 16² = 320, the same as width 4 times perimeter 80.
        Assert.Equal(4f * 80f, PixelProbe.TotalAlpha(t), 8f);
    }

    [Fact]
    public void Butt_and_round_caps_end_differently()
    {
        var (b, pb) = Canvas();
        pb.StrokeLine(10, 20, 30, 20, Color.white, 6f, LineCap.Butt);
        var (r, pr) = Canvas();
        pr.StrokeLine(10, 20, 30, 20, Color.white, 6f, LineCap.Round);
        Assert.Equal(0f, PixelProbe.Alpha(b, 8, 20));
        // The round cap adds a radius of 3, reaching back to x = 7, while the butt end stops at x
        // = 10.
        Assert.Equal(1f, PixelProbe.Alpha(r, 8, 20));
        Assert.Equal(120f, PixelProbe.TotalAlpha(b), 1f);
    }

    [Fact]
    public void Degenerate_shapes_draw_nothing_and_do_not_fail()
    {
        var (t, p) = Canvas();
        p.Fill(new VectorPath(), Color.white);
        // Two points enclose no area, so a fill leaves nothing.
        p.Fill(new VectorPath().MoveTo(5, 5).LineTo(20, 5), Color.white);
        p.Fill(new VectorPath().AddPolygon(new(float.NaN, 0), new(10, 10), new(0, 10)), Color.white);
        p.FillRect(-100, -100, 50, 50, Color.white);
        p.FillRect(100, 100, 50, 50, Color.white);
        p.Stroke(new VectorPath().MoveTo(5, 5), Color.white, 0f);
        // A zero scale squeezes everything to a point and cannot be inverted, which the gradient
        // fill below must survive. It comes last because it affects all later drawing.
        p.Scale(0f);
        p.FillRect(0, 0, 10, 10, new LinearGradient(Vector2.Zero, Color.red, Vector2.One, Color.white));
        Assert.Equal(0f, PixelProbe.TotalAlpha(t));
    }

    [Fact]
    public void Quadratic_and_cubic_curves_pass_through_their_end_points()
    {
        var (t, p) = Canvas();
        p.Stroke(new VectorPath().MoveTo(5, 35).QuadTo(20, -5, 35, 35), Color.white, 2f, LineCap.Butt);
        // Halfway along, y = 35/4 - 5/2 + 35/4 = 15.
        Assert.True(PixelProbe.Alpha(t, 20, 15) > 0.5f, "quad apex at y = 15");
        var (u, q) = Canvas();
        q.Stroke(new VectorPath().MoveTo(5, 20).CubicTo(5, 0, 35, 0, 35, 20), Color.white, 2f, LineCap.Butt);
        // Halfway along, the two control points at y = 0 add nothing, so y = 20/8 + 20/8 = 5.
        Assert.True(PixelProbe.Alpha(u, 20, 5) > 0.5f, "cubic top at y = 5");
        // The curve leaves its ends vertically, so the pixels just above y = 20 lie within the
        // stroke.
        Assert.True(PixelProbe.Alpha(u, 5, 19) > 0.5f);
        Assert.True(PixelProbe.Alpha(u, 34, 19) > 0.5f);
    }
}
