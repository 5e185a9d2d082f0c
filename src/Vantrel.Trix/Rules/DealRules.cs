namespace Vantrel.Trix;

/// <summary>Who takes a trick and when a deal is over, per contract.</summary>
public static class DealRules
{
    /// <summary>The position in the trick (0 = the leader) of the highest card of the suit led; there are no trumps.</summary>
    public static int TakerIndex(ReadOnlySpan<Card> trick)
    {
        var led = trick[0].Suit;
        int best = 0;
        for (int i = 1; i < trick.Length; i++)
            if (trick[i].Suit == led && trick[i].Value > trick[best].Value) best = i;
        return best;
    }

    /// <summary>Is the deal over, given every card played in it so far (checked after each complete trick, and after each Trix card)?</summary>
    public static bool IsDealOver(Contract contract, CardSet pile) => ContractUnit.Of(contract).IsDealOver(pile);
}
