using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Art.UI;

/// <summary>
/// Small pictures for the table and dialogs, drawn on demand at the asked pixel size (100 pixels a
/// unit): dark panels with a gold rim, pressable buttons, the turn ring, the crown and the burst.
/// </summary>
public static class UiArt
{
    public const float PixelsPerUnit = 100f;
    public static readonly Color Gold = Color.Hex("#D8AE45");
    public static readonly Color PanelFill = Color.Hex("#0E131B").WithAlpha(0.84f);

    /// <summary>Corner inset for nine-slice drawing of <see cref="Panel"/>: the corners and the rim lie within it.</summary>
    public const int PanelSliceInset = 24;

    /// <summary>A rounded dark translucent panel with a gold border, its nine-slice <see cref="Sprite.Border"/> set so it stretches to any size.</summary>
    public static Sprite Panel(int width = 96, int height = 96, float radius = 18f)
    {
        var (t, p) = Canvas(width, height, "Panel");
        float r = MathF.Min(radius, MathF.Min(width, height) / 2f - 2f);
        var shape = new VectorPath().AddRoundedRect(2f, 2f, width - 4f, height - 4f, r);
        p.Fill(shape, new LinearGradient(new(0, 0), Color.Hex("#1A2230").WithAlpha(0.88f), new(0, height), PanelFill));
        p.Stroke(shape, Gold, 2.5f);
        p.Save();
        p.Opacity = 0.35f;
        p.Stroke(new VectorPath().AddRoundedRect(6f, 6f, width - 12f, height - 12f, MathF.Max(0f, r - 4f)), Gold, 1f);
        p.Restore();
        var sprite = Done(t, p);
        float inset = MathF.Min(MathF.Max(PanelSliceInset, r + 6f), MathF.Min(t.Width, t.Height) / 2f - 1f);
        sprite.Border = new Vector4(inset);
        return sprite;
    }

    /// <summary>A raised, glossy button face; the pressed look sits lower with no shadow.</summary>
    public static Sprite Button(int width = 220, int height = 64, ButtonColor color = ButtonColor.Gold, ButtonLook look = ButtonLook.Normal)
    {
        var (t, p) = Canvas(width, height, $"Button.{color}.{look}");
        var (top, bottom, rim) = color == ButtonColor.Green
            ? (Color.Hex("#5CCB78"), Color.Hex("#1C7A3B"), Color.Hex("#0D4321"))
            : (Color.Hex("#FAE08E"), Color.Hex("#C48A1C"), Color.Hex("#6E4A0C"));
        if (look == ButtonLook.Hover)
        {
            top = Color.Lerp(top, Color.white, 0.18f);
            bottom = Color.Lerp(bottom, Color.white, 0.1f);
        }
        else if (look == ButtonLook.Pressed)
        {
            (top, bottom) = (Color.Lerp(bottom, Color.black, 0.1f), Color.Lerp(top, Color.black, 0.2f));
        }
        float shadow = look == ButtonLook.Pressed ? 0f : 4f;
        float y = look == ButtonLook.Pressed ? 3f : 1f;
        float h = height - 5f;
        float r = MathF.Min(h / 2f, 16f);
        if (shadow > 0f)
        {
            p.Save();
            p.Opacity = 0.45f;
            p.FillRoundedRect(2f, y + shadow, width - 4f, h, r, Color.black);
            p.Restore();
        }
        var face = new VectorPath().AddRoundedRect(2f, y, width - 4f, h, r);
        p.Fill(face, new LinearGradient(new(0, y), top, new(0, y + h), bottom));
        // Gloss over the upper half, fading out downwards so the label's tops stay on the face's colour.
        float glossTop = y + 3f, glossHeight = h * 0.42f;
        float shine = look == ButtonLook.Pressed ? 0.16f : 0.42f;
        var gloss = new VectorPath().AddRoundedRect(8f, glossTop, width - 16f, glossHeight, MathF.Max(0f, r - 5f));
        p.Fill(gloss, new LinearGradient(new(0, glossTop), Color.white.WithAlpha(shine), new(0, glossTop + glossHeight), Color.white.WithAlpha(0f)));
        p.Stroke(face, rim, 2f);
        // Sliced across only: the rounded ends keep their shape when the button widens.
        var sprite = Done(t, p);
        float ends = MathF.Min(r + 8f, t.Width / 2f - 1f);
        sprite.Border = new Vector4(ends, 0f, ends, 0f);
        return sprite;
    }

    /// <summary>A soft gold halo with a bright ring, transparent in the middle: the turn indicator.</summary>
    public static Sprite GlowRing(int size = 160)
    {
        var (t, p) = Canvas(size, size, "GlowRing");
        float c = size / 2f, r = size / 2f - 1f;
        var glow = Color.Hex("#FFD766");
        p.FillCircle(c, c, r, new RadialGradient(new(c, c), r,
        [
            new(0f, glow.WithAlpha(0f)), new(0.56f, glow.WithAlpha(0f)), new(0.74f, glow.WithAlpha(0.85f)),
            new(0.8f, Color.Hex("#FFF4CC")), new(0.86f, glow.WithAlpha(0.75f)), new(1f, glow.WithAlpha(0f)),
        ]));
        return Done(t, p);
    }

    /// <summary>A gold crown with jewels, <paramref name="width"/> pixels wide: the kingdom owner's mark.</summary>
    public static Sprite Crown(int width = 96)
    {
        int height = (int)MathF.Round(width * 0.78f);
        var (t, p) = Canvas(width, height, "Crown");
        p.Scale(width / 100f);
        var outline = Color.Hex("#5A3A08");
        var crown = new VectorPath()
            .MoveTo(14f, 66f).LineTo(6f, 22f).LineTo(30f, 44f).LineTo(50f, 10f)
            .LineTo(70f, 44f).LineTo(94f, 22f).LineTo(86f, 66f).Close();
        p.Fill(crown, new LinearGradient(new(0, 10), Color.Hex("#FFE9A0"), new(0, 66), Color.Hex("#D49A1E")));
        p.Stroke(crown, outline, 2.5f);
        var band = new VectorPath().AddRoundedRect(12f, 60f, 76f, 14f, 4f);
        p.Fill(band, new LinearGradient(new(0, 60), Color.Hex("#F2C04A"), new(0, 74), Color.Hex("#B47C12")));
        p.Stroke(band, outline, 2.5f);
        foreach (var (x, y) in new[] { (6f, 20f), (50f, 8f), (94f, 20f) })
        {
            p.FillCircle(x, y, 5f, Color.Hex("#FFF1C0"));
            p.Stroke(new VectorPath().AddCircle(x, y, 5f), outline, 2f);
        }
        p.FillCircle(50f, 67f, 4.5f, Inks.Red);
        p.FillCircle(30f, 67f, 3.5f, Inks.Blue);
        p.FillCircle(70f, 67f, 3.5f, Inks.Blue);
        p.FillEllipse(50f, 40f, 4f, 6f, Inks.Red);
        return Done(t, p);
    }

    /// <summary>A many-rayed star with a warm glow: the King of Hearts being taken.</summary>
    public static Sprite Burst(int size = 256)
    {
        var (t, p) = Canvas(size, size, "Burst");
        float c = size / 2f, r = size / 2f - 1f;
        var gold = Color.Hex("#FFC93C");
        p.FillCircle(c, c, r, new RadialGradient(new(c, c), r, gold.WithAlpha(0.55f), gold.WithAlpha(0f)));
        var star = new VectorPath();
        const int rays = 16;
        Span<Vector2> pts = stackalloc Vector2[rays * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.PI / rays - MathF.PI / 2f;
            float rr = (i & 1) == 1 ? r * 0.34f : (i / 2 % 2 == 0 ? r * 0.96f : r * 0.72f);
            pts[i] = new Vector2(c + MathF.Cos(a) * rr, c + MathF.Sin(a) * rr);
        }
        star.AddPolygon(pts);
        p.Fill(star, new RadialGradient(new(c, c), r * 0.96f,
            [new(0f, Color.Hex("#FFFBE6")), new(0.35f, Color.Hex("#FFE066")), new(1f, Color.Hex("#E8501E"))]));
        p.Stroke(star, Color.Hex("#B83A12"), MathF.Max(1f, size / 160f));
        p.FillCircle(c, c, r * 0.22f, new RadialGradient(new(c, c), r * 0.22f, Color.white, Color.Hex("#FFF2B0")));
        return Done(t, p);
    }

    static (Texture2D, Painter) Canvas(int width, int height, string name)
    {
        var t = new Texture2D(Math.Clamp(width, 4, 4096), Math.Clamp(height, 4, 4096), name);
        return (t, new Painter(t));
    }

    static Sprite Done(Texture2D t, Painter p)
    {
        _ = p;
        t.MarkChanged();
        return new Sprite(t, t.Name, PixelsPerUnit);
    }
}
