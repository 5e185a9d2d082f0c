/*
 * Paints the hair as vector shapes on the 256-unit square, reading only the style and colour from
 * the look. PortraitPainter calls Back before the body and head, and Front after the facial
 * features, so the figure covers one layer and the other lies over the face. Long and Bob use both
 * layers, while Short and Curly have only a front. Nothing here checks the headwear: a look whose
 * cloth should hide the hair has to choose HairStyle.Hidden, which no branch matches.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>Hair in two layers: what falls behind the head and shoulders, and what frames the face.</summary>
internal static class PortraitHair
{
    /// <summary>
    /// The light's centre and radius are fixed picture coordinates, not taken from the shape, so
    /// separate pieces filled with this brush are shaded as one mass.
    /// </summary>
    static Brush Sheen(Color hair) => PortraitInk.Lit(hair, 108f, 62f, 110f, 0.2f, 0.12f);

    public static void Back(Painter p, PortraitLook look)
    {
        var hair = look.Hair;
        if (look.HairStyle == HairStyle.Long)
        {
            // Mirrored about x = 128: 62 and 194 both lie 66 units from it. Moving a point on one
            // side means moving its partner too.
            var back = new VectorPath().MoveTo(128f, 42f)
                .CubicTo(72f, 42f, 58f, 96f, 62f, 146f)
                .CubicTo(64f, 186f, 56f, 210f, 46f, 232f)
                .CubicTo(90f, 246f, 166f, 246f, 210f, 232f)
                .CubicTo(200f, 210f, 192f, 186f, 194f, 146f)
                .CubicTo(198f, 96f, 184f, 42f, 128f, 42f).Close();
            // The fill is darkened so this layer recedes behind the front one, while the ink comes
            // from the plain hair colour, so the outlines of both layers match.
            PortraitInk.Shape(p, back, Tone.Darker(hair, 0.12f), hair);
        }
        else if (look.HairStyle == HairStyle.Bob)
        {
            var back = new VectorPath().MoveTo(128f, 42f)
                .CubicTo(74f, 42f, 62f, 92f, 64f, 136f)
                .CubicTo(64f, 160f, 68f, 176f, 78f, 182f)
                .CubicTo(110f, 188f, 146f, 188f, 178f, 182f)
                .CubicTo(188f, 176f, 192f, 160f, 192f, 136f)
                .CubicTo(194f, 92f, 182f, 42f, 128f, 42f).Close();
            PortraitInk.Shape(p, back, Tone.Darker(hair, 0.14f), hair);
        }
    }

    public static void Front(Painter p, PortraitLook look)
    {
        switch (look.HairStyle)
        {
            case HairStyle.Short: Short(p, look.Hair); break;
            case HairStyle.Curly: Curly(p, look.Hair); break;
            case HairStyle.Long: Long(p, look.Hair); break;
            case HairStyle.Bob: Bob(p, look.Hair); break;
        }
    }

    static void Short(Painter p, Color hair)
    {
        // Runs over the crown from left to right, then back along the hairline, leaving a strip
        // only 5 units wide at the foot of each side (80 to 85 and 171 to 176).
        var cut = new VectorPath().MoveTo(80f, 116f)
            .CubicTo(70f, 66f, 96f, 42f, 130f, 42f)
            .CubicTo(166f, 42f, 188f, 68f, 176f, 116f)
            .LineTo(171f, 116f)
            .CubicTo(171f, 100f, 168f, 90f, 162f, 82f)
            .CubicTo(148f, 78f, 120f, 84f, 100f, 76f)
            .CubicTo(92f, 84f, 86f, 98f, 85f, 116f)
            .Close();
        PortraitInk.Shape(p, cut, Sheen(hair), hair);
        var line = Tone.Lighter(hair, 0.18f);
        p.Stroke(new VectorPath().MoveTo(104f, 58f).QuadTo(124f, 50f, 146f, 54f), line, 2.4f);
        p.Stroke(new VectorPath().MoveTo(98f, 66f).QuadTo(112f, 60f, 124f, 60f), line, 2f);
    }

    static void Curly(Painter p, Color hair)
    {
        // Overlapping curls: outline them all first, then fill, so only the outer edge keeps a line.
        ReadOnlySpan<(float X, float Y, float R)> curls =
        [
            (82f, 104f, 11f), (80f, 86f, 14f), (88f, 68f, 16f), (104f, 52f, 17f), (126f, 46f, 18f),
            (148f, 50f, 17f), (166f, 64f, 16f), (176f, 84f, 14f), (176f, 104f, 11f), (128f, 60f, 24f),
        ];
        var cap = new VectorPath().MoveTo(82f, 114f).CubicTo(78f, 70f, 100f, 56f, 128f, 56f)
            .CubicTo(156f, 56f, 178f, 70f, 174f, 114f).LineTo(168f, 112f).CubicTo(166f, 90f, 156f, 76f, 128f, 74f)
            .CubicTo(100f, 76f, 90f, 90f, 88f, 112f).Close();
        var ink = Tone.InkOf(hair);
        // Half of each stroke lies inside its shape and is hidden by the fills that follow, so the
        // width is doubled: of 7.2 units, 3.6 stay visible outside.
        foreach (var (x, y, r) in curls) p.Stroke(new VectorPath().AddCircle(x, y, r), ink, PortraitInk.Line * 2f);
        p.Stroke(cap, ink, PortraitInk.Line * 2f);
        var fill = Sheen(hair);
        foreach (var (x, y, r) in curls) p.FillCircle(x, y, r, fill);
        p.Fill(cap, fill);
        var curl = Tone.Lighter(hair, 0.2f);
        // A separate loop after the fills, since a neighbouring circle filled later could cover
        // the arc. The arc has half the curl's radius: 17 gives 8.5.
        foreach (var (x, y, r) in curls)
            p.Stroke(new VectorPath().ArcTo(x - 1f, y + 1f, r * 0.5f, r * 0.5f, 200f, 140f), curl, 2.2f);
    }

    static void Long(Painter p, Color hair)
    {
        // A side part with a sweep across the forehead and locks over both shoulders.
        var fringe = new VectorPath().MoveTo(78f, 126f)
            .CubicTo(70f, 70f, 98f, 46f, 130f, 46f)
            .CubicTo(164f, 46f, 186f, 70f, 178f, 126f)
            .CubicTo(176f, 104f, 170f, 90f, 160f, 80f)
            .CubicTo(150f, 90f, 120f, 98f, 92f, 104f)
            .CubicTo(86f, 110f, 84f, 118f, 84f, 126f)
            .Close();
        PortraitInk.Shape(p, fringe, Sheen(hair), hair);
        foreach (float side in new[] { -1f, 1f })
        {
            // The sign of side mirrors the lock: x is 80 on the left and 176 on the right, and the
            // tip at x + side * 14 falls at 66 and 190, each 62 units from the centre.
            float x = 128f + side * 48f;
            var lock_ = new VectorPath().MoveTo(x, 108f)
                .CubicTo(x + side * 6f, 150f, x - side * 4f, 190f, x + side * 14f, 226f)
                .CubicTo(x + side * 2f, 220f, x - side * 8f, 204f, x - side * 10f, 186f)
                .CubicTo(x - side * 12f, 164f, x - side * 8f, 136f, x - side * 6f, 116f)
                .Close();
            PortraitInk.Shape(p, lock_, Sheen(hair), hair);
        }
        // Drawn after the locks because the second stroke ends at (174, 118), on the right-hand
        // lock, whose fill would cover it.
        var line = Tone.Lighter(hair, 0.2f);
        p.Stroke(new VectorPath().MoveTo(154f, 58f).QuadTo(130f, 68f, 104f, 86f), line, 2.4f);
        p.Stroke(new VectorPath().MoveTo(170f, 80f).QuadTo(176f, 100f, 174f, 118f), line, 2f);
    }

    static void Bob(Painter p, Color hair)
    {
        // Blunt bangs above the brows and sides that curve in at the jaw.
        var front = new VectorPath().MoveTo(76f, 170f)
            .CubicTo(64f, 112f, 72f, 48f, 128f, 48f)
            .CubicTo(184f, 48f, 192f, 112f, 180f, 170f)
            .CubicTo(176f, 160f, 172f, 130f, 172f, 100f)
            .CubicTo(170f, 94f, 168f, 90f, 164f, 86f)
            .CubicTo(148f, 92f, 108f, 92f, 92f, 86f)
            .CubicTo(88f, 90f, 86f, 94f, 84f, 100f)
            .CubicTo(84f, 130f, 80f, 160f, 76f, 170f)
            .Close();
        PortraitInk.Shape(p, front, Sheen(hair), hair);
        var line = Tone.Lighter(hair, 0.2f);
        p.Stroke(new VectorPath().MoveTo(104f, 60f).QuadTo(126f, 52f, 150f, 58f), line, 2.4f);
        // Two dark partings in the bangs. They start at y = 88, just inside the lower edge, which
        // dips to about 90.5 in the middle.
        p.Stroke(new VectorPath().MoveTo(112f, 88f).LineTo(114f, 76f), Tone.Darker(hair, 0.2f), 1.8f);
        p.Stroke(new VectorPath().MoveTo(140f, 88f).LineTo(139f, 76f), Tone.Darker(hair, 0.2f), 1.8f);
        // A hair clip on one side.
        PortraitInk.Shape(p, new VectorPath().AddRoundedRect(158f, 64f, 18f, 7f, 3.5f), Color.Hex("#F2C14E"), 2.2f);
    }
}
