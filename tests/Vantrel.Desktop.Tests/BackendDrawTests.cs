/*
 * Builds one list of draw commands, has a real game window draw it twice into PNG files, and
 * checks chosen pixels of the saved images. Small factory methods make the commands and a
 * two-coloured texture, which the test repaints between the frames, so the second image shows
 * whether changed pixels reach the screen. Near compares a pixel with some tolerance, and
 * InkColumns finds where text landed.
 */
using System.Numerics;
using Vantrel.Desktop;
using Vantrel.Engine;
using EngineColor = Vantrel.Engine.Color;

namespace Vantrel.Desktop.Tests;

/// <summary>
/// Draws hand-made draw commands in a real window in this process and reads the pixels back:
/// solid and textured quads with arbitrary corners, clipping, texture re-upload, text alignment.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BackendDrawTests
{
    // "مرحبا" shaped: presentation forms in display order.
    const string ShapedArabic = "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3";
    static readonly EngineColor Felt = new(0.1f, 0.3f, 0.2f);
    readonly DisplayFixture _display;

    /// <summary>
    /// The class names no fixture of its own, so xUnit hands in the one belonging to the
    /// WindowCollection.
    /// </summary>
    public BackendDrawTests(DisplayFixture display) => _display = display;

    /// <summary>
    /// Corners go round the shape from the top left, as Rect passes them. Callers that leave clip
    /// at its default expect the whole quad to be drawn.
    /// </summary>
    static DrawCommand Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, EngineColor color, Texture2D? texture = null, RectI clip = default)
        => new() { Kind = DrawKind.Quad, P0 = p0, P1 = p1, P2 = p2, P3 = p3, Color = color, Texture = texture, Clip = clip };

    static DrawCommand Rect(float x, float y, float w, float h, EngineColor color, RectI clip = default)
        => Quad(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), color, null, clip);

    static DrawCommand Text(string text, Vector2 origin, float size, TextAlign align)
        => new() { Kind = DrawKind.Text, Text = text, Origin = origin, FontSize = size, Align = align, Color = EngineColor.white };

    static Texture2D TwoTone((byte, byte, byte) top, (byte, byte, byte) bottom)
    {
        var t = new Texture2D(64, 96, "two-tone") { Smooth = false };
        Paint(t, top, bottom);
        return t;
    }

    static void Paint(Texture2D t, (byte R, byte G, byte B) top, (byte R, byte G, byte B) bottom)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                // With 96 rows, 0 to 47 get the top colour and 48 to 95 the bottom one.
                var c = y < t.Height / 2 ? top : bottom;
                // Four bytes per pixel, row after row: in a texture 64 wide, pixel (2, 1) starts
                // at (64 + 2) * 4 = 264.
                int i = (y * t.Width + x) * 4;
                (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]) = (c.R, c.G, c.B, 255);
            }
        t.MarkChanged();
    }

    static void Near((byte R, byte G, byte B) actual, (int R, int G, int B) expected, string what)
    {
        // The worst channel decides. Bytes widen to int before subtracting, so a negative
        // difference does not wrap. With a limit of 12, an expected 26 accepts 38 and refuses 39.
        int d = Math.Max(Math.Abs(actual.R - expected.R), Math.Max(Math.Abs(actual.G - expected.G), Math.Abs(actual.B - expected.B)));
        Assert.True(d <= 12, $"{what}: expected {expected}, got {actual}");
    }

    [SkippableFact]
    public void Draws_quads_clips_text_and_reuploads_changed_textures()
    {
        _display.RequireDisplay();
        using var window = GameWindow.Open(new WindowSettings { Width = 1280, Height = 720, Audio = false, VSync = false });
        Assert.NotNull(window);

        var card = TwoTone((255, 255, 0), (0, 0, 255));
        // Measured with the window's own font, so the expected left edge below follows whichever
        // font was loaded.
        float arabicWidth = window!.Font.Metrics.Measure(ShapedArabic, 48);
        var commands = new List<DrawCommand>
        {
            Rect(0, 0, 1280, 720, Felt),
            Rect(50, 50, 200, 100, EngineColor.red),
            // A card turned about its vertical axis: a parallelogram, not a rectangle.
            Quad(new(400, 100), new(480, 140), new(480, 340), new(400, 300), EngineColor.white, card),
            Rect(600, 100, 200, 200, EngineColor.white, clip: new RectI(600, 100, 100, 200)),
            Text(ShapedArabic, new(1200, 500), 48, TextAlign.Right),
            Text("Vantrel 123", new(640, 620), 24, TextAlign.Center),
        };

        var first = Path.Combine(Path.GetTempPath(), $"vantrel-backend-{Environment.ProcessId}-1.png");
        var second = Path.Combine(Path.GetTempPath(), $"vantrel-backend-{Environment.ProcessId}-2.png");
        try
        {
            // A null result counts as success. The list holds the texture by reference, so
            // repainting the card is enough to change the second frame.
            Assert.Null(window.DrawFrame(commands, first));
            Paint(card, (0, 255, 0), (0, 0, 255));
            Assert.Null(window.DrawFrame(commands, second));

            var a = PngPixels.Load(first);
            Assert.Equal((1280, 720), (a.Width, a.Height));
            // Felt times 255 is 25.5, 76.5 and 51, rounded up to whole bytes.
            var felt = (26, 77, 51);
            Near(a[150, 100], (255, 0, 0), "solid quad");
            // At x = 440 the card is halfway across and spans y = 120 to 320, so its colours meet
            // at 220: 170 is above that and 280 below.
            Near(a[440, 170], (255, 255, 0), "card, upper half");
            Near(a[440, 280], (0, 0, 255), "card, lower half");
            // At x = 470 the top edge has dropped to 100 + 40 * 70 / 80 = 135, so y = 112 is felt,
            // though a plain bounding rectangle would cover it.
            Near(a[470, 112], felt, "outside the slanted top edge");
            Near(a[650, 200], (255, 255, 255), "inside the clip");
            Near(a[750, 200], felt, "clipped away");

            // Right-aligned text ends at its origin, x = 1200, and starts one measured width
            // earlier. The ranges leave a few pixels for the blank margins of the glyphs.
            var (left, right) = InkColumns(a, 470, 530, 800, 1279);
            Assert.InRange(right, 1190, 1203);
            Assert.InRange(left, 1200 - arabicWidth - 3, 1200 - arabicWidth + 10);
            var (latinLeft, latinRight) = InkColumns(a, 605, 635, 400, 880);
            Assert.InRange((latinLeft + latinRight) / 2f, 634, 646);

            var b = PngPixels.Load(second);
            Near(b[440, 170], (0, 255, 0), "card after its pixels changed");
        }
        finally
        {
            // Setting the variable keeps the first image for a look by eye.
            if (Environment.GetEnvironmentVariable("VANTREL_KEEP_PNG") is null) File.Delete(first);
            File.Delete(second);
        }
    }

    /// <summary>Leftmost and rightmost columns of near-white pixels in a band of rows.</summary>
    static (int Left, int Right) InkColumns(PngPixels p, int top, int bottom, int from, int to)
    {
        // Starting from the opposite extremes lets the first bright pixel set both ends; with
        // none, left stays above right and the assertion below fails.
        int left = int.MaxValue, right = int.MinValue;
        for (int y = top; y <= bottom; y++)
            for (int x = from; x <= to; x++)
            {
                var (r, g, b) = p[x, y];
                if (r > 180 && g > 180 && b > 180)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        Assert.True(left <= right, "no text drawn in the band");
        return (left, right);
    }
}
