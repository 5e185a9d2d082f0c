/*
 * Picks the card for the Diamonds contract by trying its own rules first, and hands the same view
 * to LtooshEase when they give no card.
 */
namespace Vantrel.Trix;

/// <summary>Avoid taking Diamonds: shed the highest Diamond when void, lead the two or a short suit.</summary>
public static class DiamondsEase
{
    public static Card Choose(in SeatView view)
    {
        var card = Own(view);
        return card.IsCard ? card : LtooshEase.Choose(view);
    }

    static Card Own(in SeatView view)
    {
        var hand = view.Hand;
        if (!view.Leading)
        {
            var led = view.Led!.Value;
            if (led == Suit.Diamond || hand.CountOf(led) > 0) return default;
            return hand.Highest(Suit.Diamond);
        }

        var two = new Card(Suit.Diamond, 2);
        if (hand.Contains(two)) return two;
        if (!HandQueries.HasNearEmptySuitOther(hand, Suit.Diamond)) return hand.Highest(HandQueries.SmallestSuit(hand, Suit.Diamond));
        // The first short suit may be empty, say no Clovers; later suits are then not tried and
        // the line below decides.
        if (HandQueries.FirstShortSuit(hand) is Suit shortSuit && hand.CountOf(shortSuit) > 0) return hand.Highest(shortSuit);
        return HandQueries.LowestOutside(hand, Suit.Diamond);
    }
}
