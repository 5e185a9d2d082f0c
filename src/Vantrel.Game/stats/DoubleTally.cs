using Vantrel.Trix;

namespace Vantrel.Game.Stats;

/// <summary>Counts the human's doubles deal by deal, for the statistics of the finished game.</summary>
public sealed class DoubleTally(GameState state) : GameObserver
{
    public DoubleCount Count { get; private set; }

    public override void DealScored(int deal, int owner, Contract contract) => Count += DoubleCount.OfDeal(state, FinishedGame.HumanSeat);
}
