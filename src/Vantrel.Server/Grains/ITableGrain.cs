namespace Vantrel.Server.Grains;

/// <summary>
/// One table of the server, named by the hash of its key (so neither the directory nor the store holds the key).
/// Each call answers with a refusal the gateway sends back, or null when the table took the message.
/// </summary>
public interface ITableGrain : IGrainWithStringKey
{
    /// <summary>Opens the table; a refusal when the key is taken or the setup cannot make a table.</summary>
    Task<string?> Open(string key, TableSetup setup);

    Task<JoinOutcome> Join(Guid link, ISeatObserver observer, string request);

    Task<string?> Command(Guid link, string command);

    Task Dropped(Guid link);

    /// <summary>A finished game's kept table, its seats' token hashes left out; null while it is not over or for a wrong key.</summary>
    Task<string?> Finished(string key);

    /// <summary>Puts the table to sleep (stored, its players let go); the next join wakes it, on any silo.</summary>
    Task Rest();

    /// <summary>Stores what the table kept, then sends the messages that waited for it.</summary>
    Task Release();
}
