namespace Vantrel.Trix.Players;

/// <summary>
/// A computer owner's contract choice for the Hard and SuperHard levels. The owner plays every remaining
/// contract once anyway, so the question is which one this hand suits better than an average hand would: each
/// contract is played out over sampled deals of the other 39 cards (the owner leads) and scored against the
/// owner's mean points in that contract with a random hand; the largest gain wins.
/// </summary>
public static class ContractSearch
{
    /// <param name="partnership">Judge each contract by the owner's team: its points and its partner's against the team's mean.</param>
    public static Contract Choose(ulong hand, int owner, IReadOnlyList<Contract> remaining, int worlds, ref SearchRandom random, bool partnership = false)
    {
        if (remaining.Count == 0) return Contract.None;
        if (remaining.Count == 1) return remaining[0];
        Span<double> gains = stackalloc double[remaining.Count];
        ContractEvaluation.Evaluate(hand, owner, remaining, worlds, ref random, gains, partnership);
        int best = 0;
        for (int i = 1; i < remaining.Count; i++)
            if (gains[i] > gains[best]) best = i;
        return remaining[best];
    }

    /// <summary>
    /// The owner's team's mean points: the owner's mean and a third of what the other three share (each deal
    /// hands out a fixed sum), taking the partner as an average other seat.
    /// </summary>
    public static double TeamMean(Contract contract) => OwnerMean(contract) + (DealSum(contract) - OwnerMean(contract)) / 3;

    /// <summary>What one deal of the contract hands out over the four seats.</summary>
    static int DealSum(Contract contract) => contract switch
    {
        Contract.Ltoosh => -13 * ScoreRules.LtooshTrick,
        Contract.KingOfHearts => -ScoreRules.KingOfHearts,
        Contract.Queens => -4 * ScoreRules.Queen,
        Contract.Diamonds => -13 * ScoreRules.Diamond,
        Contract.Trix => 500,
        Contract.Complex => -13 * (ScoreRules.LtooshTrick + ScoreRules.Diamond) - 4 * ScoreRules.Queen - ScoreRules.KingOfHearts,
        _ => 0,
    };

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
