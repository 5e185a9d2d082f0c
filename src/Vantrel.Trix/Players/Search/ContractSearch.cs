namespace Vantrel.Trix.Players;

/// <summary>
/// A computer owner's contract choice for the Hard and SuperHard levels. The owner plays every remaining
/// contract once anyway, so the question is which one this hand suits better than an average hand would: each
/// contract is played out over sampled deals of the other 39 cards (the owner leads) and scored against the
/// owner's mean points in that contract with a random hand; the largest gain wins.
/// </summary>
public static class ContractSearch
{
    public static Contract Choose(ulong hand, int owner, IReadOnlyList<Contract> remaining, int worlds, ref SearchRandom random)
    {
        if (remaining.Count == 0) return Contract.None;
        if (remaining.Count == 1) return remaining[0];
        Span<double> gains = stackalloc double[remaining.Count];
        ContractEvaluation.Evaluate(hand, owner, remaining, worlds, ref random, gains);
        int best = 0;
        for (int i = 1; i < remaining.Count; i++)
            if (gains[i] > gains[best]) best = i;
        return remaining[best];
    }

    /// <summary>
    /// The owner's mean points in a contract over random deals, every seat playing Hard (20,000 deals a
    /// contract; the bench "levels-baseline" measures them again).
    /// </summary>
    public static double OwnerMean(Contract contract) => contract switch
    {
        Contract.Ltoosh => -50.47,
        Contract.KingOfHearts => -17.39,
        Contract.Queens => -24.42,
        Contract.Diamonds => -31.18,
        Contract.Trix => 123.33,
        Contract.Complex => -123.90,
        _ => 0,
    };
}
