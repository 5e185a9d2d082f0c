using System.Collections.Concurrent;

namespace Vantrel.Server.Gateway;

/// <summary>Which silo each joined connection's table lives on, so the connections of a lost silo's tables can be let go.</summary>
public sealed class TableHomes
{
    readonly ConcurrentDictionary<HubObserver, SiloAddress> _homes = new();

    internal void Joined(HubObserver observer, SiloAddress home) => _homes[observer] = home;

    internal void Left(HubObserver observer) => _homes.TryRemove(observer, out _);

    /// <summary>Drops every connection whose table was on the silo; their players come back and wake it elsewhere.</summary>
    public int Lost(SiloAddress silo)
    {
        int dropped = 0;
        foreach (var (observer, home) in _homes)
        {
            if (!home.Equals(silo)) continue;
            _homes.TryRemove(observer, out _);
            _ = observer.Drop();
            dropped++;
        }
        return dropped;
    }
}
