/*
 * Paints facial hair in two passes around the mouth: UnderMouth lays stubble or a beard on the
 * face, and OverMouth adds the moustache. The caller must draw the mouth between them, because the
 * beard's shape runs across the mouth area.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>Beards drawn over the face before the mouth; the moustache after it.</summary>
internal static class PortraitFacialHair
{
    /// <summary>
    /// The outer edge falls to y 182, 12 units below the chin, and the inner edge returns at about
    /// y 138, above the lips.
    /// </summary>
    static VectorPath BeardShape() => new VectorPath()
        .MoveTo(81f, 104f)
        .CubicTo(80f, 150f, 102f, 182f, 128f, 182f)
        .CubicTo(154f, 182f, 176f, 150f, 175f, 104f)
        .LineTo(167f, 106f)
        .CubicTo(167f, 128f, 160f, 138f, 148f, 139f)
        .CubicTo(140f, 137f, 116f, 137f, 108f, 139f)
        .CubicTo(96f, 138f, 89f, 128f, 89f, 106f)
        .Close();

    public static void UnderMouth(Painter p, PortraitLook look)
    {
        if (look.FacialHair == FacialHair.Stubble)
        {
            // Stubble is the beard's shape as a faint tint, with no outline or strands.
            p.Fill(BeardShape(), look.Hair.WithAlpha(0.3f));
        }
        else if (look.FacialHair == FacialHair.Beard)
        {
            PortraitInk.Shape(p, BeardShape(), PortraitInk.Lit(look.Hair, 112f, 140f, 60f, 0.12f, 0.1f), look.Hair);
            var strand = Tone.Lighter(look.Hair, 0.16f);
            ReadOnlySpan<(float X, float Y)> tufts = [(-30f, 150f), (-18f, 166f), (0f, 172f), (18f, 166f), (30f, 150f), (-36f, 130f), (36f, 130f)];
            foreach (var (x, y) in tufts)
                p.Stroke(new VectorPath().MoveTo(128f + x - 3f, y - 3f).QuadTo(128f + x, y + 2f, 128f + x + 3f, y - 2f), strand, 2f);
        }
    }

    public static void OverMouth(Painter p, PortraitLook look)
    {
        // A full beard includes the moustache, so it passes here too; stubble and a clean face
        // stop.
        if (look.FacialHair is not (FacialHair.Moustache or FacialHair.Beard)) return;
        var m = new VectorPath()
            .MoveTo(128f, 139f)
            .CubicTo(120f, 134f, 107f, 135f, 102f, 147f)
            .CubicTo(110f, 143f, 118f, 146f, 128f, 143.5f)
            .CubicTo(138f, 146f, 146f, 143f, 154f, 147f)
            .CubicTo(149f, 135f, 136f, 134f, 128f, 139f)
            .Close();
        PortraitInk.Shape(p, m, PortraitInk.Falling(look.Hair, 135f, 147f, 0.18f, 0f), look.Hair, 2.6f);
    }
}
