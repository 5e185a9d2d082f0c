/*
 * Paints the card back in layers: a red field inset from the blank's edge, a clipped lattice of
 * straps, stars and dots, a gold frame line, then a medallion over the middle. Draw runs the
 * layers in that order, and each covers what lies beneath it. Lattice and Medallion both build
 * their stars with AddStar and are centred on the card, so the pattern looks the same upside down.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Art.Cards;

/// <summary>The back: a white border round a deep red field with a gold lattice of eight-point stars.</summary>
internal static class CardBack
{
    static readonly Color Field = Color.Hex("#8C1326");
    static readonly Color FieldLight = Color.Hex("#AE1F35");
    static readonly Color Line = Color.Hex("#EBC878");

    const float Border = 10f;
    const float Cell = 24f;

    /// <summary>Paints over a blank made by <see cref="CardFace.DrawBlank"/>.</summary>
    public static void Draw(Painter p)
    {
        float w = CardLayout.Width, h = CardLayout.Height;
        var field = new VectorPath().AddRoundedRect(Border, Border, w - 2 * Border, h - 2 * Border, 7f);
        p.Fill(field, new RadialGradient(new(w / 2f, h / 2f), h * 0.55f, FieldLight, Field));

        p.Save();
        // The lattice runs past the card's edges, so it is cut to x 15 to 185 and y 15 to 275,
        // just inside the frame line at 14.
        p.ClipRect(Border + 5f, Border + 5f, w - 2 * Border - 10f, h - 2 * Border - 10f);
        Lattice(p, w, h);
        p.Restore();

        p.Stroke(new VectorPath().AddRoundedRect(Border + 4f, Border + 4f, w - 2 * Border - 8f, h - 2 * Border - 8f, 4f), Line, 1.2f);
        Medallion(p, w / 2f, h / 2f);
    }

    static void Lattice(Painter p, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f;
        // Cells each way from the centre, with two to spare beyond the edge: 200 / 24 / 2 gives 4,
        // so nx is 6, and ny is likewise 6 + 2 = 8.
        int nx = (int)(w / Cell / 2f) + 2, ny = (int)(h / Cell / 2f) + 2;

        // Diagonal strapwork through every star, as one path for both directions.
        var straps = new VectorPath();
        float reach = MathF.Max(w, h);
        // k stands for i - j in one direction and i + j in the other, so a range of ±14 gives each
        // lattice point both its diagonals.
        for (int k = -nx - ny; k <= nx + ny; k++)
        {
            float o = k * Cell;
            straps.MoveTo(cx + o - reach, cy - reach).LineTo(cx + o + reach, cy + reach);
            straps.MoveTo(cx + o + reach, cy - reach).LineTo(cx + o - reach, cy + reach);
        }
        p.Save();
        p.Opacity = 0.55f;
        p.Stroke(straps, Line, 1f, LineCap.Butt);
        p.Restore();

        var stars = new VectorPath();
        var dots = new VectorPath();
        for (int j = -ny; j <= ny; j++)
        {
            for (int i = -nx; i <= nx; i++)
            {
                float x = cx + i * Cell, y = cy + j * Cell;
                // Stars and dots alternate like a chessboard; the bit test also works for negative
                // sums, as -3 & 1 is 1.
                if (((i + j) & 1) == 0) AddStar(stars, x, y, 7.5f);
                else dots.AddCircle(x, y, 1.6f);
            }
        }
        p.Fill(stars, Field);
        p.Stroke(stars, Line, 1.1f);
        p.Fill(dots, Line);
    }

    // Two overlapping squares: the eight-point star of arabesque tiling.
    static void AddStar(VectorPath path, float x, float y, float r)
    {
        Span<Vector2> pts = stackalloc Vector2[16];
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f - MathF.PI / 2f;
            // Even points are tips and odd ones notches, 22.5° apart from the top: r 7.5 puts the
            // notches at 5.4.
            float rr = (i & 1) == 0 ? r : r * 0.72f;
            pts[i] = new Vector2(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        path.AddPolygon(pts);
    }

    static void Medallion(Painter p, float cx, float cy)
    {
        var outer = new VectorPath();
        AddStar(outer, cx, cy, 34f);
        p.Fill(outer, Field);
        p.Stroke(outer, Line, 2f);
        p.FillCircle(cx, cy, 19f, Line);
        p.FillCircle(cx, cy, 16.5f, Field);
        var inner = new VectorPath();
        AddStar(inner, cx, cy, 13f);
        p.Fill(inner, Line);
        p.FillCircle(cx, cy, 4f, Field);
    }
}
