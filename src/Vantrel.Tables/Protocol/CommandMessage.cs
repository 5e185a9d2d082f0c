namespace Vantrel.Tables.Protocol;

/// <summary>A seat's command: a contract (its number), a card (its name, such as "H13"), or a pass.</summary>
/// <param name="Ref">The client's own number for the command, echoed in a refusal.</param>
/// <param name="Seat">Optional; a seat other than the sender's own is refused.</param>
public sealed record CommandMessage(int V, TableCommandKind Kind, string? Card = null, int Contract = 0, long Ref = 0, int? Seat = null);
