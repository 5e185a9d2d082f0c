namespace Vantrel.Trix.Players;

/// <summary>
/// What doubling a card is worth to the seat before the first card: the deal is played out over sampled deals
/// of the cards the seat has not seen, once with the card doubled and once without, every seat playing Hard.
/// </summary>
public static class DoubleEvaluation
{
    /// <param name="known">The deal before its first card as the seat sees it, with the doubles it knows of.</param>
    public static (double Without, double With) Evaluate(in PlayoutDeal known, int seat, int card, int worlds, ref SearchRandom random)
    {
        long without = 0, with = 0;
        for (int w = 0; w < worlds; w++)
        {
            DealSampler.Sample(known, seat, ref random, out var plain);
            var raised = plain;
            raised.Doubled[seat] |= CardMask.Bit(card);
            Playout.Finish(ref plain);
            Playout.Finish(ref raised);
            without += plain.ValueFor(seat);
            with += raised.ValueFor(seat);
        }
        double n = Math.Max(1, worlds);
        return (without / n, with / n);
    }
}
