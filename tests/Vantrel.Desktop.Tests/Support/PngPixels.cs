/*
 * Loads an image through raylib and copies its pixels into a managed array, so no native memory
 * outlives Load. Each uint keeps red in the lowest byte, then green, blue and alpha; the indexer
 * and DistinctColours depend on that order, and both leave alpha out.
 */
using Raylib_cs;

namespace Vantrel.Desktop.Tests;

/// <summary>A decoded PNG: RGBA pixels, rows from the top.</summary>
public sealed unsafe class PngPixels
{
    readonly uint[] _rgba;

    PngPixels(int width, int height, uint[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public static PngPixels Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Data == null) throw new InvalidDataException($"not a readable image: {path}");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var rgba = new uint[image.Width * image.Height];
            for (int i = 0; i < rgba.Length; i++)
            {
                var c = colors[i];
                // Red 0x11, green 0x22, blue 0x33 and alpha 0xFF become 0xFF332211.
                rgba[i] = (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
            }
            Raylib.UnloadImageColors(colors);
            return new PngPixels(image.Width, image.Height, rgba);
        }
        finally { Raylib.UnloadImage(image); }
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows follow each other without gaps, so x must stay below Width; Width itself would
            // land on the next row.
            uint v = _rgba[y * Width + x];
            return ((byte)v, (byte)(v >> 8), (byte)(v >> 16));
        }
    }

    /// <summary>How many distinct colours, counting only colours covering at least <paramref name="minPixels"/> pixels.</summary>
    public int DistinctColours(int minPixels = 1)
        => _rgba.Select(v => v & 0xFFFFFF).GroupBy(v => v).Count(g => g.Count() >= minPixels);
}
