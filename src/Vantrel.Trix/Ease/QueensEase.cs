namespace Vantrel.Trix;

/// <summary>Avoid taking Queens: shed a Queen when void, lead suits where no King or Ace can be caught.</summary>
public static class QueensEase
{
    static readonly Suit[] LeadOrder = [Suit.Heart, Suit.Spade, Suit.Diamond, Suit.Clover];

    public static Card Choose(in SeatView view)
    {
        var card = Own(view);
        return card.IsCard ? card : LtooshEase.Choose(view);
    }

    static Card Own(in SeatView view)
    {
        var hand = view.Hand;
        if (hand.CountValue(Card.Queen) == 0) return default;

        if (!view.Leading)
        {
            if (hand.CountOf(view.Led!.Value) > 0) return default;
            // A Queen with little cover is the one most likely to be caught later.
            foreach (var suit in HandQueries.QueenOrder)
                if (HasQueen(hand, suit) && hand.CountOf(suit) <= 2) return new Card(suit, Card.Queen);
            foreach (var suit in HandQueries.QueenOrder)
                if (HasQueen(hand, suit)) return new Card(suit, Card.Queen);
            return default;
        }

        foreach (var suit in LeadOrder)
        {
            if (HasQueen(hand, suit)) continue;
            int bits = hand.SuitBits(suit);
            if (bits == 0) continue;
            if (bits >> (Card.Queen + 1) == 0) return hand.Highest(suit);
        }
        return default;
    }

    static bool HasQueen(CardSet hand, Suit suit) => hand.Contains(new Card(suit, Card.Queen));
}
