/*
 * Checks the draw commands that canvas labels and world-space text turn into. Label builds a scene
 * with one centred label, and Texts runs the draw pass and keeps the text commands, so a test can
 * change the returned UIText and ask for the commands again. Fixed character widths turn the
 * expected breaks and positions into plain arithmetic on the default 1280 by 720 view, centred on
 * (640, 360). No frame is run before drawing, so a changed property must show in the next draw
 * pass by itself.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests;

public class TextDrawingTests
{
    /// <summary>Ten pixels a character at any size of ten, so widths are easy to read.</summary>
    sealed class FixedMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Spaces count like letters, so "aaa bbb" at size 10 measures 70.
        /// </summary>
        public float Measure(string text, float fontSize) => text.Length * fontSize;
    }

    static (ViewScene scene, UIText text) Label(TextAlign align, string value, float width = 300)
    {
        var scene = new ViewScene();
        scene.World.TextMeasurer = new FixedMeasurer();
        var canvas = scene.Canvas();
        var r = scene.Element("label", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 100), image: false);
        var t = r.AddComponent<UIText>();
        t.fontSize = 10;
        t.alignment = align;
        t.text = value;
        return (scene, t);
    }

    static List<DrawCommand> Texts(ViewScene s) => s.Draw().Where(c => c.Kind == DrawKind.Text).ToList();

    /// <summary>
    /// The 300-wide box is centred on 640, so its edges are 490 and 790, and each line's origin
    /// lies on the edge or centre its alignment names. The middle of three lines sits on 360 and
    /// the next one 12 lower, 1.2 times the font size.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, 490f)]
    [InlineData(TextAlign.Center, 640f)]
    [InlineData(TextAlign.Right, 790f)]
    public void Lines_split_at_newlines_are_aligned_on_the_rectangle_and_centred_as_a_block(TextAlign align, float x)
    {
        var (scene, _) = Label(align, "one\ntwo\nthree");
        var lines = Texts(scene);
        Assert.Equal(new[] { "one", "two", "three" }, lines.Select(l => l.Text));
        Assert.All(lines, l => Assert.Equal(x, l.Origin.X, 3));
        Assert.Equal(360, lines[1].Origin.Y, 3);
        Assert.Equal(12, lines[2].Origin.Y - lines[1].Origin.Y, 3);
        Assert.Equal(align, lines[0].Align);
    }

    [Fact]
    public void Wrapping_fills_lines_to_the_width_and_right_to_left_text_starts_from_its_right_end()
    {
        var (scene, text) = Label(TextAlign.Center, "aaa bbb ccc ddd", width: 80);
        text.wrap = true;
        // Two words take 70 of the 80 units; a third would need 110, so it opens a new line.
        Assert.Equal(new[] { "aaa bbb", "ccc ddd" }, Texts(scene).Select(l => l.Text));
        // display order: the first word read is the right-most
        text.GetComponent<UIRect>()!.sizeDelta = new Vector2(60, 100);
        // Two words take 50 of 60 units and three would take 80. Filling starts at the right end,
        // so the last two words of the string form the first line.
        text.text = "\uFEE3\uFEE4 \uFEE5\uFEE6 \uFEE7\uFEE8 \uFEE9\uFEEA";
        var lines = Texts(scene).Select(l => l.Text).ToList();
        Assert.Equal(new[] { "\uFEE7\uFEE8 \uFEE9\uFEEA", "\uFEE3\uFEE4 \uFEE5\uFEE6" }, lines);
    }

    [Fact]
    public void Shrinking_to_fit_lowers_the_font_until_the_text_fits_its_box()
    {
        var (scene, text) = Label(TextAlign.Center, "a rather long title", width: 100);
        text.fontSize = 20;
        text.shrinkToFit = true;
        text.minFontSize = 1;
        var line = Assert.Single(Texts(scene));
        // The 19 characters measure 380 at size 20, so the size must drop to about 5.3 to fit 100.
        // The lower bound of 4 catches shrinking much further than needed.
        Assert.True(line.Text!.Length * line.FontSize <= 100.5f, $"font {line.FontSize}");
        Assert.True(line.FontSize > 4);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1920, 800)]
    public void Font_sizes_are_canvas_units_scaled_with_the_window(int w, int h)
    {
        var scene = new ViewScene(w, h);
        var canvas = scene.Canvas();
        var r = scene.Element("label", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100), image: false);
        var t = r.AddComponent<UIText>();
        t.fontSize = 36;
        t.text = "x";
        Assert.Equal(36 * canvas.scaleFactor, Assert.Single(Texts(scene)).FontSize, 3);
    }

    [Fact]
    public void World_text_is_sized_in_units_turned_with_its_transform_and_sorted_with_the_sprites()
    {
        var scene = new ViewScene();
        var tm = new GameObject(scene.World, "score").AddComponent<TextMesh>();
        tm.text = "12";
        tm.size = 0.4f;
        tm.sortingOrder = 5;
        tm.transform.position = new Vector3(1, 0, 0);
        tm.transform.localEulerAngles = new Vector3(0, 0, 90);
        scene.Box("card", 0, 0, order: 10);
        var list = scene.Draw();
        // Order 5 puts the text before the card's 10. At 100 pixels a unit, size 0.4 gives 40
        // pixels and x = 1 lands on 640 + 100; the quarter turn changes sign in the draw command.
        var text = list[1];
        Assert.Equal(DrawKind.Text, text.Kind);
        Assert.Equal(40, text.FontSize, 3);
        Assert.Equal(new Vector2(740, 360), text.Origin);
        Assert.Equal(-90, text.Rotation, 3);
        Assert.Same(ViewScene.Tex, list[2].Texture);
    }
}
