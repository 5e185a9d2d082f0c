using Orleans.Concurrency;

namespace Vantrel.Server.Grains;

/// <summary>A player's connection on some silo's gateway, as a table grain reaches it.</summary>
public interface ISeatObserver : IGrainObserver
{
    /// <summary>Messages for the player, in order: each a hub method and its JSON.</summary>
    Task Deliver(string[] methods, string[] messages);

    /// <summary>The table took a command from this connection.</summary>
    [OneWay]
    Task Accepted();

    /// <summary>Ends the connection; the player's client comes back by itself with its token.</summary>
    [OneWay]
    Task Drop();
}
