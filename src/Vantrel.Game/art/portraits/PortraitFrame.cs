using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>
/// The round token: a lit backdrop with faint rays behind the figure, then the cut to a disc with a soft
/// inner shadow and the gold rim. Both work per pixel from a <see cref="FrameLayer"/>, exact at the edge
/// and much cheaper than painting rings.
/// </summary>
internal static class PortraitFrame
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Backdrop(Texture2D texture, Color tone)
    {
        var px = texture.Pixels;
        var layer = FrameLayer.For(texture.Width);
        var light = Tone.Lighter(tone, 0.28f);
        var dark = Tone.Darker(tone, 0.3f);
        const float Ray = 0.06f;
        for (int k = 0; k < layer.Light.Length; k++)
        {
            float t = layer.Light[k];
            if (t < 0f) continue;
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
            float glow = layer.Glow[k] * Ray;
            int i = k * 4;
            px[i] = Byte(r + (1f - r) * glow);
            px[i + 1] = Byte(g + (1f - g) * glow);
            px[i + 2] = Byte(b + (1f - b) * glow);
            px[i + 3] = 255;
        }
    }

    /// <summary>Cuts the painting to the disc under the rim, shades its edge, draws the rim; the outside stays clear.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Finish(Texture2D texture)
    {
        var px = texture.Pixels;
        var layer = FrameLayer.For(texture.Width);
        for (int j = 0; j < layer.Band.Length; j++)
        {
            int i = layer.Band[j] * 4;
            float keep = 1f - layer.Shadow[j];
            float cover = layer.RimCover[j];
            var rim = layer.RimColor[j];
            // Shadow towards black, then the rim over it; clear pixels take the rim's colour so smooth scaling
            // fades the edge instead of darkening it.
            px[i] = Byte(px[i] * (1f / 255f) * keep * (1f - cover) + rim.r * cover);
            px[i + 1] = Byte(px[i + 1] * (1f / 255f) * keep * (1f - cover) + rim.g * cover);
            px[i + 2] = Byte(px[i + 2] * (1f / 255f) * keep * (1f - cover) + rim.b * cover);
            px[i + 3] = layer.Alpha[j];
        }
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
