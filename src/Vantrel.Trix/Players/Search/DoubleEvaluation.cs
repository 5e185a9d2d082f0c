namespace Vantrel.Trix.Players;

/// <summary>
/// What doubling a card is worth to the seat before the first card: the deal is played out over sampled deals
/// of the cards the seat has not seen, once with the card doubled and once without, every seat playing Hard.
/// </summary>
public static class DoubleEvaluation
{
    /// <summary>The cards a seat may double under a contract: the King of Hearts, the Queens, or both in Complex.</summary>
    public static ulong Doublable(Contract contract) => contract switch
    {
        Contract.KingOfHearts => CardMask.KingOfHearts,
        Contract.Queens => CardMask.Queens,
        Contract.Complex => CardMask.KingOfHearts | CardMask.Queens,
        _ => 0,
    };

    /// <param name="known">The deal before its first card as the seat sees it, with the doubles it knows of.</param>
    public static (double Without, double With) Evaluate(in ScoredDeal known, int seat, int card, int worlds, ref SearchRandom random)
    {
        var doubled = known.Doubled;
        doubled[seat] |= CardMask.Bit(card);
        long without = 0, with = 0;
        for (int w = 0; w < worlds; w++)
        {
            DealSampler.Sample(known.Deal, seat, ref random, out var world);
            var plain = new ScoredDeal(world, known.Doubled, known.Partnership);
            var raised = new ScoredDeal(world, doubled, known.Partnership);
            plain.Finish();
            raised.Finish();
            without += plain.ValueFor(seat);
            with += raised.ValueFor(seat);
        }
        double n = Math.Max(1, worlds);
        return (without / n, with / n);
    }
}
