namespace Vantrel.Trix;

/// <summary>
/// The questions the computer players ask of a hand. Suits are walked in deck order (Clover, Diamond, Heart,
/// Spade) unless a method says otherwise; ties between suits go to the suit met first.
/// </summary>
public static class HandQueries
{
    static readonly Suit[] DeckOrder = [Suit.Clover, Suit.Diamond, Suit.Heart, Suit.Spade];

    /// <summary>The Queens' suits in the order Heart, Diamond, Spade, Clover.</summary>
    public static readonly Suit[] QueenOrder = [Suit.Heart, Suit.Diamond, Suit.Spade, Suit.Clover];

    /// <summary>The lowest card; a tie goes to the earlier suit in display order.</summary>
    public static Card Lowest(CardSet hand)
    {
        for (int v = 2; v <= Card.Ace; v++)
            foreach (var suit in CardSet.DisplayOrder)
                if (hand.Contains(new Card(suit, v))) return new Card(suit, v);
        return default;
    }

    /// <summary>The highest card; a tie goes to the earlier suit in display order.</summary>
    public static Card Highest(CardSet hand)
    {
        for (int v = Card.Ace; v >= 2; v--)
            foreach (var suit in CardSet.DisplayOrder)
                if (hand.Contains(new Card(suit, v))) return new Card(suit, v);
        return default;
    }

    /// <summary>The lowest card outside one suit; a tie goes to the earlier suit in display order.</summary>
    public static Card LowestOutside(CardSet hand, Suit without) => Lowest(hand.Except(hand.OfSuit(without)));

    /// <summary>Some suit holds at most one card.</summary>
    public static bool HasEmptyOrNearEmptySuit(CardSet hand)
    {
        for (int s = 0; s < 4; s++)
            if (hand.CountOf((Suit)s) <= 1) return true;
        return false;
    }

    /// <summary>Some suit other than <paramref name="without"/> holds at most one card.</summary>
    public static bool HasNearEmptySuitOther(CardSet hand, Suit without)
    {
        for (int s = 0; s < 4; s++)
            if ((Suit)s != without && hand.CountOf((Suit)s) < 2) return true;
        return false;
    }

    /// <summary>The first suit holding at most one card (possibly none), or null when no suit is short.</summary>
    public static Suit? FirstShortSuit(CardSet hand)
    {
        foreach (var suit in DeckOrder)
            if (hand.CountOf(suit) < 2) return suit;
        return null;
    }

    /// <summary>The first of the smallest suits, leaving one suit out.</summary>
    public static Suit SmallestSuit(CardSet hand, Suit without)
    {
        Suit? smallest = null;
        foreach (var suit in DeckOrder)
        {
            if (suit == without) continue;
            if (smallest is null || hand.CountOf(suit) < hand.CountOf(smallest.Value)) smallest = suit;
        }
        return smallest!.Value;
    }

    /// <summary>The highest card of the suit led on the table so far; 0 for an empty table.</summary>
    public static int TopOfLed(ReadOnlySpan<Card> trick)
    {
        if (trick.IsEmpty) return 0;
        int top = 0;
        foreach (var card in trick)
            if (card.Suit == trick[0].Suit && card.Value > top) top = card.Value;
        return top;
    }
}
