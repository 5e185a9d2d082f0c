namespace Vantrel.Trix;

/// <summary>Which cards may be played: follow the suit led when you can; in Trix, what the layout takes.</summary>
public static class PlayRules
{
    /// <summary>Trick contracts: the hand's cards of the suit led when it holds any, else (leading or void) the whole hand.</summary>
    public static CardSet TrickPlayable(CardSet hand, Suit? led)
    {
        if (led is Suit suit)
        {
            var follow = hand.OfSuit(suit);
            if (!follow.IsEmpty) return follow;
        }
        return hand;
    }

    /// <summary>
    /// Trix: a Jack opens its suit; an opened suit, always one unbroken run through the Jack, takes the card just
    /// below and just above its run.
    /// </summary>
    public static CardSet TrixPlayable(CardSet hand, CardSet layout)
    {
        ulong fits = 0;
        for (int s = 0; s < 4; s++)
        {
            var suit = (Suit)s;
            int run = layout.SuitBits(suit);
            int wanted = run == 0 ? 1 << Card.Jack : (run >> 1 | run << 1) & ~run;
            fits |= (ulong)(uint)(wanted & 0x7FFC) << (s << 4);
        }
        return new CardSet(hand.Bits & fits);
    }

    /// <summary>The values the layout takes next in a suit: none while unopened, else one below and one above the run.</summary>
    public static (int Low, int High)? TrixEnds(CardSet layout, Suit suit)
    {
        if (layout.SuitBits(suit) == 0) return null;
        return (layout.Lowest(suit).Value - 1, layout.Highest(suit).Value + 1);
    }

    public static CardSet Playable(Contract contract, CardSet hand, Suit? led, CardSet pile) =>
        contract == Contract.Trix ? TrixPlayable(hand, pile) : TrickPlayable(hand, led);
}
