namespace Vantrel.Trix.Players;

/// <summary>
/// The SuperHard card choice, determinized Monte Carlo: deal the unseen cards many times consistent with the
/// public facts, play every legal card in each of those deals and finish the deal with the Hard choice at every
/// seat, then play the card with the best mean points for its own seat (its team's in partnership). Each card meets the same sampled deals,
/// so the comparison between cards is not drowned in the luck of the deal.
/// </summary>
public static class CardSearch
{
    /// <summary>The card to play for the seat to play; <see cref="CardMask.NoCard"/> to pass in Trix.</summary>
    /// <param name="known">The deal as the seat sees it: its own hand and the public facts; other hands are ignored.</param>
    public static int Choose(in PlayoutDeal known, SearchBudget budget, ref SearchRandom random)
    {
        int me = known.Turn;
        ulong legal = known.Legal();
        if (legal == 0) return CardMask.NoCard;
        if ((legal & (legal - 1)) == 0) return CardMask.Lowest(legal);

        int count = CardMask.Count(legal);
        Span<int> cards = stackalloc int[count];
        Span<long> totals = stackalloc long[count];
        for (int i = 0; i < count; i++) cards[i] = CardMask.Nth(legal, i);
        int worlds = budget.WorldsFor(count);
        for (int w = 0; w < worlds; w++)
        {
            DealSampler.Sample(known, me, ref random, out var world);
            for (int i = 0; i < count; i++)
            {
                var deal = world;
                deal.Play(cards[i]);
                Playout.Finish(ref deal);
                totals[i] += deal.ValueFor(me);
            }
        }

        // On a tie the Hard choice stands.
        int hard = HardPolicy.Choose(known);
        int best = hard;
        long bestTotal = totals[cards.IndexOf(hard)];
        for (int i = 0; i < count; i++)
            if (totals[i] > bestTotal)
            {
                best = cards[i];
                bestTotal = totals[i];
            }
        return best;
    }
}
