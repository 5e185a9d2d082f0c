namespace Vantrel.Server.Lobby;

/// <summary>Quick match for one mode (the grain's key): players arriving close together share a table.</summary>
public interface IMatchGrain : IGrainWithStringKey
{
    /// <summary>
    /// Waits for the match: the first arrival opens a window of <paramref name="waitSeconds"/>; the table opens when
    /// four have come or the window ends, computers at <paramref name="level"/> in the seats nobody came for. Answers
    /// the table's key, or null with nothing opened when the table cannot be.
    /// </summary>
    Task<string?> Arrive(int waitSeconds, string level);
}
