using Vantrel.Engine;

namespace Vantrel.Game.Art.Cards;

/// <summary>Paints one card face: the blank, the corner indices and the pips or court picture.</summary>
internal static class CardFace
{
    static readonly Color Paper = Color.Hex("#FBF7EE");
    static readonly Color PaperEdge = Color.Hex("#F1EADB");
    static readonly Color Border = Color.Hex("#9C9486");

    /// <summary>Paints over a blank made by <see cref="DrawBlank"/>.</summary>
    public static void Draw(Painter p, char suit, int rank)
    {
        DrawIndex(p, suit, rank);
        p.Save();
        p.Turn180(CardLayout.Width / 2f, CardLayout.Height / 2f);
        DrawIndex(p, suit, rank);
        p.Restore();

        if (rank == 14) AcePip.Draw(p, suit);
        else if (rank >= 11) CourtCard.Draw(p, suit, rank);
        else DrawPips(p, suit, rank);
    }

    /// <summary>A warm white rounded card with a thin border; everything outside the corners stays transparent.</summary>
    public static void DrawBlank(Painter p)
    {
        var outline = new VectorPath().AddRoundedRect(0.5f, 0.5f, CardLayout.Width - 1f, CardLayout.Height - 1f, CardLayout.CornerRadius);
        p.Fill(outline, new RadialGradient(new(CardLayout.Width / 2f, CardLayout.Height / 2f), CardLayout.Height * 0.62f, Paper, PaperEdge));
        p.Stroke(outline, Border, 1.4f);
    }

    static void DrawIndex(Painter p, char suit, int rank)
    {
        var ink = SuitPips.Ink(suit);
        CardGlyphs.Draw(p, RankText(rank), CardLayout.IndexCenterX, CardLayout.IndexTop, CardLayout.IndexHeight, ink, 0.17f);
        SuitPips.Draw(p, suit, CardLayout.IndexCenterX, CardLayout.IndexPipY, CardLayout.IndexPipHeight);
    }

    public static string RankText(int rank) => rank switch
    {
        14 => "A",
        13 => "K",
        12 => "Q",
        11 => "J",
        _ => rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    static void DrawPips(Painter p, char suit, int rank)
    {
        float cx = CardLayout.Width / 2f;
        float top = CardLayout.PipTop, bottom = CardLayout.PipBottom;
        float mid = (top + bottom) / 2f;
        foreach (var (col, row) in PipLayout.For(rank))
        {
            float x = cx + col * CardLayout.PipColumn;
            float y = mid + row * (bottom - top) / 2f;
            // Pips below the middle are turned, as printed cards are double-ended.
            SuitPips.Draw(p, suit, x, y, CardLayout.PipHeight, upsideDown: row > 0.001f);
        }
    }
}
