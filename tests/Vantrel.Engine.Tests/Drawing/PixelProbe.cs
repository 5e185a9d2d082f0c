/*
 * Reads the flat RGBA byte array of a texture, four bytes per pixel in row order, for tests that
 * check one pixel or compare total coverage.
 */
namespace Vantrel.Engine.Tests;

/// <summary>Reads pixels of a texture as bytes and as 0..1 alpha.</summary>
internal static class PixelProbe
{
    public static (byte R, byte G, byte B, byte A) At(Texture2D t, int x, int y)
    {
        int i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    public static float Alpha(Texture2D t, int x, int y) => At(t, x, y).A / 255f;

    public static float TotalAlpha(Texture2D t)
    {
        float sum = 0f;
        // Alpha is the fourth byte of a pixel, hence the start at 3.
        for (int i = 3; i < t.Pixels.Length; i += 4) sum += t.Pixels[i] / 255f;
        return sum;
    }
}
