namespace Vantrel.Tables.Protocol;

/// <summary>Asks for a seat: a new one with the table key, or one's own back with its token.</summary>
public sealed record JoinRequest(int V, string Key, string? Name, string? Token = null);
