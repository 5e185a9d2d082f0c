namespace Vantrel.Trix;

/// <summary>Lays out towards the seat's own low cards, then opens the way to the cards it holds beyond.</summary>
public static class TrixEase
{
    /// <summary>The order the layout's suits are looked at: Heart, Clover, Diamond, Spade.</summary>
    public static readonly Suit[] LayoutOrder = [Suit.Heart, Suit.Clover, Suit.Diamond, Suit.Spade];

    static readonly Comparison<Card> ByTrixOrder = static (a, b) => a.TrixOrder.CompareTo(b.TrixOrder);

    /// <summary>The card to lay; no card when nothing fits, and the seat passes.</summary>
    public static Card Choose(in SeatView view)
    {
        var hand = view.Hand;
        Span<Card> playable = stackalloc Card[8];
        int n = Playable(hand, view.Pile, playable);
        if (n == 0) return default;
        playable = playable[..n];

        foreach (var card in playable)
            if (card.Value >= 4 && card.Value <= Card.Jack && (hand.SuitBits(card.Suit) & 0b1100) != 0) return card;

        // The runtime's own sort, so equal keys come out in the order they always have.
        playable.Sort(ByTrixOrder);
        foreach (var card in playable)
            if (CardsBeyond(hand, card) != 0) return card;
        return playable[0];
    }

    /// <summary>The playable cards in layout order (suits Heart, Clover, Diamond, Spade, each ascending), into the span.</summary>
    public static int Playable(CardSet hand, CardSet layout, Span<Card> into)
    {
        var fits = PlayRules.TrixPlayable(hand, layout);
        int n = 0;
        foreach (var suit in LayoutOrder)
        {
            int bits = fits.SuitBits(suit);
            while (bits != 0)
            {
                into[n++] = new Card(suit, System.Numerics.BitOperations.TrailingZeroCount(bits));
                bits &= bits - 1;
            }
        }
        return n;
    }

    /// <summary>The seat's cards of the suit that this card brings closer to the table.</summary>
    static int CardsBeyond(CardSet hand, Card card)
    {
        int bits = hand.SuitBits(card.Suit);
        int beyond = card.Value > Card.Jack ? bits & ~((2 << card.Value) - 1) : bits & ((1 << card.Value) - 1);
        return System.Numerics.BitOperations.PopCount((uint)beyond);
    }
}
