using Raylib_cs;

namespace Vantrel.Desktop;

/// <summary>
/// Packs glyph bitmaps into one coverage-only (one byte a pixel) atlas image: tallest first on shelves, the
/// width a power of two and the height only as tall as the shelves need. Raylib's own atlas is a square
/// power of two with two bytes a pixel, mostly empty: several times the memory and the upload.
/// </summary>
public static unsafe class GlyphAtlas
{
    /// <summary>The atlas image (grayscale: coverage) and each glyph's rectangle in it, allocated by Raylib.</summary>
    public static Image Pack(GlyphInfo* glyphs, int count, int padding, out Rectangle* recs)
    {
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var order = new int[count];
        var heights = new int[count];
        long area = 0;
        for (int i = 0; i < count; i++)
        {
            if (glyphs[i].Image.Data != null && glyphs[i].Image.Format != PixelFormat.UncompressedGrayscale)
                Raylib.ImageFormat(&glyphs[i].Image, PixelFormat.UncompressedGrayscale);
            order[i] = i;
            heights[i] = -glyphs[i].Image.Height;
            area += (long)(glyphs[i].Image.Width + 2 * padding) * (glyphs[i].Image.Height + 2 * padding);
        }
        Array.Sort(heights, order);

        int width = 64;
        while ((long)width * width < area) width *= 2;
        int x = 0, y = 0, shelf = 0;
        var spots = new (int X, int Y)[count];
        foreach (int i in order)
        {
            int w = glyphs[i].Image.Width + 2 * padding, h = glyphs[i].Image.Height + 2 * padding;
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            spots[i] = (x, y);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        // A multiple of four keeps every mipmap level's rows whole down to a quarter.
        int height = Math.Max(4, (y + shelf + 3) / 4 * 4);

        byte* data = (byte*)Raylib.MemAlloc((uint)(width * height));
        new Span<byte>(data, width * height).Clear();
        for (int i = 0; i < count; i++)
        {
            var glyph = glyphs[i].Image;
            var (gx, gy) = (spots[i].X + padding, spots[i].Y + padding);
            recs[i] = new Rectangle(gx, gy, glyph.Width, glyph.Height);
            if (glyph.Data == null) continue;
            var source = (byte*)glyph.Data;
            for (int row = 0; row < glyph.Height; row++)
                new ReadOnlySpan<byte>(source + row * glyph.Width, glyph.Width).CopyTo(new Span<byte>(data + (gy + row) * width + gx, glyph.Width));
        }
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }
}
