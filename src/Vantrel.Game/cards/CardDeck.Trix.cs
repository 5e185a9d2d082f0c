namespace Vantrel.Game.Cards;

public sealed partial class CardDeck
{
    /// <summary>
    /// The hand's cards that may go on the Trix layout: a Jack opens a suit, an opened suit takes
    /// the values listed for it. Grouped by suit in the map's order, each group ascending.
    /// </summary>
    public List<Card> getPlayableTrixCards(Dictionary<string, List<int>> tablePlayable)
    {
        var playable = new List<Card>();
        foreach (var (suit, values) in tablePlayable)
        {
            if (!cards.TryGetValue(suit, out var list)) continue;
            foreach (var card in list)
            {
                bool fits = values.Count == 0
                    ? card.cardValue == CardsHelper.Jack
                    : card.cardValue == values[0] || (values.Count > 1 && card.cardValue == values[1]);
                if (fits) playable.Add(card);
            }
        }
        return playable;
    }

    /// <summary>Sorts in place by Trix key, ascending: the cards far from the Jack first, the Jack last.</summary>
    public List<Card> TrixSort(List<Card> Playaple)
    {
        Playaple.Sort(static (a, b) => a.trixOrderValue.CompareTo(b.trixOrderValue));
        return Playaple;
    }
}
