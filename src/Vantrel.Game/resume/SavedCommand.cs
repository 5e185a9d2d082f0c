namespace Vantrel.Game.Resume;

/// <summary>
/// One accepted command of the model, with the stream's draw count just before it ran: everything between two
/// commands that drew (computer choices, the dealer draw) was a one-sample range draw, so replay can match it.
/// </summary>
public sealed record SavedCommand(SavedCommandKind Kind, int Seat, int Value, long Draws);
