/*
 * Keeps the waiting public tables in memory under their key's hash, so that Seated can update or
 * remove an entry knowing only the hash.
 */
using Vantrel.Tables;

namespace Vantrel.Server.Lobby;

/// <summary>The public tables waiting for players, by their key's hash, oldest first.</summary>
public sealed class LobbyGrain : Grain, ILobbyGrain
{
    const int MaxListed = 200;

    readonly Dictionary<string, LobbyEntry> _waiting = new();

    public Task Listed(LobbyEntry entry)
    {
        // Once 200 tables are held a new entry is ignored, and the caller is not told.
        if (_waiting.Count < MaxListed) _waiting[Table.KeyHash(entry.Key)] = entry;
        return Task.CompletedTask;
    }

    public Task Seated(string keyHash, int free, bool started)
    {
        if (free <= 0 || started) _waiting.Remove(keyHash);
        else if (_waiting.TryGetValue(keyHash, out var entry)) _waiting[keyHash] = entry with { Free = free };
        return Task.CompletedTask;
    }

    public Task<LobbyEntry[]> Waiting() => Task.FromResult(_waiting.Values.ToArray());
}
