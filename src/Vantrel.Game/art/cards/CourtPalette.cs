/*
 * Picks the three cloth colours for a court card from its suit and rank; CourtFigures uses Front
 * for the sleeves and belt diamonds as well as the front panel.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Art.Cards;

/// <summary>The robe colours of one court card: main robe, the front panel, and the headdress or cape.</summary>
internal readonly record struct CourtPalette(Color Robe, Color Front, Color Cape)
{
    /// <summary>
    /// Arms are tried in order, so a suit's open arm takes ranks other than 13 and 12. The last one
    /// serves the Jack of 'C' and also any unknown suit letter.
    /// </summary>
    public static CourtPalette For(char suit, int rank) => (suit, rank) switch
    {
        ('H', 13) => new(Inks.Red, Inks.Blue, Inks.Gold),
        ('H', 12) => new(Inks.Blue, Inks.Red, Inks.Gold),
        ('H', _) => new(Inks.Gold, Inks.Red, Inks.Blue),
        ('D', 13) => new(Inks.Gold, Inks.Red, Inks.Blue),
        ('D', 12) => new(Inks.Red, Inks.Gold, Inks.Blue),
        ('D', _) => new(Inks.Blue, Inks.Gold, Inks.Red),
        ('S', 13) => new(Inks.Blue, Inks.Black, Inks.Gold),
        ('S', 12) => new(Inks.Black, Inks.Gold, Inks.Blue),
        ('S', _) => new(Inks.Black, Inks.Red, Inks.Gold),
        ('C', 13) => new(Inks.Black, Inks.Red, Inks.Gold),
        ('C', 12) => new(Inks.Red, Inks.Black, Inks.Gold),
        _ => new(Inks.Red, Inks.Blue, Inks.Black),
    };
}
