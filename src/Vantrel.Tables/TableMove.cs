namespace Vantrel.Tables;

/// <summary>
/// One accepted command with the random stream's draw count just before it: what lies between two moves was
/// computers' one-sample choices, so a fresh game of the same seed replays it.
/// </summary>
public sealed record TableMove(TableMoveKind Kind, int Seat, int Value, long Draws);
