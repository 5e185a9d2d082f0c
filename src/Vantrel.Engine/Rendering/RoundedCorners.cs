using System.Collections.Concurrent;

namespace Vantrel.Engine;

/// <summary>White anti-aliased discs, one per size step, whose quarters draw rounded corners in any colour.</summary>
public static class RoundedCorners
{
    static readonly ConcurrentDictionary<int, Texture2D> Cache = new();

    /// <summary>A disc texture of radius at least <paramref name="radiusPixels"/> (a power of two from 8 to 128).</summary>
    public static Texture2D Disc(float radiusPixels)
    {
        int r = 8;
        while (r < radiusPixels && r < 128) r *= 2;
        return Cache.GetOrAdd(r, Make);
    }

    static Texture2D Make(int r)
    {
        var tex = new Texture2D(2 * r, 2 * r, $"disc{r}");
        var px = tex.Pixels;
        for (int y = 0; y < 2 * r; y++)
            for (int x = 0; x < 2 * r; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(r - d + 0.5f, 0f, 1f);
                int i = (y * 2 * r + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)MathF.Round(a * 255f);
            }
        tex.MarkChanged();
        return tex;
    }
}
