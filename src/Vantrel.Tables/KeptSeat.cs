namespace Vantrel.Tables;

/// <summary>A kept seat: its player's name and the hex SHA-256 of its token; no hash for a seat nobody took.</summary>
public sealed record KeptSeat(string Name, string? TokenHash);
