namespace Vantrel.Trix;

/// <summary>All four penalties at once: guard the King of Hearts first, then the Queens, then the Diamonds.</summary>
public static class ComplexEase
{
    public static Card Choose(in SeatView view)
    {
        var hand = view.Hand;
        if (hand.Contains(Card.KingOfHearts)) return KingOfHeartsEase.Choose(view);
        if (hand.CountValue(Card.Queen) > 0) return QueensEase.Choose(view);
        return DiamondsEase.Choose(view);
    }
}
