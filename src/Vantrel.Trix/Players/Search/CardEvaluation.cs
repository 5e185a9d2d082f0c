namespace Vantrel.Trix.Players;

/// <summary>
/// What each choice of the seat to play is worth, the way the card search weighs cards: every choice is played
/// in the same sampled deals of the unseen cards and the deal finished with the Hard choice at every seat, so
/// the differences between choices are not the luck of the deal.
/// </summary>
public static class CardEvaluation
{
    /// <summary>
    /// The choices the card search weighs for the seat to play: its legal cards, and, with
    /// <paramref name="withPass"/>, in Trix also the pass (<see cref="CardMask.NoCard"/>) while it has a card to
    /// lay. Returns how many were written.
    /// </summary>
    public static int Choices(in PlayoutDeal deal, bool withPass, Span<int> into)
    {
        ulong legal = deal.Legal();
        int n = 0;
        for (; legal != 0; legal &= legal - 1) into[n++] = CardMask.Lowest(legal);
        if (withPass && deal.IsTrix && n > 0) into[n++] = CardMask.NoCard;
        return n;
    }

    /// <summary>Each choice's mean worth to the seat to play over <paramref name="worlds"/> sampled deals.</summary>
    /// <param name="known">The deal as the seat sees it; the other seats' hands are ignored.</param>
    public static void Evaluate(in PlayoutDeal known, ReadOnlySpan<int> choices, int worlds, ref SearchRandom random, Span<double> means)
    {
        int me = known.Turn;
        Span<long> totals = stackalloc long[choices.Length];
        totals.Clear();
        for (int w = 0; w < worlds; w++)
        {
            DealSampler.Sample(known, me, ref random, out var sampled);
            for (int i = 0; i < choices.Length; i++)
            {
                var deal = sampled;
                deal.Move(choices[i]);
                Playout.Finish(ref deal);
                totals[i] += deal.ValueFor(me);
            }
        }
        for (int i = 0; i < choices.Length; i++) means[i] = (double)totals[i] / Math.Max(1, worlds);
    }
}
