namespace Vantrel.Trix.Players;

/// <summary>Hard's doubling rule: double a card guarded by at least three lower cards of its suit, which can duck its suit's leads.</summary>
public static class HardDouble
{
    public const int Guards = 3;

    /// <summary>The first card of <paramref name="doublable"/> the rule doubles; none when it doubles nothing.</summary>
    public static Card Choose(CardSet hand, CardSet doublable)
    {
        foreach (var card in doublable)
            if (CardMask.Count(hand.Bits & CardMask.Below(card.Code)) >= Guards) return card;
        return default;
    }
}
