namespace Vantrel.Tables.Client;

/// <summary>The table refused to seat this client.</summary>
public sealed class TableRefusedException(string reason) : Exception(reason);
