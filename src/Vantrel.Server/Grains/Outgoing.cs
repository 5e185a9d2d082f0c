namespace Vantrel.Server.Grains;

/// <summary>One message for one player's connection, waiting for the table's moves to be stored.</summary>
readonly record struct Outgoing(ISeatObserver Observer, string Method, string Json);
