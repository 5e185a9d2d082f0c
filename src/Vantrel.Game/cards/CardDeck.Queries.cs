namespace Vantrel.Game.Cards;

// Read-only questions about a hand; where the model asks the same question, its answer is given.
// Suits are walked in map order (Clover, Diamond, Heart, Spade); lowest and highest walk the display order.
public sealed partial class CardDeck
{
    /// <summary>The suit's own list, or the whole hand (<see cref="sorted"/>) for "All".</summary>
    public List<Card> getKingdom(string kingdom) => kingdom == Kingdom.ALL ? sorted : cards[kingdom];

    public bool HasCard(string kingdom, int cardValue)
    {
        int found = 0;
        foreach (var card in cards[kingdom])
            if (card.cardValue == cardValue) found++;
        return found == 1;
    }

    public Card? getCard(string kingdom, int cardValue)
    {
        foreach (var card in cards[kingdom])
            if (card.cardValue == cardValue) return card;
        return null;
    }

    /// <summary>The lowest card; a tie goes to the earlier suit in display order.</summary>
    public Card? findLoastOnDeck() => Find(Trix.HandQueries.Lowest(ToSet()));

    /// <summary>The highest card; a tie goes to the earlier suit in display order.</summary>
    public Card? findLargestOnDeck() => Find(Trix.HandQueries.Highest(ToSet()));

    /// <summary>True for each suit whose Queen is held, in the order Heart, Diamond, Spade, Clover.</summary>
    public Dictionary<string, bool> QweensInHand()
    {
        var queens = new Dictionary<string, bool>();
        foreach (var name in QueenOrder)
            if (HasCard(name, CardsHelper.Queen)) queens[name] = true;
        return queens;
    }

    static readonly string[] QueenOrder = [Kingdom.Heart, Kingdom.Diamond, Kingdom.Spade, Kingdom.Clover];

    /// <summary>Some suit holds at most one card, by the counts of the last sort.</summary>
    public bool hasEmptyOrNearEmptyKingdom() => HCount <= 1 || DCount <= 1 || CCount <= 1 || SCount <= 1;

    public bool hasNearEmptyKingdomOtherHeart() => Trix.HandQueries.HasNearEmptySuitOther(ToSet(), Trix.Suit.Heart);

    public bool hasNearEmptyKingdomOtherDiamond() => Trix.HandQueries.HasNearEmptySuitOther(ToSet(), Trix.Suit.Diamond);

    /// <summary>The first short suit's list (possibly void), skipping <paramref name="without"/>; null when none is short.</summary>
    public List<Card>? getNearEmptyCards(string without)
    {
        foreach (var name in Kingdom.Names)
        {
            if (name == without) continue;
            if (cards[name].Count < 2) return cards[name];
        }
        return null;
    }

    /// <summary>The first smallest suit's list, leaving out <paramref name="without"/> unless it is "All".</summary>
    public List<Card> getMinKingdom(string without)
    {
        List<Card>? smallest = null;
        foreach (var name in Kingdom.Names)
        {
            if (name == without) continue;
            if (smallest is null || cards[name].Count < smallest.Count) smallest = cards[name];
        }
        return smallest ?? sorted;
    }
}
