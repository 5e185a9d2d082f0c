namespace Vantrel.Tables.Protocol;

/// <summary>One event: a seat, a number (deal, contract, place, taker or level by kind) and cards when it has any.</summary>
public sealed record TableEvent(TableEventKind Kind, int Seat, int Value = 0, string[]? Cards = null, string? Text = null);
