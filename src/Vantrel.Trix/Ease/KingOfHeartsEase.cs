namespace Vantrel.Trix;

/// <summary>Avoid taking the King of Hearts: shed it when void, keep it under a higher Heart.</summary>
public static class KingOfHeartsEase
{
    public static Card Choose(in SeatView view)
    {
        var card = Own(view);
        return card.IsCard ? card : LtooshEase.Choose(view);
    }

    /// <summary>This strategy's own choice; no card leaves it to the Ltoosh strategy.</summary>
    static Card Own(in SeatView view)
    {
        var hand = view.Hand;
        bool hasKing = hand.Contains(Card.KingOfHearts);
        bool hasAce = hand.Contains(new Card(Suit.Heart, Card.Ace));

        if (view.Leading)
        {
            if (hasKing || hasAce)
            {
                if (HandQueries.HasNearEmptySuitOther(hand, Suit.Heart))
                    return HandQueries.FirstShortSuit(hand) is Suit shortSuit ? hand.Highest(shortSuit) : default;
                return hand.Highest(HandQueries.SmallestSuit(hand, Suit.Heart));
            }
            return hand.Highest(Suit.Heart);
        }

        var led = view.Led!.Value;
        var own = hand.OfSuit(led);
        if (led == Suit.Heart && !own.IsEmpty)
        {
            if (!hasKing && !hasAce) return own.Highest(Suit.Heart);
            if (view.TrickCount == 3)
            {
                if (hasAce) return own.Highest(Suit.Heart);
                // An Ace already down takes the trick: the fallback sheds the King under it.
                return AcesOnTable(view.Trick) == 1 ? default : KingNext(own);
            }
            return KingNext(own);
        }

        if (hasKing && own.IsEmpty) return Card.KingOfHearts;
        if (hasAce && own.IsEmpty) return new Card(Suit.Heart, Card.Ace);
        return default;
    }

    /// <summary>Among own Hearts: the highest below the King while the King or Ace would otherwise go.</summary>
    public static Card KingNext(CardSet hearts)
    {
        var highest = hearts.Highest(Suit.Heart);
        if (!highest.IsCard) return default;
        if ((highest.Value != Card.King && highest.Value != Card.Ace) || hearts.Count == 1) return highest;
        int below = hearts.SuitBits(Suit.Heart) & ((1 << Card.King) - 1);
        return below == 0 ? highest : new Card(Suit.Heart, 31 - System.Numerics.BitOperations.LeadingZeroCount((uint)below));
    }

    /// <summary>Aces of any suit in the trick so far.</summary>
    static int AcesOnTable(ReadOnlySpan<Card> trick)
    {
        int aces = 0;
        foreach (var card in trick)
            if (card.Value == Card.Ace) aces++;
        return aces;
    }
}
