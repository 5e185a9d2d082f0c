namespace Vantrel.Tables.Protocol;

/// <summary>The seat given, and the token that takes it back after a drop (keep it secret).</summary>
public sealed record JoinAnswer(int V, int Seat, string Token, string Mode, bool Resumed);
