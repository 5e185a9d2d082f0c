/*
 * Draws the ears, the head and the features in separate passes, so that a caller can put other
 * layers between them. Ears belong under Head, which covers their inner halves, and a beard
 * belongs between Head and Features, so that the mouth stays on top of it. Paired parts are drawn
 * by a loop over side, -1 and 1, which mirrors offsets about x = 128. The look decides the
 * freckles, the lashes, the brow weight and which of three mouths is used.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>Ears, the face and its features: friendly, with large simple eyes that read at hand size.</summary>
internal static class PortraitFace
{
    public const float EyeY = 113f;
    /// <summary>
    /// Distance from the centre line to each eye, not between the eyes: they sit at x 109 and 147.
    /// PortraitAccessories places the lenses with it as well.
    /// </summary>
    public const float EyeGap = 19f;
    public const float MouthY = 150f;

    /// <summary>
    /// Builds a new path on each call, spanning x 80 to 176 and y 56 to 170; the ears, beard and
    /// glasses are placed by numbers that assume these bounds.
    /// </summary>
    public static VectorPath Outline() => new VectorPath()
        .MoveTo(128f, 56f)
        .CubicTo(157f, 56f, 176f, 76f, 176f, 106f)
        .CubicTo(176f, 140f, 155f, 170f, 128f, 170f)
        .CubicTo(101f, 170f, 80f, 140f, 80f, 106f)
        .CubicTo(80f, 76f, 99f, 56f, 128f, 56f)
        .Close();

    public static void Ears(Painter p, Color skin)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // An ear covers 37 to 57 units from the centre while the face reaches 48, so about
            // half of it shows once the head is painted.
            float x = 128f + side * 47f;
            PortraitInk.Shape(p, new VectorPath().AddEllipse(x, 116f, 10f, 14f), PortraitInk.Lit(skin, x - 3f, 110f, 16f), skin);
            p.Stroke(new VectorPath().MoveTo(x + side * 3f, 108f).QuadTo(x - side * 3f, 114f, x + side * 1f, 124f), Tone.Darker(skin, 0.3f), 2.6f);
        }
    }

    public static void Head(Painter p, PortraitLook look)
    {
        var skin = look.Skin;
        PortraitInk.Shape(p, Outline(), PortraitInk.Lit(skin, 112f, 96f, 88f, 0.14f, 0.14f), skin);
        foreach (float side in new[] { -1f, 1f })
            p.FillEllipse(128f + side * 27f, 138f, 12f, 8f, PortraitInk.Glow(Color.Hex("#F07A7A").WithAlpha(0.38f), 128f + side * 27f, 138f, 12f));
        // Freckles come after the cheek blush so that it does not tint them.
        if (look.Freckles) Freckles(p, skin);
    }

    static void Freckles(Painter p, Color skin)
    {
        var dot = Tone.Darker(skin, 0.32f).WithAlpha(0.75f);
        ReadOnlySpan<(float X, float Y)> spots = [(-30f, 130f), (-24f, 134f), (-33f, 137f), (-26f, 128f), (-20f, 131f)];
        foreach (var (x, y) in spots)
        {
            p.FillCircle(128f + x, y, 1.6f, dot);
            // The mirrored spot is nudged by 1 and 0.5 units so the cheeks do not match exactly: x
            // -30, y 130 gives dots at (98, 130) and (159, 130.5).
            p.FillCircle(128f - x + 1f, y + 0.5f, 1.6f, dot);
        }
    }

    public static void Features(Painter p, PortraitLook look, Color brows)
    {
        var skin = look.Skin;
        Nose(p, skin);
        Mouth(p, look);
        foreach (float side in new[] { -1f, 1f }) Eye(p, 128f + side * EyeGap, side, look.Feminine);
        float weight = look.Feminine ? 4.2f : 6f;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = 128f + side * EyeGap;
            // Multiplying by side keeps the first point towards the nose: the brow over the eye at
            // 147 runs from 137 to 158, the other from 119 to 98.
            p.Stroke(new VectorPath().MoveTo(x - side * 10f, 96f).QuadTo(x + side * 1f, 88f, x + side * 11f, 97f), brows, weight);
        }
    }

    static void Eye(Painter p, float x, float side, bool lashes)
    {
        var ink = Color.Hex("#2A1A16");
        p.FillEllipse(x, EyeY, 6.4f, 7.8f, ink);
        // The highlights ignore side on purpose of the light: both eyes catch it at the same
        // place, as from one source, whereas the lashes below are mirrored.
        p.FillCircle(x + 2.2f, EyeY - 3f, 2.3f, Color.white);
        p.FillCircle(x - 2.2f, EyeY + 3f, 1.1f, Color.white.WithAlpha(0.6f));
        if (lashes)
        {
            // An upper lid line with a small outward flick.
            p.Stroke(new VectorPath().MoveTo(x - side * 8f, EyeY - 3f).QuadTo(x, EyeY - 11.5f, x + side * 8.5f, EyeY - 4f)
                .LineTo(x + side * 11.5f, EyeY - 7.5f), ink, 2.8f);
        }
    }

    static void Nose(Painter p, Color skin)
    {
        p.Stroke(new VectorPath().MoveTo(122f, 131f).QuadTo(128f, 137f, 134f, 131f), Tone.Darker(skin, 0.38f), 3.4f);
        p.FillEllipse(126f, 124f, 3f, 5f, Color.white.WithAlpha(0.16f));
    }

    static void Mouth(Painter p, PortraitLook look)
    {
        var dark = Color.Hex("#6E2424");
        // An open smile takes precedence over the tinted lips, so a feminine look with both gets
        // this mouth and its Lips colour goes unused here.
        if (look.OpenSmile)
        {
            var mouth = new VectorPath().MoveTo(111f, 146f).CubicTo(120f, 149.5f, 136f, 149.5f, 145f, 146f)
                .CubicTo(143f, 159f, 135f, 165f, 128f, 165f).CubicTo(121f, 165f, 113f, 159f, 111f, 146f).Close();
            // The dark opening is the base; teeth and tongue are laid inside it and would vanish
            // if painted first.
            PortraitInk.Shape(p, mouth, dark, 2.8f);
            p.Fill(new VectorPath().MoveTo(114f, 148f).CubicTo(122f, 150.5f, 134f, 150.5f, 142f, 148f)
                .CubicTo(141.5f, 152f, 114.5f, 152f, 114f, 148f).Close(), Color.white);
            p.Fill(new VectorPath().MoveTo(119f, 161f).CubicTo(122f, 156f, 134f, 156f, 137f, 161f)
                .CubicTo(134f, 164f, 122f, 164f, 119f, 161f).Close(), Color.Hex("#D86A6A"));
            return;
        }
        if (look.Feminine)
        {
            // Closed, tinted lips in a smile.
            var lips = new VectorPath().MoveTo(113f, 148f).CubicTo(118f, 144f, 124f, 145f, 128f, 147f)
                .CubicTo(132f, 145f, 138f, 144f, 143f, 148f).CubicTo(138f, 158f, 118f, 158f, 113f, 148f).Close();
            PortraitInk.Shape(p, lips, PortraitInk.Falling(look.Lips, 145f, 157f, 0.1f, 0.1f), look.Lips, 2.4f);
            p.Stroke(new VectorPath().MoveTo(114f, 148.5f).QuadTo(128f, 154f, 142f, 148.5f), Tone.InkOf(look.Lips), 2.2f);
            return;
        }
        p.Stroke(new VectorPath().MoveTo(113f, 147f).QuadTo(128f, 159f, 143f, 147f), dark, 4f);
    }
}
