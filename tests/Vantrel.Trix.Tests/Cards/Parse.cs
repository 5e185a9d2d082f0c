/*
 * Turns short text into cards and sets for the tests, and cards back into text for comparison.
 * List splits on spaces, expands runs, then parses each name through C, so a bad value inside a
 * run also throws.
 */
using Vantrel.Trix;

namespace Vantrel.Trix.Tests.Cards;

/// <summary>Cards and sets from short names: "H13 C2 D10", with runs "C2-4" for C2 C3 C4.</summary>
internal static class Parse
{
    public static Card C(string name) =>
        Card.TryParse(name, out var card) ? card : throw new ArgumentException("not a card: " + name);

    public static Card[] List(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(Expand).Select(C).ToArray();

    public static CardSet Set(string names) => CardSet.Of(List(names));

    public static string Names(IEnumerable<Card> cards) => string.Join(" ", cards.Select(c => c.Name));

    static IEnumerable<string> Expand(string part)
    {
        // For "C2-4" the dash is at index 2, giving from 2, to 4 and a range of three values. A
        // run whose ends are equal gives one card.
        int dash = part.IndexOf('-');
        if (dash < 0) return [part];
        int from = int.Parse(part[1..dash], System.Globalization.CultureInfo.InvariantCulture);
        int to = int.Parse(part[(dash + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        return Enumerable.Range(from, to - from + 1).Select(v => part[0] + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
