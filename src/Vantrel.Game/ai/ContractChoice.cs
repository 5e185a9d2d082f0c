using KingdomType = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.AI;

/// <summary>How a computer kingdom owner picks its next contract: the model's choice, drawn from the game's stream.</summary>
public static class ContractChoice
{
    /// <summary>The choice of this seat now, for the table's game in progress.</summary>
    public static KingdomType getBestKingdom(PlayerHolder seat)
    {
        var game = KingdomManager.Instance!.Game;
        if (game.State.Owner != seat.SeatIndex) return KingdomType.None;
        return (KingdomType)(int)game.ComputerContract();
    }
}
