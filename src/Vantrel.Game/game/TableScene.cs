using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>The objects of a built table scene, for the code that drives it.</summary>
public sealed record TableScene(
    World World,
    TableManager Table,
    PlayersHandler Seats,
    KingdomManager Kingdoms,
    CardsDistirbuter Dealer,
    TurnIndecator Indicator,
    CameraController Camera)
{
    public PlayerHolder Seat(int index) => Seats.players[index]!;

    /// <summary>The dealer draw, when the table was built with one.</summary>
    public DealerDraw? DealerDraw => (Kingdoms.screens as KingdomScreens)?.dealerDraw;
}
