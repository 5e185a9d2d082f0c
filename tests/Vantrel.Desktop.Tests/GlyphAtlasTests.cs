/*
 * Packs made-up glyph images with GlyphAtlas.Pack and checks the resulting atlas: each glyph
 * whole, inside the padded border, clear of its neighbours, and little space wasted. Glyphs()
 * builds the input in raylib's own memory, because the tests release it through raylib. Pack hands
 * back the atlas image and an array of rectangles in the same order as the glyphs, and the tests
 * free both along with the input.
 */
using Raylib_cs;

namespace Vantrel.Desktop.Tests;

public sealed unsafe class GlyphAtlasTests
{
    const int Padding = 4;

    /// <summary>Glyph images of the given sizes, each filled with its own index + 1 so a misplaced copy shows.</summary>
    static GlyphInfo* Glyphs((int W, int H)[] sizes)
    {
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(sizes.Length * sizeof(GlyphInfo)));
        for (int i = 0; i < sizes.Length; i++)
        {
            var (w, h) = sizes[i];
            // A glyph without area has no pixel buffer at all, as with a space, and Pack has to
            // accept the null pointer.
            byte* data = w * h == 0 ? null : (byte*)Raylib.MemAlloc((uint)(w * h));
            // Starting at 1 keeps glyph pixels apart from a zero background. The byte would wrap
            // at the 256th glyph, but the largest set whose pixels are compared has 240.
            for (int k = 0; k < w * h; k++) data[k] = (byte)(i + 1);
            glyphs[i] = new GlyphInfo { Value = 0x600 + i, Image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale } };
        }
        return glyphs;
    }

    /// <summary>
    /// The generated set has widths from 10 to 89 and heights from 20 to 119, in an order sorted by
    /// neither.
    /// </summary>
    public static TheoryData<string, (int W, int H)[]> Sets => new()
    {
        { "one glyph", [(30, 40)] },
        { "a blank space beside letters", [(20, 0), (50, 90), (12, 30)] },
        { "a large size's worth of mixed glyphs", Enumerable.Range(0, 240).Select(i => (10 + i * 7 % 80, 20 + i * 13 % 100)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_glyph_lands_whole_in_its_own_padded_place(string what, (int W, int H)[] sizes)
    {
        var glyphs = Glyphs(sizes);
        var atlas = GlyphAtlas.Pack(glyphs, sizes.Length, Padding, out var recs);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayscale, atlas.Format);
            byte* pixels = (byte*)atlas.Data;
            for (int i = 0; i < sizes.Length; i++)
            {
                var r = recs[i];
                Assert.True(r.X >= Padding && r.Y >= Padding && r.X + r.Width + Padding <= atlas.Width && r.Y + r.Height + Padding <= atlas.Height, $"{what}: glyph {i} outside");
                Assert.Equal(sizes[i], ((int)r.Width, (int)r.Height));
                for (int j = 0; j < i; j++)
                {
                    var o = recs[j];
                    // Both neighbours bring their own padding, so the gap is 8 pixels: a glyph 30
                    // wide at x = 4 lets the next one beside it start at 42 or later. Being apart
                    // on one axis is enough.
                    bool apart = r.X + r.Width + 2 * Padding <= o.X || o.X + o.Width + 2 * Padding <= r.X
                        || r.Y + r.Height + 2 * Padding <= o.Y || o.Y + o.Height + 2 * Padding <= r.Y;
                    Assert.True(apart || r.Width * r.Height == 0 || o.Width * o.Height == 0, $"{what}: glyphs {i} and {j} overlap");
                }
                // One byte per pixel, as the format check above established, so a row is
                // atlas.Width bytes long.
                for (int y = 0; y < r.Height; y++)
                    for (int x = 0; x < r.Width; x++)
                        Assert.Equal(i + 1, pixels[((int)r.Y + y) * atlas.Width + (int)r.X + x]);
            }
        }
        finally
        {
            // The pixel buffers go first, since their pointers live in the glyph array freed next.
            for (int i = 0; i < sizes.Length; i++) Raylib.UnloadImage(glyphs[i].Image);
            Raylib.MemFree(glyphs);
            Raylib.MemFree(recs);
            Raylib.UnloadImage(atlas);
        }
    }

    [Fact]
    public void The_atlas_is_only_as_tall_as_its_glyphs_need()
    {
        // About what the large size holds: a few hundred glyphs up to 96 pixels tall.
        var sizes = Enumerable.Range(0, 400).Select(i => (30 + i * 11 % 60, 40 + i * 17 % 70)).ToArray();
        var glyphs = Glyphs(sizes);
        var atlas = GlyphAtlas.Pack(glyphs, sizes.Length, Padding, out var recs);
        // Padding counts as used space: a 30x40 glyph takes 38x48 = 1824 pixels. The atlas must
        // stay below one and a half times the sum.
        long used = sizes.Sum(s => (long)(s.Item1 + 2 * Padding) * (s.Item2 + 2 * Padding));
        try
        {
            Assert.True((long)atlas.Width * atlas.Height < used * 3 / 2, $"{atlas.Width}x{atlas.Height} for {used} pixels of glyphs");
            Assert.Equal(0, atlas.Height % 4);
        }
        finally
        {
            for (int i = 0; i < sizes.Length; i++) Raylib.UnloadImage(glyphs[i].Image);
            Raylib.MemFree(glyphs);
            Raylib.MemFree(recs);
            Raylib.UnloadImage(atlas);
        }
    }
}
