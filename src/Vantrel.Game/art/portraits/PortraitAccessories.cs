/*
 * Adds the optional glasses and hoop earrings to a finished head, each switched by its own flag on
 * the look. Positions come from the eye constants in PortraitFace and from the ear offset used
 * there, so moving those features means checking these shapes too.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>Glasses and earrings, drawn last over the face and hair.</summary>
internal static class PortraitAccessories
{
    public static void Draw(Painter p, PortraitLook look)
    {
        if (look.Glasses) Glasses(p);
        if (look.Hoops) Hoops(p);
    }

    static void Glasses(Painter p)
    {
        var frame = Color.Hex("#2A2630");
        foreach (float side in new[] { -1f, 1f })
        {
            float x = 128f + side * PortraitFace.EyeGap;
            var lens = new VectorPath().AddRoundedRect(x - 14.5f, PortraitFace.EyeY - 12f, 29f, 23f, 9f);
            p.Fill(lens, Color.white.WithAlpha(0.14f));
            p.Stroke(lens, frame, 4.4f);
            p.Stroke(new VectorPath().MoveTo(x + side * 6f, PortraitFace.EyeY - 8f).LineTo(x + side * 10f, PortraitFace.EyeY - 3f),
                Color.white.WithAlpha(0.55f), 2f);
            // The arm runs from the lens edge to the ear's centre line, 47 units out: on the
            // positive side from x 161.5 to 175.
            p.StrokeLine(x + side * 14.5f, PortraitFace.EyeY - 5f, 128f + side * 47f, PortraitFace.EyeY - 7f, frame, 3.6f);
        }
        p.Stroke(new VectorPath().MoveTo(123.5f, PortraitFace.EyeY - 4f).QuadTo(128f, PortraitFace.EyeY - 8f, 132.5f, PortraitFace.EyeY - 4f), frame, 3.4f);
    }

    static void Hoops(Painter p)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Matches the ear centres in PortraitFace.Ears. An ear ends at y 130 and the ring's
            // centre line starts at 130.5, so the hoop hangs just under the lobe.
            float x = 128f + side * 47f;
            p.Stroke(new VectorPath().AddCircle(x, 138f, 7.5f), Color.Hex("#B07F22"), 4.4f);
            p.Stroke(new VectorPath().ArcTo(x, 138f, 7.5f, 7.5f, 120f, 120f), Color.Hex("#F8DA85"), 2f);
        }
    }
}
