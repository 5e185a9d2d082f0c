/*
 * Paints the board's trophy with vector shapes and keeps the finished sprite in a cache. Trophy
 * looks up the size and calls DrawTrophy only when that size is not there yet, so callers asking
 * for the same size share one sprite. Shapes are painted from back to front, and later ones cover
 * the edges of earlier ones.
 */
using System.Collections.Concurrent;
using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>The board's own pictures: the winner's gold cup with its glow, and the board button's list mark.</summary>
public static class ScoreBoardArt
{
    /// <summary>
    /// Keyed by name and size, such as "trophy128". Two threads may both draw a missing entry, but
    /// only one result is kept and returned to both.
    /// </summary>
    static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    /// <summary>A gold cup with handles on a dark base, in a warm halo; drawn on a 100 x 100 grid scaled to size.</summary>
    public static Sprite Trophy(int size = 128) => Cache.GetOrAdd("trophy" + size, _ => DrawTrophy(size));

    static Sprite DrawTrophy(int size)
    {
        var t = new Texture2D(size, size, "Trophy");
        var p = new Painter(t);
        float c = size / 2f;
        var glow = Color.Hex("#FFD766");
        // Painted before the scale is set, so it is in pixels: at size 128 the centre is 64 and
        // the radius 63.
        p.FillCircle(c, c, c - 1f, new RadialGradient(new(c, c), c - 1f, glow.WithAlpha(0.5f), glow.WithAlpha(0f)));
        p.Scale(size / 100f);
        var outline = Color.Hex("#5A3A08");
        var gold = new LinearGradient(new(0, 14), Color.Hex("#FFF0B0"), new(0, 64), Color.Hex("#C48A1C"));

        var handles = new VectorPath().AddEllipse(27f, 32f, 11f, 12f).AddEllipse(73f, 32f, 11f, 12f);
        // A stroke of 7 under one of 4 leaves a dark rim of 1.5 on either side of the gold.
        p.Stroke(handles, outline, 7f);
        p.Stroke(handles, Color.Hex("#E2B347"), 4f);

        var cup = new VectorPath().MoveTo(28f, 16f).LineTo(72f, 16f).CubicTo(72f, 48f, 62f, 60f, 50f, 62f)
            .CubicTo(38f, 60f, 28f, 48f, 28f, 16f).Close();
        p.Fill(cup, gold);
        p.Stroke(cup, outline, 2.5f);
        p.Save();
        p.Opacity = 0.45f;
        p.FillEllipse(40f, 30f, 4f, 10f, Color.white);
        p.Restore();

        // The stem spans 61 to 73, the plinth 72 to 81 and the foot 80 to 90, so each part
        // overlaps its neighbour by one unit and no gap shows.
        var stem = new VectorPath().AddRect(45f, 61f, 10f, 12f);
        p.Fill(stem, gold);
        p.Stroke(stem, outline, 2f);
        var plinth = new VectorPath().AddRoundedRect(32f, 72f, 36f, 9f, 3f);
        p.Fill(plinth, new LinearGradient(new(0, 72), Color.Hex("#F2C04A"), new(0, 81), Color.Hex("#B47C12")));
        p.Stroke(plinth, outline, 2f);
        var foot = new VectorPath().AddRoundedRect(26f, 80f, 48f, 10f, 3f);
        p.Fill(foot, Color.Hex("#3A2A14"));
        p.Stroke(foot, outline, 2f);
        p.FillCircle(50f, 34f, 6f, Inks.Red);
        p.Stroke(new VectorPath().AddCircle(50f, 34f, 6f), outline, 1.5f);
        t.MarkChanged();
        return new Sprite(t, t.Name, UiArt.PixelsPerUnit);
    }
}
