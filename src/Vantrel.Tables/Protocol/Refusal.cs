namespace Vantrel.Tables.Protocol;

/// <summary>A message the table did not act on, and why; nothing changed.</summary>
public sealed record Refusal(int V, string Reason, long Ref = 0);
