namespace Vantrel.Trix.Players;

/// <summary>
/// The Hard level at a seat: the Hard card choice on the seat's view and the table's public memory, and a
/// contract chosen by playing each remaining one out over a few sampled deals. Its chances come from its own
/// search stream (<see cref="SearchRandom.For"/>), never from the game's.
/// </summary>
public sealed class HardComputer(DealMemory memory, ulong seed, SearchBudget budget) : IComputerPlayer
{
    public Card ChooseCard(in SeatView view, GameStream stream) =>
        ComputerLevels.ToCard(HardPolicy.Choose(SeatKnowledge.Of(view, memory)));

    public Contract ChooseContract(in SeatView view, GameStream stream) => ComputerLevels.ChooseContract(view, seed, budget);

    public Card ChooseDouble(in SeatView view, GameStream stream) => HardDouble.Choose(view.Hand, view.Doublable);
}
