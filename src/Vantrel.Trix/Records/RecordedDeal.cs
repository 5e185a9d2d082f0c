using Vantrel.Trix.Players;

namespace Vantrel.Trix.Records;

/// <summary>One deal line of a record: who dealt and owned it, the contract, the hands dealt and every turn in order.</summary>
public sealed class RecordedDeal
{
    public int Number { get; init; }
    public int Dealer { get; init; }
    public int Owner { get; init; }
    public Contract Contract { get; init; }

    /// <summary>The four hands as dealt, seat 0 first.</summary>
    public SeatMasks Hands;

    public IReadOnlyList<RecordedMove> Moves { get; init; } = [];
    public IReadOnlyList<RecordedTrick> Tricks { get; init; } = [];
    public IReadOnlyList<RecordedDouble> Doubled { get; init; } = [];

    /// <summary>Trix: the seats in the order they ran out of cards.</summary>
    public IReadOnlyList<int> Finish { get; init; } = [];

    public IReadOnlyList<int> Scores { get; init; } = [];
    public IReadOnlyList<int> Totals { get; init; } = [];

    /// <summary>The line of the file it was read from, counted from 1.</summary>
    public int Line { get; init; }

    /// <summary>The deal as dealt, the owner to lead, with its doubles.</summary>
    public PlayoutDeal Begin(bool partnership)
    {
        var deal = PlayoutDeal.Start(Contract, Hands, Owner);
        deal.Partnership = partnership;
        foreach (var d in Doubled) deal.Doubled[d.Seat] |= CardMask.Bit(d.Card);
        return deal;
    }
}
