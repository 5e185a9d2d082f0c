namespace Vantrel.Trix.Players;

/// <summary>
/// SuperHard's doubling choice: over sampled deals of the cards it cannot see, each card it may double and
/// doubling nothing are played out to the deal's end; the choice with the best mean points for the seat (its
/// team's in partnership) wins, and on a tie it doubles nothing.
/// </summary>
public static class DoubleSearch
{
    /// <summary>The card to double, or <see cref="CardMask.NoCard"/>.</summary>
    /// <param name="known">The deal before its first card, as the seat sees it.</param>
    public static int Choose(in PlayoutDeal known, int me, ulong doublable, int worlds, ref SearchRandom random)
    {
        if (doublable == 0) return CardMask.NoCard;
        int count = CardMask.Count(doublable);
        Span<long> totals = stackalloc long[count + 1];
        for (int w = 0; w < worlds; w++)
        {
            DealSampler.Sample(known, me, ref random, out var world);
            for (int i = 0; i <= count; i++)
            {
                var deal = world;
                if (i < count) deal.Doubled[me] |= CardMask.Bit(CardMask.Nth(doublable, i));
                Playout.Finish(ref deal);
                totals[i] += deal.ValueFor(me);
            }
        }
        int best = count;
        for (int i = 0; i < count; i++)
            if (totals[i] > totals[best]) best = i;
        return best == count ? CardMask.NoCard : CardMask.Nth(doublable, best);
    }
}
