using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>
/// The round token: a lit backdrop with faint rays behind the figure, the cut to a disc with a soft
/// inner shadow, and the gold rim. Both passes work per pixel from the distance to the centre, which is
/// exact at the edges and much cheaper than painting rings.
/// </summary>
internal static class PortraitFrame
{
    public const float Centre = 128f;
    public const float RimRadius = 121f;
    public const float RimWidth = 9f;
    const float RimInner = RimRadius - RimWidth / 2f;
    const float RimOuter = RimRadius + RimWidth / 2f;
    const float ShadowDepth = 14f;
    const float InsideUntouched = RimInner - ShadowDepth - 1f;

    static readonly Color GoldLight = Color.Hex("#FBE7A1");
    static readonly Color Gold = Color.Hex("#E2B64C");
    static readonly Color GoldDeep = Color.Hex("#A8761F");
    static readonly Color RimLine = Tone.InkOf(Gold);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Backdrop(Texture2D texture, Color tone)
    {
        var px = texture.Pixels;
        int size = texture.Width;
        float unit = PortraitPainter.Units / size;
        var light = Tone.Lighter(tone, 0.28f);
        var dark = Tone.Darker(tone, 0.3f);
        for (int y = 0; y < size; y++)
        {
            float uy = (y + 0.5f) * unit;
            float dy = uy - Centre, ly = uy - 92f, ry = uy - 110f;
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) * unit - Centre;
                if (dx * dx + dy * dy > RimOuter * RimOuter) continue;
                // Lit from above the head, darkening to the rim.
                float t = MathF.Sqrt(dx * dx + ly * ly) * (1f / 150f);
                float r, g, b;
                if (t < 0.55f)
                {
                    float f = t * (1f / 0.55f);
                    r = light.r + (tone.r - light.r) * f;
                    g = light.g + (tone.g - light.g) * f;
                    b = light.b + (tone.b - light.b) * f;
                }
                else
                {
                    float f = MathF.Min(1f, (t - 0.55f) * (1f / 0.45f));
                    r = tone.r + (dark.r - tone.r) * f;
                    g = tone.g + (dark.g - tone.g) * f;
                    b = tone.b + (dark.b - tone.b) * f;
                }
                // Twelve soft rays fanning out from behind the head.
                float turns = Angle(ry, dx) * (6f / MathF.PI);
                float ray = MathF.Abs(turns - MathF.Round(turns));
                float glow = Math.Clamp((0.25f - ray) * 8f, 0f, 1f) * 0.06f;
                int i = (y * size + x) * 4;
                px[i] = Byte(r + (1f - r) * glow);
                px[i + 1] = Byte(g + (1f - g) * glow);
                px[i + 2] = Byte(b + (1f - b) * glow);
                px[i + 3] = 255;
            }
        }
    }

    // atan2 to within a few thousandths of a radian: plenty for soft rays, and several times quicker.
    static float Angle(float y, float x)
    {
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        float big = MathF.Max(ax, ay);
        if (big == 0f) return 0f;
        float a = MathF.Min(ax, ay) / big;
        float s = a * a;
        float r = ((-0.0464964749f * s + 0.15931422f) * s - 0.327622764f) * s * a + a;
        if (ay > ax) r = MathF.PI / 2f - r;
        if (x < 0f) r = MathF.PI - r;
        return y < 0f ? -r : r;
    }

    /// <summary>Cuts the painting to the disc under the rim, shades its edge, draws the rim; the outside stays clear.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Finish(Texture2D texture)
    {
        var px = texture.Pixels;
        int size = texture.Width;
        float unit = PortraitPainter.Units / size;
        float soft = unit; // one device pixel of anti-aliasing, in portrait units
        byte fr = Byte(GoldDeep.r), fg = Byte(GoldDeep.g), fb = Byte(GoldDeep.b);
        for (int y = 0; y < size; y++)
        {
            float uy = (y + 0.5f) * unit;
            // The rim's gold runs light at the top to deep at the bottom.
            float g = (uy - (Centre - RimOuter)) / (2f * RimOuter);
            var gold = g < 0.45f ? Color.Lerp(GoldLight, Gold, g / 0.45f) : Color.Lerp(Gold, GoldDeep, (g - 0.45f) / 0.55f);
            for (int x = 0; x < size; x++)
            {
                float ux = (x + 0.5f) * unit;
                float dx = ux - Centre, dy = uy - Centre;
                float d2 = dx * dx + dy * dy;
                if (d2 < InsideUntouched * InsideUntouched) continue;
                float d = MathF.Sqrt(d2);
                int i = (y * size + x) * 4;
                float outside = Math.Clamp((RimOuter - d) / soft + 0.5f, 0f, 1f);
                if (outside <= 0f)
                {
                    px[i] = fr;
                    px[i + 1] = fg;
                    px[i + 2] = fb;
                    px[i + 3] = 0;
                    continue;
                }
                var c = Color.FromBytes(px[i], px[i + 1], px[i + 2]);
                float shadow = Math.Clamp((d - (RimInner - ShadowDepth)) / ShadowDepth, 0f, 1f);
                c = Color.Lerp(c, Color.black, shadow * shadow * 0.34f);
                float onRim = Math.Clamp((d - RimInner) / soft + 0.5f, 0f, 1f);
                if (onRim > 0f)
                {
                    var rim = gold;
                    // A bright glint along the upper left and fine dark lines at both edges.
                    float glint = Math.Clamp(1f - MathF.Abs(d - (RimRadius - 0.5f)) / 1.6f, 0f, 1f)
                        * Math.Clamp((-dx - dy) / RimRadius, 0f, 1f);
                    rim = Color.Lerp(rim, GoldLight, glint * 0.9f);
                    float edge = MathF.Max(Line(d, RimInner, soft), Line(d, RimOuter - 0.8f, soft));
                    rim = Color.Lerp(rim, RimLine, edge * 0.6f);
                    c = Color.Lerp(c, rim, onRim);
                }
                px[i] = Byte(c.r);
                px[i + 1] = Byte(c.g);
                px[i + 2] = Byte(c.b);
                px[i + 3] = Byte(outside);
            }
        }
    }

    // 1 on a thin ring at radius r (about 1.4 units wide), fading over a pixel.
    static float Line(float d, float r, float soft) => Math.Clamp((0.7f + soft / 2f - MathF.Abs(d - r)) / soft, 0f, 1f);

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
