/*
 * Paints what is worn on the head, in two passes with the same painter. Back lays a drape before
 * the body and head are painted; Front comes after the face and the front hair and covers parts of
 * them. The keffiyeh and headscarf use both passes, and their front cloth leaves the face open,
 * with a shade stroked round it before the cloth goes on. The flat cap has only a front piece, and
 * a look without headwear paints nothing in either pass.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>Keffiyeh with its black cord, flat cap, and headscarf: a layer behind the figure and one over the head.</summary>
internal static class PortraitHeadwear
{
    static readonly Color Cotton = Color.Hex("#F6F2EA");

    public static void Back(Painter p, PortraitLook look, float pixel)
    {
        if (look.Headwear == Headwear.Keffiyeh)
        {
            var drape = new VectorPath().MoveTo(128f, 40f)
                .CubicTo(66f, 40f, 58f, 100f, 60f, 150f)
                .CubicTo(60f, 190f, 48f, 214f, 34f, 236f)
                .LineTo(222f, 236f)
                .CubicTo(208f, 214f, 196f, 190f, 196f, 150f)
                .CubicTo(198f, 100f, 190f, 40f, 128f, 40f).Close();
            PortraitInk.Shape(p, drape, Lattice(look.HeadwearColor, pixel, 0.1f), Cotton);
        }
        else if (look.Headwear == Headwear.Headscarf)
        {
            var drape = new VectorPath().MoveTo(128f, 40f)
                .CubicTo(70f, 40f, 58f, 100f, 60f, 150f)
                .CubicTo(60f, 180f, 56f, 200f, 48f, 220f)
                .LineTo(208f, 220f)
                .CubicTo(200f, 200f, 196f, 180f, 196f, 150f)
                .CubicTo(198f, 100f, 186f, 40f, 128f, 40f).Close();
            PortraitInk.Shape(p, drape, Tone.Darker(look.HeadwearColor, 0.18f), look.HeadwearColor);
        }
    }

    public static void Front(Painter p, PortraitLook look, float pixel)
    {
        switch (look.Headwear)
        {
            case Headwear.Keffiyeh: Keffiyeh(p, look, pixel); break;
            case Headwear.FlatCap: FlatCap(p, look, pixel); break;
            case Headwear.Headscarf: Headscarf(p, look.HeadwearColor); break;
        }
    }

    /// <summary>
    /// The pattern depends on the point alone, so the drape and the front cloth share one grid:
    /// lines run where x + y or x - y is a multiple of 17, for example through (87, 100), as 187 =
    /// 11 * 17. The dim value darkens only the cotton ground; Back passes 0.1 to set the drape
    /// behind the front cloth, which uses 0.
    /// </summary>
    static Brush Lattice(Color ink, float pixel, float dim) =>
        new WeaveBrush(WeaveBrush.Kind.Lattice, Tone.Darker(Cotton, dim), ink, 17f, 2.2f, new(104f, 70f), 190f, pixel);

    static void Keffiyeh(Painter p, PortraitLook look, float pixel)
    {
        // Over the crown, framing the face, and down in front of both shoulders.
        var cloth = new VectorPath()
            .MoveTo(88f, 150f)
            .CubicTo(84f, 134f, 82f, 118f, 83f, 104f)
            .CubicTo(86f, 84f, 104f, 74f, 128f, 74f)
            .CubicTo(152f, 74f, 170f, 84f, 173f, 104f)
            .CubicTo(174f, 118f, 172f, 134f, 168f, 150f)
            .CubicTo(166f, 180f, 158f, 204f, 152f, 248f)
            .LineTo(200f, 248f)
            .CubicTo(200f, 206f, 198f, 160f, 195f, 112f)
            .CubicTo(192f, 64f, 164f, 38f, 128f, 38f)
            .CubicTo(92f, 38f, 64f, 64f, 61f, 112f)
            .CubicTo(58f, 160f, 56f, 206f, 56f, 248f)
            .LineTo(104f, 248f)
            .CubicTo(98f, 204f, 90f, 180f, 88f, 150f)
            .Close();
        // Left open at the bottom so that no shade crosses the chest. It follows the inner edge of
        // the cloth, whose fill comes next and hides the outer half of the strokes, so keep the
        // two curves in step.
        FaceShadow(p, new VectorPath().MoveTo(86f, 160f).CubicTo(82f, 130f, 82f, 116f, 83f, 104f)
            .CubicTo(86f, 84f, 104f, 74f, 128f, 74f).CubicTo(152f, 74f, 170f, 84f, 173f, 104f)
            .CubicTo(174f, 116f, 174f, 130f, 170f, 160f));
        // The outline takes its ink from the cotton, so it stays the same whatever colour the
        // pattern has.
        PortraitInk.Shape(p, cloth, Lattice(look.HeadwearColor, pixel, 0f), Cotton);
        // A fold line down each side and the hem of the band over the brow.
        var fold = Tone.Darker(Cotton, 0.28f);
        p.Stroke(new VectorPath().MoveTo(70f, 120f).CubicTo(68f, 160f, 70f, 200f, 78f, 246f), fold, 2.4f);
        p.Stroke(new VectorPath().MoveTo(186f, 120f).CubicTo(188f, 160f, 186f, 200f, 178f, 246f), fold, 2.4f);
        // The agal: two black cords round the crown, with a soft highlight.
        var cordInk = Color.Hex("#1B1A1E");
        // The cords are 8.5 wide and set 10 apart, so about 1.5 units of cloth show between them
        // at the middle of the brow.
        foreach (float dy in new[] { 0f, 10f })
        {
            var cord = new VectorPath().MoveTo(62f, 82f + dy).CubicTo(84f, 56f + dy, 172f, 56f + dy, 194f, 82f + dy);
            p.Stroke(cord, cordInk, 8.5f);
            p.Stroke(new VectorPath().MoveTo(80f, 70f + dy).CubicTo(100f, 60f + dy, 120f, 58f + dy, 134f, 58f + dy),
                Color.Hex("#6A6A78").WithAlpha(0.8f), 2f);
        }
    }

    // Cloth framing the face casts a soft shade just inside its edge.
    static void FaceShadow(Painter p, VectorPath edge)
    {
        // Two see-through strokes make a stepped fade: within 4.5 units of the edge both apply and
        // cover 1 - 0.86 * 0.86 = 0.26, and from there out to 8 units only the wider one does, at
        // 0.14.
        p.Stroke(edge, Color.Hex("#3A1E14").WithAlpha(0.14f), 16f);
        p.Stroke(edge, Color.Hex("#3A1E14").WithAlpha(0.14f), 9f);
    }

    static void FlatCap(Painter p, PortraitLook look, float pixel)
    {
        var cloth = look.HeadwearColor;
        p.Save();
        // Raises the whole cap by 7 units, so a point written at y = 94 lands at 87. Restore has
        // to undo this, as the same painter goes on to draw the accessories.
        p.Translate(0f, -7f);
        var tweed = new WeaveBrush(WeaveBrush.Kind.Tweed, cloth, Tone.Darker(cloth, 0.35f), 6f, 1.6f, new(104f, 50f), 130f, pixel);
        var crown = new VectorPath().MoveTo(74f, 94f)
            .CubicTo(68f, 58f, 98f, 36f, 132f, 36f)
            .CubicTo(166f, 36f, 192f, 56f, 186f, 90f)
            .CubicTo(160f, 80f, 100f, 82f, 74f, 94f).Close();
        PortraitInk.Shape(p, crown, tweed, cloth);
        p.Stroke(new VectorPath().MoveTo(132f, 40f).CubicTo(124f, 56f, 120f, 70f, 120f, 84f), Tone.Darker(cloth, 0.3f), 2.4f);
        var brim = new VectorPath().MoveTo(72f, 94f)
            .CubicTo(100f, 80f, 160f, 78f, 188f, 90f)
            .CubicTo(186f, 100f, 178f, 104f, 168f, 104f)
            .CubicTo(140f, 97f, 114f, 97f, 86f, 106f)
            .CubicTo(78f, 104f, 72f, 100f, 72f, 94f).Close();
        // Painted over the crown to cover its lower outline. The shading runs from y = 84 to 106,
        // close to the brim's own height.
        PortraitInk.Shape(p, brim, PortraitInk.Falling(Tone.Darker(cloth, 0.12f), 84f, 106f, 0.05f, 0.2f), cloth);
        // The button follows the seam so that it covers the seam's upper end at (132, 40).
        PortraitInk.Shape(p, new VectorPath().AddEllipse(132f, 38f, 7f, 4f), Tone.Darker(cloth, 0.15f), cloth, 2.2f);
        p.Restore();
    }

    static void Headscarf(Painter p, Color scarf)
    {
        // A hood round the face, closed under the chin and draping over the chest; the face shows through.
        var hood = new VectorPath()
            .MoveTo(128f, 38f)
            .CubicTo(172f, 38f, 198f, 70f, 196f, 116f)
            .CubicTo(195f, 150f, 188f, 174f, 170f, 192f)
            .CubicTo(192f, 204f, 214f, 216f, 232f, 248f)
            .LineTo(24f, 248f)
            .CubicTo(42f, 216f, 64f, 204f, 86f, 192f)
            .CubicTo(68f, 174f, 61f, 150f, 60f, 116f)
            .CubicTo(58f, 70f, 84f, 38f, 128f, 38f)
            .Close()
            .MoveTo(128f, 70f)
            .CubicTo(104f, 70f, 84f, 86f, 84f, 110f)
            .CubicTo(84f, 142f, 104f, 172f, 128f, 172f)
            .CubicTo(152f, 172f, 172f, 142f, 172f, 110f)
            .CubicTo(172f, 86f, 152f, 70f, 128f, 70f)
            .Close();
        // The same curve as the hole in the hood. Change both together, or the shade no longer
        // hugs the edge of the cloth.
        var opening = new VectorPath().MoveTo(128f, 70f)
            .CubicTo(104f, 70f, 84f, 86f, 84f, 110f)
            .CubicTo(84f, 142f, 104f, 172f, 128f, 172f)
            .CubicTo(152f, 172f, 172f, 142f, 172f, 110f)
            .CubicTo(172f, 86f, 152f, 70f, 128f, 70f).Close();
        FaceShadow(p, opening);
        // The even-odd rule leaves the face unpainted: a point such as (128, 120) lies inside both
        // contours. Fill and outline are separate calls here, not one Shape call, so that the
        // under-cap band can go between them.
        p.Fill(hood, PortraitInk.Lit(scarf, 100f, 70f, 190f, 0.16f, 0.3f), FillRule.EvenOdd);
        // The close-fitting under-cap shows as a band across the brow.
        p.Stroke(new VectorPath().MoveTo(88f, 96f).CubicTo(94f, 78f, 110f, 71f, 128f, 71f).CubicTo(146f, 71f, 162f, 78f, 168f, 96f),
            Color.Hex("#F4EFE6"), 6f);
        // Follows both contours, the outer edge and the face opening. It comes after the band,
        // which overlaps the top of the opening and would otherwise cover the ink line there.
        p.Stroke(hood, Tone.InkOf(scarf), PortraitInk.Line);
        var fold = Tone.Darker(scarf, 0.22f);
        p.Stroke(new VectorPath().MoveTo(120f, 182f).CubicTo(104f, 196f, 80f, 214f, 64f, 246f), fold, 2.6f);
        p.Stroke(new VectorPath().MoveTo(146f, 184f).CubicTo(160f, 200f, 176f, 220f, 184f, 246f), fold, 2.6f);
        p.Stroke(new VectorPath().MoveTo(72f, 128f).CubicTo(72f, 150f, 80f, 170f, 96f, 184f), fold, 2.4f);
        p.Stroke(new VectorPath().MoveTo(184f, 128f).CubicTo(184f, 150f, 176f, 170f, 160f, 184f), fold, 2.4f);
        // A small pin where the scarf closes.
        PortraitInk.Shape(p, new VectorPath().AddCircle(154f, 190f, 5.5f), PortraitInk.Lit(Color.Hex("#F2C14E"), 152f, 188f, 8f), Color.Hex("#C8942E"), 2f);
    }
}
