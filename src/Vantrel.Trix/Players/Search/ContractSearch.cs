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
        Span<long> totals = stackalloc long[remaining.Count];
        var known = PlayoutDeal.Start(Contract.Ltoosh, default, owner);
        known.Hands[owner] = hand;
        for (int s = 0; s < 4; s++) known.Left[s] = 13;
        for (int w = 0; w < worlds; w++)
        {
            DealSampler.Sample(known, owner, ref random, out var world);
            for (int i = 0; i < remaining.Count; i++)
            {
                var deal = PlayoutDeal.Start(remaining[i], world.Hands, owner);
                Playout.Finish(ref deal);
                totals[i] += deal.Points[owner];
            }
        }
        int best = 0;
        double bestGain = double.MinValue;
        for (int i = 0; i < remaining.Count; i++)
        {
            double gain = (double)totals[i] / worlds - OwnerMean(remaining[i]);
            if (gain > bestGain)
            {
                best = i;
                bestGain = gain;
            }
        }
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
