/*
 * Turns short text into cards, lists and decks for the card tests, and turns cards back into text
 * so that a whole hand can be compared as one string. Runs works on text alone, so its result
 * still has to go through List or Deck.
 */
using Vantrel.Game;

namespace Vantrel.Game.Tests.Cards;

/// <summary>Builds cards and hands from short names such as "H13 C2 D10".</summary>
internal static class Hands
{
    /// <summary>
    /// The first letter picks the suit and the rest is the value, so "H13" is Heart 13. An unknown
    /// letter throws, and so does a value that is not a number.
    /// </summary>
    public static Card C(string name)
    {
        string suit = name[0] switch
        {
            'C' => Kingdom.Clover,
            'D' => Kingdom.Diamond,
            'H' => Kingdom.Heart,
            'S' => Kingdom.Spade,
            _ => throw new ArgumentException("unknown suit letter in " + name),
        };
        return Card.Of(suit, int.Parse(name[1..], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Keeps the written order, whereas Deck sorts the cards as it adds them.
    /// </summary>
    public static List<Card> List(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(C).ToList();

    public static CardDeck Deck(string names)
    {
        var deck = new CardDeck();
        deck.AddCards(List(names));
        return deck;
    }

    public static string Names(IEnumerable<Card>? cards) =>
        cards is null ? "null" : string.Join(" ", cards.Select(c => c.cardName));

    /// <summary>"C2-4 H9" expands runs: C2 C3 C4 H9.</summary>
    public static string Runs(string cards) => string.Join(" ", cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(Expand));

    static IEnumerable<string> Expand(string part)
    {
        int dash = part.IndexOf('-');
        if (dash < 0) return [part];
        int from = int.Parse(part[1..dash], System.Globalization.CultureInfo.InvariantCulture);
        int to = int.Parse(part[(dash + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        // Both ends are included: "C2-4" gives from 2 and to 4, so 4 - 2 + 1 = 3 cards.
        return Enumerable.Range(from, to - from + 1).Select(v => part[0] + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
