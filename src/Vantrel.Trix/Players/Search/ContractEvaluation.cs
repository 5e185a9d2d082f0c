namespace Vantrel.Trix.Players;

/// <summary>
/// What each contract still open to an owner is worth with this hand, the way the contract search weighs them:
/// each is played out over the same sampled deals of the other 39 cards (the owner leads), and scored against
/// the owner's mean points in that contract with a random hand (in partnership: the team's points against the
/// team's mean).
/// </summary>
public static class ContractEvaluation
{
    public static void Evaluate(ulong hand, int owner, IReadOnlyList<Contract> remaining, int worlds, ref SearchRandom random, Span<double> gains, bool partnership = false)
    {
        Span<long> totals = stackalloc long[remaining.Count];
        totals.Clear();
        var known = PlayoutDeal.Start(Contract.Ltoosh, default, owner);
        known.Hands[owner] = hand;
        for (int s = 0; s < 4; s++) known.Left[s] = 13;
        for (int w = 0; w < worlds; w++)
        {
            DealSampler.Sample(known, owner, ref random, out var world);
            for (int i = 0; i < remaining.Count; i++)
            {
                var deal = PlayoutDeal.Start(remaining[i], world.Hands, owner);
                deal.Partnership = partnership;
                Playout.Finish(ref deal);
                totals[i] += deal.ValueFor(owner);
            }
        }
        for (int i = 0; i < remaining.Count; i++)
            gains[i] = (double)totals[i] / Math.Max(1, worlds) - (partnership ? ContractSearch.TeamMean(remaining[i]) : ContractSearch.OwnerMean(remaining[i]));
    }
}
