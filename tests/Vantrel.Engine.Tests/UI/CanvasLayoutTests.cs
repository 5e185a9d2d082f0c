/*
 * Checks where canvas elements land on screen, in window pixels, for several window sizes and
 * canvas settings. A ViewScene supplies the window and canvas, elements are placed by anchor,
 * offset and size in canvas units, and GetScreenRect gives the result that is compared with
 * hand-worked numbers. Offsets count upwards while screen rectangles count y downwards from the
 * top edge, so expected y values are flipped. Where no window size is given, the numbers rest on a
 * 1280x720 window at scale 1.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests;

public class CanvasLayoutTests
{
    static readonly Vector2 Mid = new(0.5f, 0.5f);

    /// <summary>
    /// The expected scale is the smaller of w/1280 and h/720. For 1920x800 that is min(1.5, 1.111),
    /// so height decides, and the 1200x680 dialog becomes about 1333x756 and still fits.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0.75f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 800, 800 / 720f)]
    public void A_centred_dialog_scales_with_the_window_and_stays_fully_visible(int w, int h, float scale)
    {
        var scene = new ViewScene(w, h);
        var canvas = scene.Canvas();
        Assert.Equal(scale, canvas.scaleFactor, 3);
        var dialog = scene.Element("dialog", canvas.transform, Mid, Vector2.Zero, new Vector2(1200, 680));
        var r = dialog.GetScreenRect();
        Assert.Equal(1200 * scale, r.width, 1);
        Assert.Equal(680 * scale, r.height, 1);
        Assert.Equal(w / 2f, r.center.X, 1);
        Assert.Equal(h / 2f, r.center.Y, 1);
        Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= w && r.yMax <= h, $"{r} spills out of {w}x{h}");
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 800)]
    public void Corner_anchors_keep_their_margin_and_stretched_panels_cover_the_window(int w, int h)
    {
        var scene = new ViewScene(w, h);
        var canvas = scene.Canvas();
        float s = canvas.scaleFactor;
        // a pause button 20 units in from the top-right corner
        var pause = scene.Element("pause", canvas.transform, Vector2.One, new Vector2(-20, -20), new Vector2(80, 60));
        var r = pause.GetScreenRect();
        // The right edge sits exactly 20 scaled units from the window's edge, which holds only if
        // the element's pivot is at the same corner as its anchor. A central pivot would push half
        // the width past that point.
        Assert.Equal(w - 20 * s, r.xMax, 1);
        Assert.Equal(20 * s, r.yMin, 1);
        Assert.Equal(80 * s, r.width, 1);
        // a board pinned to the bottom-left corner
        var board = scene.Element("board", canvas.transform, Vector2.Zero, new Vector2(10, 10), new Vector2(100, 100));
        Assert.Equal(10 * s, board.GetScreenRect().xMin, 1);
        Assert.Equal(h - 10 * s, board.GetScreenRect().yMax, 1);
        // a full-window dimmer
        var dim = scene.Element("dim", canvas.transform, Mid, Vector2.Zero, Vector2.Zero);
        dim.Stretch();
        // An element stretched with no margins must equal the whole window whatever the scale. The
        // rectangle is compared as one value, so it is rounded first.
        Assert.Equal(new Rect(0, 0, w, h), Round(dim.GetScreenRect()));
    }

    /// <summary>
    /// Rounds to two decimals so that float error from scales such as 800/720 doesn't break exact
    /// Rect equality.
    /// </summary>
    static Rect Round(Rect r) => new(MathF.Round(r.x, 2), MathF.Round(r.y, 2), MathF.Round(r.width, 2), MathF.Round(r.height, 2));

    [Fact]
    public void Fitting_inside_keeps_a_reference_wide_dialog_visible_in_a_narrow_window_where_matching_height_would_not()
    {
        var scene = new ViewScene(1024, 768);
        var canvas = scene.Canvas();
        var dialog = scene.Element("dialog", canvas.transform, Mid, Vector2.Zero, new Vector2(1280, 400));
        // Fitting gives min(1024/1280, 768/720) = 0.8, so the 1280-wide dialog is 1024 wide and
        // just touches both sides.
        Assert.True(dialog.GetScreenRect().xMin >= 0);
        canvas.scaleMode = CanvasScaleMode.MatchHeight;
        // Matching height gives 768/720 = 1.067, so the dialog is about 1365 wide and starts near
        // -171. The same element is measured again, so the new mode has to reach existing
        // elements.
        Assert.True(dialog.GetScreenRect().xMin < 0);
    }

    [Fact]
    public void Anchored_positions_have_y_up_and_a_stretched_child_follows_its_parent()
    {
        var scene = new ViewScene();
        var canvas = scene.Canvas();
        var panel = scene.Element("panel", canvas.transform, Mid, new Vector2(0, 100), new Vector2(400, 200));
        // The centre is (640, 360 - 100) = (640, 260); taking off half of 400x200 gives the corner
        // (440, 160).
        Assert.Equal(new Rect(440, 160, 400, 200), panel.GetScreenRect());
        // parked above the canvas, as a dialog waits before sliding in
        panel.anchoredPosition = new Vector2(0, 720 + 20);
        Assert.True(panel.GetScreenRect().yMax < 0);
        panel.anchoredPosition = Vector2.Zero;
        var inset = scene.Element("inset", panel.transform, Mid, Vector2.Zero, Vector2.Zero);
        inset.anchorMin = Vector2.Zero;
        inset.anchorMax = Vector2.One;
        inset.sizeDelta = new Vector2(-40, -40);
        // With anchors on the parent's corners, sizeDelta is added to the parent's size: 400 - 40
        // by 200 - 40. The panel is back at (440, 260), so the inset starts 20 further in on both
        // axes.
        Assert.Equal(new Rect(460, 280, 360, 160), inset.GetScreenRect());
        // a pivot at the top edge
        var title = scene.Element("title", panel.transform, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(100, 30));
        title.pivot = new Vector2(0.5f, 1);
        Assert.Equal(260, title.GetScreenRect().yMin, 3);
    }

    [Fact]
    public void Local_scale_shrinks_an_element_and_its_children_about_its_pivot()
    {
        var scene = new ViewScene();
        var canvas = scene.Canvas();
        var panel = scene.Element("panel", canvas.transform, Mid, Vector2.Zero, new Vector2(400, 200));
        var child = scene.Element("child", panel.transform, Mid, new Vector2(100, 0), new Vector2(50, 50));
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(new Rect(540, 310, 200, 100), panel.GetScreenRect());
        var c = child.GetScreenRect();
        Assert.Equal(25, c.width, 3);
        // The parent's scale shortens the child's offset as well as its size: 100 becomes 50 and
        // the width 50 becomes 25.
        Assert.Equal(640 + 50, c.center.X, 3);
        panel.transform.localScale = new Vector3(0, 0, 1);
        // A scale of zero must collapse the child to zero width rather than give an invalid
        // number.
        Assert.Equal(0, child.GetScreenRect().width, 3);
    }
}
