/*
 * Checks the glyphs for card indexes by drawing each on an empty texture and adding up the alpha
 * inside and outside its measured box. Measure and Draw must agree, because the box is built from
 * the measured width.
 */
namespace Vantrel.Engine.Tests;

public class CardGlyphsTests
{
    [Theory]
    [InlineData("A")]
    [InlineData("K")]
    [InlineData("Q")]
    [InlineData("J")]
    [InlineData("7")]
    [InlineData("10")]
    public void Each_index_inks_only_its_own_box(string text)
    {
        var t = new Texture2D(80, 60);
        var p = new Painter(t);
        Assert.True(CardGlyphs.Supports(text));
        float width = CardGlyphs.Measure(text, 40f);
        // The text is centred on x = 40 with its top at 10 and a size of 40, so its box runs from
        // y = 10 to 50.
        CardGlyphs.Draw(p, text, 40f, 10f, 40f, Color.black);
        float x0 = 40f - width / 2f, x1 = 40f + width / 2f;
        float inside = 0f, outside = 0f;
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                float a = PixelProbe.Alpha(t, x, y);
                // The Q's tail may dip a little below the line, as it does in print.
                bool inBox = x >= x0 - 1 && x <= x1 + 1 && y >= 9 && y <= 53;
                // The sums are in whole pixels of ink, so less than 1 outside allows only for soft
                // edges.
                if (inBox) inside += a; else outside += a;
            }
        }
        Assert.True(inside > 40f, $"{text} drew almost nothing");
        Assert.True(outside < 1f, $"{text} spilled {outside} outside its box");
    }

    [Fact]
    public void Unknown_characters_are_not_supported_and_are_skipped()
    {
        Assert.False(CardGlyphs.Supports("X"));
        Assert.False(CardGlyphs.Supports(""));
        // A character without a glyph adds no width.
        Assert.Equal(0f, CardGlyphs.Measure("?", 30f));
        Assert.True(CardGlyphs.Measure("10", 30f) > CardGlyphs.Measure("1", 30f));
    }
}
