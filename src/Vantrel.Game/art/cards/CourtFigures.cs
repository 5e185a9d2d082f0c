/*
 * Draws a King, Queen or Jack as a half-length figure, built from flat outlined shapes painted
 * back to front. CourtCard calls one of the three entry methods twice per card, the second time
 * turned about the card's centre; it has by then clipped to half the panel, moved the origin to
 * the panel's top left and scaled 124 units to its width. Nothing is kept between calls, so the
 * order of the helper calls alone decides what covers what. Shapes that cross the split must be
 * symmetric about HeadX, or the two halves will not meet.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Art.Cards;

/// <summary>
/// The three court figures, drawn in the upper half of the panel (128 × 118 units, the split at the
/// bottom). The headdress tells them apart: a pointed crown, a soft veiled coif, a feathered cap.
/// </summary>
internal static class CourtFigures
{
    /// <summary>
    /// Half of CardLayout.PanelHeight (236 / 2). CourtCard clips here and does not scale y, so the
    /// two values must change together.
    /// </summary>
    const float Split = 118f;
    /// <summary>
    /// The middle of the 124-unit width. The turned copy sends x to 124 - x, so a shape centred
    /// here lines up with its own copy at the split.
    /// </summary>
    const float HeadX = 62f;
    const float HeadY = 45f;

    /// <summary>
    /// The neck goes over the collar, the face over the top of the neck, and the beard over the
    /// chin and collar. The sword comes last so that its hand closes over the grip. The palette's
    /// Cape is not used for this figure.
    /// </summary>
    public static void King(Painter p, CourtPalette c)
    {
        Robe(p, c, ermine: true);
        Neck(p);
        Face(p, bearded: true);
        Beard(p);
        KingCrown(p);
        Arm(p, c.Front, 1f, 88f, 98f);
        Sword(p, 86f, 98f);
    }

    /// <summary>
    /// The veil goes first because it hangs behind the shoulders. The long hair lies over the neck
    /// and robe but under the face, which hides its inner edge, and the hood then covers the
    /// hairline and the top of the face.
    /// </summary>
    public static void Queen(Painter p, CourtPalette c)
    {
        Veil(p, c.Cape);
        Robe(p, c, ermine: false);
        Necklace(p);
        Neck(p);
        LongHair(p);
        Face(p, bearded: false);
        QueenCoif(p, c.Cape);
        Arm(p, c.Front, -1f, 38f, 98f);
        Flower(p, 38f, 96f);
    }

    /// <summary>
    /// The hair is painted before the face and the cap after it, so the face trims the hair from
    /// inside and the cap hides the top of both.
    /// </summary>
    public static void Jack(Painter p, CourtPalette c)
    {
        Robe(p, c, ermine: false);
        Neck(p);
        ShortHair(p);
        Face(p, bearded: false);
        JackCap(p, c.Cape);
        Arm(p, c.Front, 1f, 96f, 98f);
        Halberd(p, 98f, 98f);
    }

    /// <summary>
    /// Paints the clothing from the shoulders down. The gown and its front panel end 2 units below
    /// the split, so their bottom outlines fall outside CourtCard's clip and leave no seam across
    /// the middle of the card.
    /// </summary>
    static void Robe(Painter p, CourtPalette c, bool ermine)
    {
        // Shoulders and a straight-sided gown down to the split, where a gold belt joins the two halves.
        var body = new VectorPath()
            .MoveTo(24f, Split + 2f)
            .CubicTo(21f, 108f, 17f, 100f, 18f, 92f)
            .CubicTo(20f, 80f, 31f, 74f, 45f, 72f)
            .LineTo(79f, 72f)
            .CubicTo(93f, 74f, 104f, 80f, 106f, 92f)
            .CubicTo(107f, 100f, 103f, 108f, 100f, Split + 2f)
            .Close();
        Inks.Shape(p, body, c.Robe);
        p.Stroke(new VectorPath().MoveTo(33f, 110f).CubicTo(31f, 100f, 32f, 90f, 37f, 84f), Inks.Outline, 0.9f);
        p.Stroke(new VectorPath().MoveTo(91f, 110f).CubicTo(93f, 100f, 92f, 90f, 87f, 84f), Inks.Outline, 0.9f);

        var front = new VectorPath()
            .MoveTo(47f, 73f).LineTo(77f, 73f).LineTo(82f, Split + 2f).LineTo(42f, Split + 2f).Close();
        Inks.Shape(p, front, c.Front);
        p.Stroke(new VectorPath().MoveTo(48f, 75f).LineTo(43.5f, Split - 5f), Inks.Gold, 2.6f, LineCap.Butt);
        p.Stroke(new VectorPath().MoveTo(76f, 75f).LineTo(80.5f, Split - 5f), Inks.Gold, 2.6f, LineCap.Butt);
        // Centres at y 85, 95 and 105; the lowest ends at 109.5, clear of the belt's top edge at
        // 113.
        for (int i = 0; i < 3; i++) Diamond(p, HeadX, 85f + i * 10f, 3.5f, 4.5f, Inks.Gold);
        for (int i = 0; i < 3; i++)
        {
            // The left and right x add up to 124 at each step (26 + 98, then 24.5 + 99.5), which
            // keeps the studs mirrored about HeadX as they climb.
            p.FillCircle(26f - i * 1.5f, 104f - i * 8f, 1.7f, Inks.Gold);
            p.FillCircle(98f + i * 1.5f, 104f - i * 8f, 1.7f, Inks.Gold);
        }

        // The belt, half of it on each side of the split.
        var belt = new VectorPath().AddRect(22.5f, Split - 5f, 79f, 8f);
        // Only y 113 to 118 survives the clip; the turned copy supplies the other 5 units, making
        // a belt 10 units high.
        Inks.Shape(p, belt, Inks.Gold, 1f);
        // Centred on the split, so each half of the card shows half a diamond. The centres run
        // from 27 to 97, and since 27 + 97 = 124 the turned copy's halves land exactly under
        // these.
        for (int i = 0; i < 8; i++) Diamond(p, 27f + i * 10f, Split, 2.8f, 3.4f, c.Front);

        if (ermine)
        {
            var collar = new VectorPath()
                .MoveTo(32f, 74f).CubicTo(42f, 64f, 82f, 64f, 92f, 74f)
                .CubicTo(84f, 84f, 40f, 84f, 32f, 74f).Close();
            Inks.Shape(p, collar, Inks.White);
            // Six tails from x 39 to 85, evenly about HeadX, with every second one 2.5 units lower
            // to stagger the row.
            for (int i = 0; i < 6; i++) Tail(p, 39f + i * 9.2f, 74f + (i % 2) * 2.5f);
        }
        else
        {
            var collar = new VectorPath()
                .MoveTo(40f, 72f).CubicTo(48f, 82f, 76f, 82f, 84f, 72f)
                .LineTo(79f, 70f).CubicTo(72f, 76f, 52f, 76f, 45f, 70f).Close();
            Inks.Shape(p, collar, Inks.Gold, 0.8f);
        }
    }

    /// <summary>A sleeve bent across the body, ending in a hand at (x, y); side +1 is the figure's right (our right).</summary>
    static void Arm(Painter p, Color sleeve, float side, float x, float y)
    {
        // The sign mirrors the offsets but not x itself, so the caller must pass an x on the
        // matching side: 88 with +1 for the King, 38 with -1 for the Queen. The shoulder then
        // starts at 92 or 32.
        float s = side, cx = HeadX;
        var arm = new VectorPath()
            .MoveTo(cx + s * 30f, 76f)
            .CubicTo(cx + s * 46f, 82f, cx + s * 46f, y + 4f, x + s * 4f, y + 6f)
            .LineTo(x - s * 2f, y - 4f)
            .CubicTo(cx + s * 32f, y - 6f, cx + s * 34f, 88f, cx + s * 24f, 80f)
            .Close();
        Inks.Shape(p, arm, sleeve);
        p.Stroke(new VectorPath().MoveTo(x + s * 5f, y + 6f).LineTo(x - s * 1f, y - 5f), Inks.Gold, 2.4f, LineCap.Butt);
        // The hand's centre sits 4 units from x towards the body, so the King's x of 88 puts it at
        // 84. It is painted last and overlaps the gold cuff.
        Hand(p, x - s * 4f, y);
    }

    static void Tail(Painter p, float x, float y) =>
        p.Fill(new VectorPath().MoveTo(x, y - 2.5f).LineTo(x + 1.6f, y + 2f).LineTo(x - 1.6f, y + 2f).Close(), Inks.Black);

    /// <summary>
    /// rx and ry are half the width and height: 3.5 and 4.5 give a diamond 7 wide and 9 high.
    /// </summary>
    static void Diamond(Painter p, float x, float y, float rx, float ry, Brush fill) =>
        Inks.Shape(p, new VectorPath().MoveTo(x, y - ry).LineTo(x + rx, y).LineTo(x, y + ry).LineTo(x - rx, y).Close(), fill, 0.7f);

    /// <summary>
    /// Starts at y 56, above the chin at 62, so the face painted later overlaps it and no gap shows
    /// between them.
    /// </summary>
    static void Neck(Painter p) =>
        Inks.Shape(p, new VectorPath().AddRect(HeadX - 6.5f, 56f, 13f, 15f), Inks.Skin, 0.9f);

    /// <summary>
    /// The flag only leaves out the cheeks and mouth; the beard itself comes from Beard, which must
    /// run afterwards and covers the place where the mouth would be.
    /// </summary>
    static void Face(Painter p, bool bearded)
    {
        var face = new VectorPath().AddEllipse(HeadX, HeadY, 14f, 17f);
        Inks.Shape(p, face, Inks.Skin);
        // Eyes, brows, nose and mouth in the flat manner of printed court cards.
        p.FillEllipse(HeadX - 5f, HeadY - 2f, 1.7f, 1.3f, Inks.Outline);
        p.FillEllipse(HeadX + 5f, HeadY - 2f, 1.7f, 1.3f, Inks.Outline);
        p.Stroke(new VectorPath().MoveTo(HeadX - 8f, HeadY - 5.5f).QuadTo(HeadX - 5f, HeadY - 7.5f, HeadX - 2f, HeadY - 5.5f), Inks.Outline, 0.9f);
        p.Stroke(new VectorPath().MoveTo(HeadX + 2f, HeadY - 5.5f).QuadTo(HeadX + 5f, HeadY - 7.5f, HeadX + 8f, HeadY - 5.5f), Inks.Outline, 0.9f);
        p.Stroke(new VectorPath().MoveTo(HeadX, HeadY - 2f).LineTo(HeadX - 1.5f, HeadY + 4f).LineTo(HeadX + 1f, HeadY + 4.5f), Inks.Outline, 0.8f);
        if (!bearded)
        {
            p.FillEllipse(HeadX - 6.5f, HeadY + 4f, 2.4f, 1.6f, Inks.Cheek);
            p.FillEllipse(HeadX + 6.5f, HeadY + 4f, 2.4f, 1.6f, Inks.Cheek);
            p.Fill(new VectorPath().MoveTo(HeadX - 3f, HeadY + 8.5f).QuadTo(HeadX, HeadY + 11f, HeadX + 3f, HeadY + 8.5f)
                .QuadTo(HeadX, HeadY + 7.5f, HeadX - 3f, HeadY + 8.5f).Close(), Inks.Red);
        }
    }

    /// <summary>
    /// Reaches from just below the eyes to y 75, over the neck and collar, so it has to follow
    /// Robe, Neck and Face. The moustache is painted last, across the beard's upper edge.
    /// </summary>
    static void Beard(Painter p)
    {
        var beard = new VectorPath()
            .MoveTo(HeadX - 12f, HeadY + 2f)
            .CubicTo(HeadX - 12f, HeadY + 18f, HeadX - 6f, HeadY + 28f, HeadX, HeadY + 30f)
            .CubicTo(HeadX + 6f, HeadY + 28f, HeadX + 12f, HeadY + 18f, HeadX + 12f, HeadY + 2f)
            .CubicTo(HeadX + 8f, HeadY + 10f, HeadX - 8f, HeadY + 10f, HeadX - 12f, HeadY + 2f)
            .Close();
        Inks.Shape(p, beard, Color.Hex("#8A5A2B"));
        p.Stroke(new VectorPath().MoveTo(HeadX - 5f, HeadY + 14f).QuadTo(HeadX - 3f, HeadY + 22f, HeadX - 1f, HeadY + 26f), Inks.Outline, 0.7f);
        p.Stroke(new VectorPath().MoveTo(HeadX + 5f, HeadY + 14f).QuadTo(HeadX + 3f, HeadY + 22f, HeadX + 1f, HeadY + 26f), Inks.Outline, 0.7f);
        var moustache = new VectorPath()
            .MoveTo(HeadX, HeadY + 6f)
            .CubicTo(HeadX - 4f, HeadY + 4.5f, HeadX - 8f, HeadY + 6f, HeadX - 9f, HeadY + 9f)
            .CubicTo(HeadX - 5f, HeadY + 8f, HeadX - 3f, HeadY + 9f, HeadX, HeadY + 8.5f)
            .CubicTo(HeadX + 3f, HeadY + 9f, HeadX + 5f, HeadY + 8f, HeadX + 9f, HeadY + 9f)
            .CubicTo(HeadX + 8f, HeadY + 6f, HeadX + 4f, HeadY + 4.5f, HeadX, HeadY + 6f)
            .Close();
        Inks.Shape(p, moustache, Color.Hex("#6E4520"), 0.6f);
    }

    static void KingCrown(Painter p)
    {
        // Hair showing under the crown.
        Inks.Shape(p, new VectorPath().MoveTo(HeadX - 13f, HeadY - 4f).CubicTo(HeadX - 14f, HeadY - 16f, HeadX + 14f, HeadY - 16f, HeadX + 13f, HeadY - 4f)
            .CubicTo(HeadX + 8f, HeadY - 12f, HeadX - 8f, HeadY - 12f, HeadX - 13f, HeadY - 4f).Close(), Color.Hex("#8A5A2B"), 0.8f);
        // The base of the crown, y 32. The middle point rises 30 units to y 2, so there is hardly
        // any headroom: a taller crown or a higher head would be cut off by the panel's clip.
        float b = HeadY - 13f;
        var crown = new VectorPath()
            .MoveTo(HeadX - 16f, b)
            .LineTo(HeadX - 18f, b - 24f)
            .LineTo(HeadX - 9f, b - 12f)
            .LineTo(HeadX, b - 30f)
            .LineTo(HeadX + 9f, b - 12f)
            .LineTo(HeadX + 18f, b - 24f)
            .LineTo(HeadX + 16f, b)
            .Close();
        Inks.Shape(p, crown, new LinearGradient(new(0, b - 30f), Inks.PaleGold, new(0, b), Inks.Gold));
        // Covers y 26 to 33, hiding the crown's straight lower edge at 32.
        var band = new VectorPath().AddRoundedRect(HeadX - 17f, b - 6f, 34f, 7f, 1.5f);
        Inks.Shape(p, band, Inks.Gold);
        p.FillCircle(HeadX, b - 2.5f, 2.4f, Inks.Red);
        p.FillCircle(HeadX - 9f, b - 2.5f, 1.9f, Inks.Blue);
        p.FillCircle(HeadX + 9f, b - 2.5f, 1.9f, Inks.Blue);
        foreach (var (tx, ty) in new[] { (HeadX - 18f, b - 24f), (HeadX, b - 30f), (HeadX + 18f, b - 24f) })
            Inks.Shape(p, new VectorPath().AddCircle(tx, ty, 2.6f), Inks.PaleGold, 0.8f);
    }

    static void Sword(Painter p, float hx, float hy)
    {
        // Gripped at the hand, blade rising past the shoulder.
        p.Save();
        // From here the origin is the hand, so the whole sword moves and turns with it; negative y
        // runs towards the tip.
        p.Translate(hx, hy);
        p.Rotate(12f);
        // The tip is 92 units from a hand at y 98, so it stays below the panel's top edge at any
        // angle. The blade's lower end at -9 is hidden by the guard, which spans -12 to -7.
        var blade = new VectorPath().MoveTo(-3f, -9f).LineTo(-3f, -84f).LineTo(0f, -92f).LineTo(3f, -84f).LineTo(3f, -9f).Close();
        Inks.Shape(p, blade, new LinearGradient(new(-3f, 0), Color.Hex("#EEF3F8"), new(3f, 0), Inks.Steel), 0.9f);
        p.StrokeLine(0f, -12f, 0f, -82f, Color.Hex("#8C98A6"), 0.8f);
        Inks.Shape(p, new VectorPath().AddRoundedRect(-12f, -12f, 24f, 5f, 2f), Inks.Gold, 0.9f);
        Inks.Shape(p, new VectorPath().AddRect(-2f, -7f, 4f, 16f), Color.Hex("#6B3F1D"), 0.8f);
        Inks.Shape(p, new VectorPath().AddCircle(0f, 11f, 3f), Inks.Gold, 0.8f);
        p.Restore();
        // Drawn after Restore so the hand stays upright. It covers the middle of the grip, while
        // the guard and pommel stay in view. This is a second hand over the one Arm has painted.
        Hand(p, hx, hy);
    }

    /// <summary>
    /// Unlike the sword, the weapon has fixed heights: hy only places the hand, and hx moves
    /// everything sideways. The shaft runs from y 12 to the split, over the robe and belt, and the
    /// spike's tip touches the panel's top at y 0.
    /// </summary>
    static void Halberd(Painter p, float hx, float hy)
    {
        Inks.Shape(p, new VectorPath().AddRect(hx - 2f, 12f, 4f, Split - 12f), Color.Hex("#8A5A2B"), 0.9f);
        var axe = new VectorPath()
            .MoveTo(hx + 2f, 18f).CubicTo(hx + 11f, 15f, hx + 18f, 22f, hx + 20f, 32f)
            .CubicTo(hx + 14f, 33f, hx + 8f, 35f, hx + 2f, 38f).Close();
        Inks.Shape(p, axe, new LinearGradient(new(hx, 0), Inks.Steel, new(hx + 20f, 0), Color.Hex("#EEF3F8")), 0.9f);
        Inks.Shape(p, new VectorPath().MoveTo(hx - 2f, 13f).LineTo(hx, 0f).LineTo(hx + 2f, 13f).Close(), Inks.Steel, 0.8f);
        Inks.Shape(p, new VectorPath().MoveTo(hx - 2f, 22f).LineTo(hx - 10f, 27f).LineTo(hx - 2f, 32f).Close(), Inks.Steel, 0.8f);
        Inks.Shape(p, new VectorPath().AddRect(hx - 3.5f, 38f, 7f, 4f), Inks.Gold, 0.8f);
        Hand(p, hx, hy);
    }

    static void Hand(Painter p, float x, float y) =>
        Inks.Shape(p, new VectorPath().AddRoundedRect(x - 5f, y - 5f, 10f, 10f, 4f), Inks.Skin, 0.9f);

    static void Necklace(Painter p)
    {
        p.Stroke(new VectorPath().MoveTo(HeadX - 10f, 70f).CubicTo(HeadX - 8f, 82f, HeadX + 8f, 82f, HeadX + 10f, 70f), Inks.Gold, 1.6f);
        Inks.Shape(p, new VectorPath().AddCircle(HeadX, 80f, 2.6f), Inks.Red, 0.7f);
    }

    /// <summary>
    /// The shape is one piece across the head. Its straight inner edge at y 55 is covered by the
    /// face, and the locks start 8 units either side of HeadX, leaving the 13-unit-wide neck clear.
    /// </summary>
    static void LongHair(Painter p)
    {
        var hair = new VectorPath()
            .MoveTo(HeadX - 13f, HeadY - 8f)
            .CubicTo(HeadX - 20f, HeadY + 6f, HeadX - 18f, HeadY + 20f, HeadX - 20f, HeadY + 28f)
            .CubicTo(HeadX - 12f, HeadY + 26f, HeadX - 8f, HeadY + 20f, HeadX - 8f, HeadY + 10f)
            .LineTo(HeadX + 8f, HeadY + 10f)
            .CubicTo(HeadX + 8f, HeadY + 20f, HeadX + 12f, HeadY + 26f, HeadX + 20f, HeadY + 28f)
            .CubicTo(HeadX + 18f, HeadY + 20f, HeadX + 20f, HeadY + 6f, HeadX + 13f, HeadY - 8f)
            .Close();
        Inks.Shape(p, hair, Color.Hex("#C98A2E"), 0.9f);
        // s is -1 and then +1, so the same strand is drawn on the left and mirrored on the right.
        for (int s = -1; s <= 1; s += 2)
            p.Stroke(new VectorPath().MoveTo(HeadX + s * 15f, HeadY).CubicTo(HeadX + s * 16f, HeadY + 10f, HeadX + s * 14f, HeadY + 18f, HeadX + s * 16f, HeadY + 24f), Color.Hex("#8A5A1E"), 0.8f);
    }

    static void Veil(Painter p, Color cape)
    {
        var veil = new VectorPath()
            .MoveTo(HeadX - 16f, HeadY - 14f)
            .CubicTo(HeadX - 30f, HeadY + 6f, HeadX - 34f, HeadY + 26f, HeadX - 30f, 74f)
            .LineTo(HeadX + 30f, 74f)
            .CubicTo(HeadX + 34f, HeadY + 26f, HeadX + 30f, HeadY + 6f, HeadX + 16f, HeadY - 14f)
            .Close();
        // Mixed a quarter of the way to white, so the veil stands apart from the hood, which
        // QueenCoif paints in the plain cape colour.
        Inks.Shape(p, veil, Color.Lerp(cape, Inks.White, 0.25f));
        p.Stroke(new VectorPath().MoveTo(HeadX - 22f, HeadY + 2f).CubicTo(HeadX - 26f, HeadY + 14f, HeadX - 26f, HeadY + 22f, HeadX - 24f, 72f), Inks.Outline, 0.7f);
        p.Stroke(new VectorPath().MoveTo(HeadX + 22f, HeadY + 2f).CubicTo(HeadX + 26f, HeadY + 14f, HeadX + 26f, HeadY + 22f, HeadX + 24f, 72f), Inks.Outline, 0.7f);
    }

    static void QueenCoif(Painter p, Color cape)
    {
        // A rounded hood over the hair with a low tiara of pearls on top: softer than the king's points.
        var hood = new VectorPath()
            .MoveTo(HeadX - 16f, HeadY - 2f)
            .CubicTo(HeadX - 18f, HeadY - 22f, HeadX + 18f, HeadY - 22f, HeadX + 16f, HeadY - 2f)
            .CubicTo(HeadX + 11f, HeadY - 12f, HeadX - 11f, HeadY - 12f, HeadX - 16f, HeadY - 2f)
            .Close();
        Inks.Shape(p, hood, cape);
        // The tiara's base line, y 30, which lies over the upper part of the hood.
        float b = HeadY - 15f;
        var tiara = new VectorPath()
            .MoveTo(HeadX - 13f, b + 1f)
            .CubicTo(HeadX - 13f, b - 8f, HeadX - 7f, b - 9f, HeadX - 6f, b - 6f)
            .CubicTo(HeadX - 4f, b - 14f, HeadX + 4f, b - 14f, HeadX + 6f, b - 6f)
            .CubicTo(HeadX + 7f, b - 9f, HeadX + 13f, b - 8f, HeadX + 13f, b + 1f)
            .Close();
        Inks.Shape(p, tiara, new LinearGradient(new(0, b - 12f), Inks.PaleGold, new(0, b), Inks.Gold));
        p.FillCircle(HeadX, b - 5f, 2.2f, Inks.Red);
        foreach (float dx in new[] { -9f, -4.5f, 4.5f, 9f })
            Inks.Shape(p, new VectorPath().AddCircle(HeadX + dx, b - 0.5f, 1.6f), Inks.White, 0.5f);
        // Sits on the peak of the middle arch: a curve from b - 6 with both control points at b -
        // 14 tops out at b - 12, here y 18. Change the arch and this pearl must follow.
        Inks.Shape(p, new VectorPath().AddCircle(HeadX, b - 12f, 2f), Inks.White, 0.6f);
    }

    static void Flower(Painter p, float hx, float hy)
    {
        // The bloom's centre, up and outward from the hand: a hand at (38, 96) gives (26, 60).
        float fx = hx - 12f, fy = hy - 36f;
        p.Stroke(new VectorPath().MoveTo(hx, hy).CubicTo(hx - 2f, hy - 12f, fx + 3f, fy + 16f, fx, fy), Inks.Leaf, 1.8f);
        var leaf = new VectorPath().MoveTo(hx - 4f, hy - 16f).CubicTo(hx - 14f, hy - 16f, hx - 18f, hy - 22f, hx - 18f, hy - 25f)
            .CubicTo(hx - 10f, hy - 25f, hx - 5f, hy - 22f, hx - 4f, hy - 16f).Close();
        Inks.Shape(p, leaf, Inks.Leaf, 0.7f);
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72° apart, the first straight up. Neighbouring centres are about 5.9
            // units apart with a radius of 4.2, so each petal overlaps the one before, and the
            // gold centre covers where they meet.
            float a = i * MathF.PI * 2f / 5f - MathF.PI / 2f;
            Inks.Shape(p, new VectorPath().AddCircle(fx + MathF.Cos(a) * 5f, fy + MathF.Sin(a) * 5f, 4.2f), Inks.Red, 0.7f);
        }
        Inks.Shape(p, new VectorPath().AddCircle(fx, fy, 2.8f), Inks.Gold, 0.6f);
        Hand(p, hx, hy);
    }

    static void ShortHair(Painter p)
    {
        var hair = new VectorPath()
            .MoveTo(HeadX - 13f, HeadY + 4f)
            .CubicTo(HeadX - 18f, HeadY - 6f, HeadX - 12f, HeadY - 18f, HeadX, HeadY - 17f)
            .CubicTo(HeadX + 12f, HeadY - 18f, HeadX + 18f, HeadY - 6f, HeadX + 13f, HeadY + 4f)
            .CubicTo(HeadX + 10f, HeadY - 4f, HeadX - 10f, HeadY - 4f, HeadX - 13f, HeadY + 4f)
            .Close();
        Inks.Shape(p, hair, Color.Hex("#A8652A"), 0.9f);
        // A curl at each side of the jaw; Face is painted later and covers its inner part.
        for (int s = -1; s <= 1; s += 2)
            Inks.Shape(p, new VectorPath().AddCircle(HeadX + s * 14f, HeadY + 6f, 3.5f), Color.Hex("#A8652A"), 0.8f);
    }

    static void JackCap(Painter p, Color cape)
    {
        // A flat beret tilted over one brow, with a long feather sweeping back.
        var feather = new VectorPath()
            .MoveTo(HeadX + 8f, HeadY - 20f)
            .CubicTo(HeadX + 4f, HeadY - 34f, HeadX - 14f, HeadY - 42f, HeadX - 30f, HeadY - 38f)
            .CubicTo(HeadX - 18f, HeadY - 32f, HeadX - 6f, HeadY - 26f, HeadX + 2f, HeadY - 18f)
            .Close();
        // The feather goes before the cap, which then hides the end of its quill.
        Inks.Shape(p, feather, Inks.White, 0.9f);
        p.Stroke(new VectorPath().MoveTo(HeadX + 4f, HeadY - 20f).CubicTo(HeadX - 6f, HeadY - 30f, HeadX - 16f, HeadY - 35f, HeadX - 27f, HeadY - 37f), Inks.Red, 1f);
        var cap = new VectorPath()
            .MoveTo(HeadX - 19f, HeadY - 10f)
            .CubicTo(HeadX - 20f, HeadY - 28f, HeadX + 22f, HeadY - 30f, HeadX + 20f, HeadY - 12f)
            .CubicTo(HeadX + 8f, HeadY - 16f, HeadX - 8f, HeadY - 15f, HeadX - 19f, HeadY - 10f)
            .Close();
        Inks.Shape(p, cap, cape);
        // The brim's upper edge is the cap's lower curve traced backwards, with the same end and
        // control points, so the two have to be edited together or a gap opens.
        var brim = new VectorPath()
            .MoveTo(HeadX - 19f, HeadY - 10f).CubicTo(HeadX - 8f, HeadY - 15f, HeadX + 8f, HeadY - 16f, HeadX + 20f, HeadY - 12f)
            .LineTo(HeadX + 19f, HeadY - 8f).CubicTo(HeadX + 8f, HeadY - 12f, HeadX - 8f, HeadY - 11f, HeadX - 18f, HeadY - 6f).Close();
        Inks.Shape(p, brim, Inks.Gold, 0.8f);
        Inks.Shape(p, new VectorPath().AddCircle(HeadX + 10f, HeadY - 19f, 2.4f), Inks.Red, 0.7f);
    }
}
