using Vantrel.Engine;
using Vantrel.Game.Art.Cache;

namespace Vantrel.Game.Art.Table;

/// <summary>
/// Table backgrounds: a deep saturated cloth, brightest in the middle, with a soft vignette and a
/// faint woven grain. Any size covers the 12.8 × 7.2 unit reference view (pixels per unit follow the width).
/// </summary>
public static class FeltArt
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    const float ReferenceWorldWidth = 12.8f;

    // The two cloths asked for last (the menu's and the chosen place's) are kept; an older one only while a scene
    // still shows it, so visiting every place does not keep every cloth's picture (3.7 MB each) for the whole run.
    static readonly Dictionary<(FeltColor, int, int), WeakReference<Sprite>> Cache = new();
    static readonly object Gate = new();
    static Sprite? _last, _beforeLast;

    public static IReadOnlyList<FeltColor> Colors { get; } = Enum.GetValues<FeltColor>();

    /// <summary>The centre tone of a cloth (the edges darken from it).</summary>
    public static Color Tone(FeltColor color) => color switch
    {
        FeltColor.Burgundy => Color.Hex("#7C1A2E"),
        FeltColor.Navy => Color.Hex("#234486"),
        FeltColor.Teal => Color.Hex("#137A78"),
        FeltColor.Purple => Color.Hex("#5A3282"),
        _ => Color.Hex("#1F8048"),
    };

    /// <summary>A cloth picture, made once per colour and size and shared while it is in use.</summary>
    public static Sprite Table(FeltColor color, int width = DefaultWidth, int height = DefaultHeight)
    {
        width = Math.Clamp(width, 16, 4096);
        height = Math.Clamp(height, 16, 4096);
        var key = (color, width, height);
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var weak) || !weak.TryGetTarget(out var sprite))
            {
                sprite = ArtCache.Sprite($"felt-{color}-{width}x{height}", () => PaintTable(color, width, height));
                Cache[key] = new WeakReference<Sprite>(sprite);
            }
            if (!ReferenceEquals(sprite, _last))
            {
                _beforeLast = _last;
                _last = sprite;
            }
            return sprite;
        }
    }

    /// <summary>The cloth for a menu place by its index, wrapping round the list.</summary>
    public static Sprite Table(int index) => Table(Colors[((index % Colors.Count) + Colors.Count) % Colors.Count]);

    /// <summary>Paints a fresh cloth, bypassing the cache.</summary>
    public static Sprite PaintTable(FeltColor color, int width = DefaultWidth, int height = DefaultHeight)
    {
        width = Math.Clamp(width, 16, 4096);
        height = Math.Clamp(height, 16, 4096);
        var texture = new Texture2D(width, height, $"Felt.{color}");
        var tone = Tone(color);
        var px = texture.Pixels;
        float halfW = width / 2f, halfH = height / 2f;
        // Grain is laid out in reference pixels so a small cloth looks like a scaled large one.
        float grainScale = DefaultWidth / (float)width;
        uint seed = (uint)color * 7919u + 17u;

        Parallel.For(0, height, y =>
        {
            float v = (y + 0.5f - halfH) / halfH;
            for (int x = 0; x < width; x++)
            {
                float u = (x + 0.5f - halfW) / halfW;
                float d = MathF.Sqrt(u * u * 0.75f + v * v);
                float light = 1.22f - 0.62f * SmoothStep(0.15f, 1.45f, d);
                float gx = x * grainScale, gy = y * grainScale;
                float mottle = (ValueNoise(gx / 90f, gy / 90f, seed) - 0.5f) * 0.07f
                    + (ValueNoise(gx / 23f, gy / 23f, seed + 1) - 0.5f) * 0.05f;
                float fibre = (Hash((uint)gx, (uint)gy, seed + 2) - 0.5f) * 0.05f;
                float twill = (((int)gx + (int)gy) % 4 == 0 ? -0.012f : 0f);
                float k = light * (1f + mottle + fibre + twill);
                int i = (y * width + x) * 4;
                px[i] = Channel(tone.r * k);
                px[i + 1] = Channel(tone.g * k);
                px[i + 2] = Channel(tone.b * k);
                px[i + 3] = 255;
            }
        });
        texture.MarkChanged();
        return new Sprite(texture, texture.Name, width / ReferenceWorldWidth);
    }

    static byte Channel(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    static float ValueNoise(float x, float y, uint seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Hash((uint)ix, (uint)iy, seed), b = Hash((uint)ix + 1, (uint)iy, seed);
        float c = Hash((uint)ix, (uint)iy + 1, seed), d = Hash((uint)ix + 1, (uint)iy + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    // A small integer hash to 0..1: the same cloth every run.
    static float Hash(uint x, uint y, uint seed)
    {
        uint h = x * 374761393u + y * 668265263u + seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777215f;
    }
}
