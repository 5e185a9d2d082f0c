namespace Vantrel.Game.Tests.Table;

/// <summary>The direction of play as a literal table: after seat 0 comes 3, after 3 comes 2, then 1, then 0.</summary>
internal static class TurnOrder
{
    static readonly int[] AfterSeat = [3, 0, 1, 2];

    public static int After(int seat) => AfterSeat[seat];
}
