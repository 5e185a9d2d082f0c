using System.Collections.Concurrent;
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>
/// What the frame does to each pixel at one texture size, worked out once and shared by every portrait
/// of that size: where the backdrop's light falls, the rays, and for the pixels near the edge the inner
/// shadow, the rim's colour and coverage, and the final alpha.
/// </summary>
internal sealed class FrameLayer
{
    public const float Centre = 128f;
    public const float RimRadius = 121f;
    public const float RimWidth = 9f;
    const float RimInner = RimRadius - RimWidth / 2f;
    const float RimOuter = RimRadius + RimWidth / 2f;
    const float ShadowDepth = 14f;

    public static readonly Color GoldLight = Color.Hex("#FBE7A1");
    public static readonly Color Gold = Color.Hex("#E2B64C");
    public static readonly Color GoldDeep = Color.Hex("#A8761F");
    static readonly Color RimLine = Tone.InkOf(Gold);

    static readonly ConcurrentDictionary<int, Lazy<FrameLayer>> BySize = new();

    /// <summary>Distance from the backdrop's light, 0..1 and beyond; negative outside the token.</summary>
    public readonly float[] Light;

    /// <summary>Brightening by the rays behind the head, 0..1.</summary>
    public readonly float[] Glow;

    /// <summary>Pixels near or beyond the edge, with what the frame does to each.</summary>
    public readonly int[] Band;
    public readonly float[] Shadow;
    public readonly float[] RimCover;
    public readonly Color[] RimColor;
    public readonly byte[] Alpha;

    public static FrameLayer For(int size) => BySize.GetOrAdd(size, s => new Lazy<FrameLayer>(() => new FrameLayer(s))).Value;

    FrameLayer(int size)
    {
        int n = size * size;
        Light = new float[n];
        Glow = new float[n];
        float unit = PortraitPainter.Units / size;
        float soft = unit; // a device pixel of anti-aliasing, in portrait units
        var band = new List<(int Index, float Shadow, float Cover, Color Rim, byte Alpha)>();
        for (int y = 0; y < size; y++)
        {
            float uy = (y + 0.5f) * unit;
            float dy = uy - Centre;
            // The rim's gold runs light at the top to deep at the bottom.
            float g = (uy - (Centre - RimOuter)) / (2f * RimOuter);
            var gold = g < 0.45f ? Color.Lerp(GoldLight, Gold, g / 0.45f) : Color.Lerp(Gold, GoldDeep, (g - 0.45f) / 0.55f);
            for (int x = 0; x < size; x++)
            {
                int k = y * size + x;
                float dx = (x + 0.5f) * unit - Centre;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > RimOuter + soft)
                {
                    Light[k] = -1f;
                    band.Add((k, 0f, 1f, GoldDeep, 0));
                    continue;
                }
                // Lit from above the head; twelve soft rays fan out from behind it.
                Light[k] = MathF.Sqrt(dx * dx + (uy - 92f) * (uy - 92f)) / 150f;
                float turns = MathF.Atan2(uy - 110f, dx) * (6f / MathF.PI);
                float ray = MathF.Abs(turns - MathF.Round(turns));
                Glow[k] = Math.Clamp((0.25f - ray) * 8f, 0f, 1f);
                if (d < RimInner - ShadowDepth) continue;

                float shadow = Math.Clamp((d - (RimInner - ShadowDepth)) / ShadowDepth, 0f, 1f);
                float cover = Math.Clamp((d - RimInner) / soft + 0.5f, 0f, 1f);
                var rim = gold;
                // A bright glint along the upper left and fine dark lines at both edges.
                float glint = Math.Clamp(1f - MathF.Abs(d - (RimRadius - 0.5f)) / 1.6f, 0f, 1f) * Math.Clamp((-dx - dy) / RimRadius, 0f, 1f);
                rim = Color.Lerp(rim, GoldLight, glint * 0.9f);
                float edge = MathF.Max(Line(d, RimInner, soft), Line(d, RimOuter - 0.8f, soft));
                rim = Color.Lerp(rim, RimLine, edge * 0.6f);
                float inside = Math.Clamp((RimOuter - d) / soft + 0.5f, 0f, 1f);
                band.Add((k, shadow * shadow * 0.34f, cover, rim, (byte)(inside * 255f + 0.5f)));
            }
        }
        Band = band.Select(b => b.Index).ToArray();
        Shadow = band.Select(b => b.Shadow).ToArray();
        RimCover = band.Select(b => b.Cover).ToArray();
        RimColor = band.Select(b => b.Rim).ToArray();
        Alpha = band.Select(b => b.Alpha).ToArray();
    }

    // 1 on a thin ring at radius r (about 1.4 units wide), fading over a pixel.
    static float Line(float d, float r, float soft) => Math.Clamp((0.7f + soft / 2f - MathF.Abs(d - r)) / soft, 0f, 1f);
}
