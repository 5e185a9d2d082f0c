namespace Vantrel.Server.Lobby;

/// <summary>The list of public tables waiting for players (one for the whole cluster, key 0).</summary>
public interface ILobbyGrain : IGrainWithIntegerKey
{
    Task Listed(LobbyEntry entry);

    /// <summary>A listed table's free seats changed; a full or started table leaves the list.</summary>
    Task Seated(string keyHash, int free, bool started);

    Task<LobbyEntry[]> Waiting();
}
