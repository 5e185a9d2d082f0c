namespace Vantrel.Trix;

/// <summary>Avoid tricks: lead low, stay under the trick's highest card, shed the highest card when void.</summary>
public static class LtooshEase
{
    public static Card Choose(in SeatView view)
    {
        var hand = view.Hand;
        if (view.Leading) return HandQueries.Lowest(hand);
        var led = view.Led!.Value;
        int own = hand.SuitBits(led);
        if (own == 0) return HandQueries.Highest(hand);
        int top = HandQueries.TopOfLed(view.Trick);
        // The highest own card under the top; the lowest when none is under it.
        int below = own & ((1 << top) - 1);
        int lowest = System.Numerics.BitOperations.TrailingZeroCount(own);
        int choice = lowest;
        if ((below & ~(1 << lowest)) != 0) choice = 31 - System.Numerics.BitOperations.LeadingZeroCount((uint)below);
        return new Card(led, choice);
    }
}
