using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>A stand-in portrait: a shaded disc in the character's colour with a gold rim; the initial is drawn over it as text.</summary>
public static class PortraitArt
{
    const int SizePx = 128;

    static readonly Color[] Tones =
    [
        Color.Hex("#2F6FB2"), Color.Hex("#B23A48"), Color.Hex("#3E8E5A"), Color.Hex("#8A5CC2"),
        Color.Hex("#C27C2C"), Color.Hex("#2C8C95"), Color.Hex("#9C4F7E"), Color.Hex("#5A6B7D"),
    ];

    static readonly Color Rim = Color.Hex("#E2B64C");

    public static Color ToneOf(string name)
    {
        int hash = 0;
        foreach (char c in name) hash = hash * 31 + c;
        return Tones[(hash & 0x7fffffff) % Tones.Length];
    }

    /// <summary>The disc picture; 0.8 world units across at 160 pixels per unit.</summary>
    public static Sprite Disc(Color tone, string name = "portrait")
    {
        var tex = new Texture2D(SizePx, SizePx, name);
        float c = (SizePx - 1) / 2f;
        float outer = SizePx / 2f - 1f;
        float rimWidth = 6f;
        for (int y = 0; y < SizePx; y++)
        {
            for (int x = 0; x < SizePx; x++)
            {
                float dx = x - c, dy = y - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float alpha = Math.Clamp(outer - d + 0.5f, 0f, 1f);
                Color colour;
                if (d > outer - rimWidth)
                {
                    colour = Rim;
                }
                else
                {
                    // Light from the top left: the disc reads as a round token.
                    float light = 1.15f - 0.45f * Math.Clamp((dx + dy + outer) / (2f * outer), 0f, 1f);
                    colour = new Color(tone.r * light, tone.g * light, tone.b * light, 1f);
                    float edge = Math.Clamp(outer - rimWidth - d, 0f, 1f);
                    colour = Color.Lerp(Rim, colour, edge);
                }
                int i = (y * SizePx + x) * 4;
                tex.Pixels[i] = (byte)(Math.Clamp(colour.r, 0f, 1f) * 255);
                tex.Pixels[i + 1] = (byte)(Math.Clamp(colour.g, 0f, 1f) * 255);
                tex.Pixels[i + 2] = (byte)(Math.Clamp(colour.b, 0f, 1f) * 255);
                tex.Pixels[i + 3] = (byte)(alpha * 255);
            }
        }
        tex.MarkChanged();
        return new Sprite(tex, name, 160f);
    }
}
