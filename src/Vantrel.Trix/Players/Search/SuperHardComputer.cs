namespace Vantrel.Trix.Players;

/// <summary>
/// The SuperHard level at a seat: the card search (<see cref="CardSearch"/>) and the contract search
/// (<see cref="ContractSearch"/>) at its full budget. It is given the seat's view and the public memory only,
/// and turns them into a deal that holds no other seat's hand before it thinks.
/// </summary>
public sealed class SuperHardComputer(DealMemory memory, ulong seed, SearchBudget budget) : IComputerPlayer
{
    public Card ChooseCard(in SeatView view, GameStream stream) => Think(SeatKnowledge.Of(view, memory), view.Seat, view.DealNumber, memory.Moves);

    /// <summary>
    /// Takes what the seat knows now and returns the search to run, on any thread: it reads nothing of the
    /// game, so the table can go on drawing frames while it thinks.
    /// </summary>
    public Func<Card> Prepare(in SeatView view)
    {
        var known = SeatKnowledge.Of(view, memory);
        int seat = view.Seat, deal = view.DealNumber, move = memory.Moves;
        return () => Think(known, seat, deal, move);
    }

    /// <summary>The search on a deal already taken from a seat's view: safe to run on another thread.</summary>
    public Card Think(in PlayoutDeal known, int seat, int deal, int move)
    {
        var random = SearchRandom.For(seed, seat, deal, move);
        return ComputerLevels.ToCard(CardSearch.Choose(known, budget, ref random));
    }

    public Contract ChooseContract(in SeatView view, GameStream stream) => ComputerLevels.ChooseContract(view, seed, budget);

    /// <summary>The doubling search on what the seat knows before the first card; each answer of a deal has its own stream.</summary>
    public Card ChooseDouble(in SeatView view, GameStream stream)
    {
        var known = SeatKnowledge.Of(view, memory);
        var random = SearchRandom.For(seed, view.Seat, view.DealNumber, -2 - view.Doubled(view.Seat).Count);
        return ComputerLevels.ToCard(DoubleSearch.Choose(known, view.Seat, view.Doublable.Bits, budget.ContractWorlds, ref random));
    }

    /// <summary>The owner's contract search, taken from its view now and run later on any thread.</summary>
    public Func<Contract> PrepareContract(in SeatView view) => ComputerLevels.PrepareContract(view, seed, budget);
}
