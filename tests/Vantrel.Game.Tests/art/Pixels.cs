/*
 * Reads texture bytes as colour tuples for the art tests; Count applies a predicate such as
 * IsSuitRed to what At returns.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests;

/// <summary>Pixel reads and simple measures over regions of a texture.</summary>
internal static class Pixels
{
    public static (byte R, byte G, byte B, byte A) At(Texture2D t, int x, int y)
    {
        // Rows follow one another at four bytes a pixel: (2, 1) in a texture 5 wide starts at byte
        // 28. An x past the width reads from a following row.
        int i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    /// <summary>Counts opaque pixels in a rectangle that satisfy a test.</summary>
    public static int Count(Texture2D t, int x0, int y0, int w, int h, Func<(byte R, byte G, byte B, byte A), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (test(At(t, x, y))) n++;
        return n;
    }

    public static bool IsSuitRed((byte R, byte G, byte B, byte A) p) => p.A > 200 && p.R > 150 && p.G < 70 && p.B < 90;

    public static bool IsInkBlack((byte R, byte G, byte B, byte A) p) => p.A > 200 && p.R < 60 && p.G < 60 && p.B < 60;

    /// <summary>
    /// The weights add up to 1, so the result stays on the 0 to 255 scale.
    /// </summary>
    public static float Luma((byte R, byte G, byte B, byte A) p) => 0.299f * p.R + 0.587f * p.G + 0.114f * p.B;
}
