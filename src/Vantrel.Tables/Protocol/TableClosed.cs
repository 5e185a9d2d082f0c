namespace Vantrel.Tables.Protocol;

/// <summary>The table is over for everyone (the game ended, or the host left).</summary>
public sealed record TableClosed(int V, string Reason);
