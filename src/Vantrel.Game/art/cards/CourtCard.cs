using Vantrel.Engine;

namespace Vantrel.Game.Art.Cards;

/// <summary>
/// Jack, Queen and King: a framed panel holding a half-length figure drawn once in the upper half
/// and again turned about the centre, with the suit pip beside each head.
/// </summary>
internal static class CourtCard
{
    public static void Draw(Painter p, char suit, int rank)
    {
        float x = CardLayout.PanelX, y = CardLayout.PanelY, w = CardLayout.PanelWidth, h = CardLayout.PanelHeight;
        var panel = new VectorPath().AddRoundedRect(x, y, w, h, 3f);
        p.Fill(panel, new LinearGradient(new(x, y), Color.Hex("#FFFBF0"), new(x, y + h / 2f), Color.Hex("#F7EEDB")));

        Tapestry(p, x, y, w, h, SuitPips.Ink(suit));

        var palette = CourtPalette.For(suit, rank);
        for (int half = 0; half < 2; half++)
        {
            p.Save();
            if (half == 1) p.Turn180(CardLayout.Width / 2f, CardLayout.Height / 2f);
            p.ClipRect(x, y, w, h / 2f);
            p.Translate(x, y);
            p.Save();
            // The figures are drawn on a 124-unit-wide panel.
            p.Scale(w / 124f, 1f);
            switch (rank)
            {
                case 13: CourtFigures.King(p, palette); break;
                case 12: CourtFigures.Queen(p, palette); break;
                default: CourtFigures.Jack(p, palette); break;
            }
            p.Restore();
            SuitPips.Draw(p, suit, 14f, 16f, 18f);
            p.Restore();
        }

        var ink = SuitPips.Ink(suit);
        p.StrokeLine(x + 1f, y + h / 2f, x + w - 1f, y + h / 2f, Inks.Outline, 1.2f, LineCap.Butt);
        p.Stroke(panel, Inks.Outline, 1.4f);
        p.Stroke(new VectorPath().AddRoundedRect(x + 3.5f, y + 3.5f, w - 7f, h - 7f, 2f), ink, 1f);
    }

    // A faint diamond trellis behind the figures so the panel reads as cloth, not blank paper.
    static void Tapestry(Painter p, float x, float y, float w, float h, Color ink)
    {
        p.Save();
        p.ClipRect(x, y, w, h);
        p.Opacity = 0.12f;
        var trellis = new VectorPath();
        const float step = 12f;
        for (float o = -h; o < w + h; o += step)
        {
            trellis.MoveTo(x + o, y).LineTo(x + o + h, y + h);
            trellis.MoveTo(x + o, y).LineTo(x + o - h, y + h);
        }
        p.Stroke(trellis, ink, 0.8f, LineCap.Butt);
        p.Restore();
    }
}
