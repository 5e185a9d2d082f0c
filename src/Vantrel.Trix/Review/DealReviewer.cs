using Vantrel.Trix.Players;
using Vantrel.Trix.Records;

namespace Vantrel.Trix.Review;

/// <summary>
/// Judges one seat's decisions in a recorded deal as the SuperHard search would weigh them: at each decision
/// the deal is rebuilt as the seat saw it (its own hand and what was public, never the other hands), and every
/// choice open to it is played out over the same sampled deals. The samples are drawn from the record's seed,
/// the deal and the turn, so the same file and budget give the same review.
/// </summary>
public static class DealReviewer
{
    /// <summary>Sampled deals per decision: a deal's review stays well under a second.</summary>
    public const int DefaultWorlds = 400;

    public const int MaxWorlds = 100_000;

    /// <summary>The seat's judged decisions in the game's deal at <paramref name="dealIndex"/>.</summary>
    public static DealReview Review(RecordedGame game, int dealIndex, int seat, int worlds = DefaultWorlds)
    {
        var deal = game.Deals[dealIndex];
        ulong seed = SeedOf(game, deal);
        var decisions = new List<ReviewedDecision>();
        if (deal.Owner == seat && ContractChoice(game, dealIndex, seed, worlds) is { } contract) decisions.Add(contract);
        if (game.Doubling) Doubles(deal, seat, game.Partnership, seed, worlds, decisions);

        var scored = deal.Begin(game.Partnership);
        Span<int> choices = stackalloc int[14];
        Span<double> means = stackalloc double[14];
        for (int i = 0; i < deal.Moves.Count; i++)
        {
            var move = deal.Moves[i];
            if (move.Seat == seat)
            {
                var known = AsSeenBy(scored, seat);
                // The search never holds back a card it may lay, so a pass is weighed only against the cards it kept.
                int n = CardEvaluation.Choices(known, move.IsPass, choices);
                // A lone card, or a pass with nothing to lay, is no decision.
                if (n >= 2)
                {
                    var random = SearchRandom.For(seed, seat, deal.Number, i);
                    CardEvaluation.Evaluate(known, choices[..n], worlds, ref random, means[..n]);
                    int played = choices[..n].IndexOf(move.Card);
                    int best = Best(means[..n], played);
                    decisions.Add(new ReviewedDecision(deal.Number, i, seat, move.IsPass ? DecisionKind.Pass : DecisionKind.Card,
                        ReviewChoice.OfCard(move.Card), ReviewChoice.OfCard(choices[best]), means[played], means[best]));
                }
            }
            scored.Move(move.Card);
        }
        return new DealReview(deal.Number, seat, decisions);
    }

    /// <summary>The same review on a worker thread, so a table never waits for it.</summary>
    public static Task<DealReview> ReviewAsync(RecordedGame game, int dealIndex, int seat, int worlds = DefaultWorlds) =>
        Task.Run(() => Review(game, dealIndex, seat, worlds));

    /// <summary>The owner's contract against the others it still had to play; null when it had no choice.</summary>
    static ReviewedDecision? ContractChoice(RecordedGame game, int dealIndex, ulong seed, int worlds)
    {
        var deal = game.Deals[dealIndex];
        // Without every earlier deal, which contracts the owner had left is not known.
        if (dealIndex != deal.Number - 1) return null;
        var remaining = new List<Contract>(5);
        foreach (var c in ContractCycle.ContractsOf(game.Mode))
            if (!game.Deals.Take(dealIndex).Any(d => d.Owner == deal.Owner && d.Contract == c)) remaining.Add(c);
        int played = remaining.IndexOf(deal.Contract);
        if (remaining.Count < 2 || played < 0) return null;
        Span<double> gains = stackalloc double[remaining.Count];
        var random = SearchRandom.For(seed, deal.Owner, deal.Number, -1);
        ContractEvaluation.Evaluate(deal.Hands[deal.Owner], deal.Owner, remaining, worlds, ref random, gains, game.Partnership);
        int best = Best(gains, played);
        return new ReviewedDecision(deal.Number, -1, deal.Owner, DecisionKind.Contract,
            ReviewChoice.OfContract(deal.Contract), ReviewChoice.OfContract(remaining[best]), gains[played], gains[best]);
    }

    /// <summary>
    /// Each card the seat might have doubled, judged doubled and not from what it knew when its turn to double
    /// came: its hand and the doubles of the seats before it, from the owner on.
    /// </summary>
    static void Doubles(RecordedDeal deal, int seat, bool partnership, ulong seed, int worlds, List<ReviewedDecision> decisions)
    {
        ulong mine = deal.Hands[seat] & ContractUnit.Of(deal.Contract).Doublable.Bits;
        if (mine == 0) return;
        int Order(int s) => (deal.Owner - s + 4) & 3;
        SeatMasks known = default;
        foreach (var d in deal.Doubled)
            if (Order(d.Seat) <= Order(seat)) known[d.Seat] |= CardMask.Bit(d.Card);
        SeatMasks hands = default;
        hands[seat] = deal.Hands[seat];
        var start = PlayoutDeal.Start(deal.Contract, hands, deal.Owner);
        start.Partnership = partnership;
        for (int s = 0; s < 4; s++)
        {
            start.Left[s] = 13;
            // A doubled card was shown to the table: no seat but its doubler can hold it.
            for (int other = 0; other < 4; other++)
                if (other != s) start.Memory.Excluded[other] |= known[s];
        }
        for (; mine != 0; mine &= mine - 1)
        {
            int card = CardMask.Lowest(mine);
            bool doubled = (known[seat] & CardMask.Bit(card)) != 0;
            var before = start;
            before.Doubled = known;
            before.Doubled[seat] &= ~CardMask.Bit(card);
            var random = SearchRandom.For(seed, seat, deal.Number, -2 - card);
            var (without, with) = DoubleEvaluation.Evaluate(before, seat, card, worlds, ref random);
            // A tie keeps the answer given.
            bool best = with > without || (with == without && doubled);
            decisions.Add(new ReviewedDecision(deal.Number, -1, seat, DecisionKind.Double,
                ReviewChoice.OfDouble(card, doubled), ReviewChoice.OfDouble(card, best), doubled ? with : without, best ? with : without));
        }
    }

    /// <summary>
    /// The deal as the seat sees it: no other hand, and a doubled card still out is known to be with the seat
    /// that doubled it, since it was shown to the table.
    /// </summary>
    static PlayoutDeal AsSeenBy(in PlayoutDeal truth, int seat)
    {
        var known = truth;
        for (int s = 0; s < 4; s++)
        {
            if (s != seat) known.Hands[s] = 0;
            ulong shown = truth.Doubled[s] & truth.Hands[s];
            for (int other = 0; other < 4; other++)
                if (other != s) known.Memory.Excluded[other] |= shown;
        }
        return known;
    }

    /// <summary>The highest mean; the choice made keeps a tie, so an equal choice costs nothing.</summary>
    static int Best(ReadOnlySpan<double> means, int played)
    {
        int best = played;
        for (int i = 0; i < means.Length; i++)
            if (means[i] > means[best]) best = i;
        return best;
    }

    /// <summary>
    /// The review's own stream, apart from the one the seat's search played with (a SuperHard seat is not judged
    /// on the very deals it sampled); an unseeded game seeds it from its hands.
    /// </summary>
    static ulong SeedOf(RecordedGame game, RecordedDeal deal)
    {
        const ulong Review = 0xC0AC_0000_0000_0000UL;
        if (game.Seed is int seed) return Review | (uint)seed;
        ulong hash = 0xCBF2_9CE4_8422_2325UL;
        for (int s = 0; s < 4; s++) hash = (hash ^ deal.Hands[s]) * 0x0000_0100_0000_01B3UL;
        return Review ^ hash;
    }
}
