/*
 * Judges a hand for each contract by counting its cards per suit and value, with no look at the
 * table or the score. Suggests sends a contract to its test, and ContractChoice draws among those
 * that pass. The tests are independent, so one hand may pass several or none.
 */
namespace Vantrel.Trix;

/// <summary>How a computer kingdom owner judges its freshly dealt hand for each contract.</summary>
public static class HandTests
{
    public static bool SuggestTrix(CardSet hand) => hand.CountValue(2) < 2 || hand.CountAbove(6) < 5;

    public static bool SuggestComplex(CardSet hand) =>
        hand.CountValue(2) > 2 || hand.CountBelow(9) > 6 || HandQueries.HasEmptyOrNearEmptySuit(hand);

    public static bool SuggestKingOfHearts(CardSet hand)
    {
        int hearts = hand.CountOf(Suit.Heart);
        if (hearts > 6) return true;
        // Five or six Hearts pass only with the King among them and some suit of at most one card.
        return hand.Contains(Card.KingOfHearts) && hearts > 4 && HandQueries.HasEmptyOrNearEmptySuit(hand);
    }

    public static bool SuggestQueens(CardSet hand)
    {
        if (!HandQueries.HasEmptyOrNearEmptySuit(hand)) return false;
        // Length and Queen must share a suit: six Spades without their Queen do not count.
        for (int s = 0; s < 4; s++)
            if (hand.CountOf((Suit)s) > 5 && hand.Contains(new Card((Suit)s, Card.Queen))) return true;
        return false;
    }

    public static bool SuggestDiamonds(CardSet hand)
    {
        int diamonds = hand.CountOf(Suit.Diamond);
        if (diamonds < 3) return true;
        if (diamonds > 5 && hand.OfSuit(Suit.Diamond).CountBelow(8) > 3) return true;
        return HandQueries.HasEmptyOrNearEmptySuit(hand);
    }

    public static bool SuggestLtoosh(CardSet hand) => hand.CountBelow(7) > 6 || hand.CountValue(2) > 1;

    public static bool Suggests(CardSet hand, Contract contract) => contract switch
    {
        Contract.Trix => SuggestTrix(hand),
        Contract.KingOfHearts => SuggestKingOfHearts(hand),
        Contract.Queens => SuggestQueens(hand),
        Contract.Diamonds => SuggestDiamonds(hand),
        Contract.Ltoosh => SuggestLtoosh(hand),
        Contract.Complex => SuggestComplex(hand),
        _ => false,
    };
}
