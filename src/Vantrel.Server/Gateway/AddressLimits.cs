using System.Collections.Concurrent;
using System.Net;
using Vantrel.Tables.Server;

namespace Vantrel.Server.Gateway;

/// <summary>How many connections one address may hold at once, and how quickly it may open tables.</summary>
public sealed class AddressLimits(int perAddress, TimeProvider time)
{
    readonly ConcurrentDictionary<IPAddress, int> _open = new();
    readonly ConcurrentDictionary<IPAddress, FloodGate> _opening = new();

    /// <summary>Counts a new connection; false (and nothing counted) when the address holds its share already.</summary>
    public bool Connect(IPAddress address)
    {
        while (true)
        {
            int now = _open.GetOrAdd(address, 0);
            if (now >= perAddress) return false;
            if (_open.TryUpdate(address, now + 1, now)) return true;
        }
    }

    public void Disconnect(IPAddress address)
    {
        while (_open.TryGetValue(address, out int now))
        {
            if (now <= 1 ? _open.TryRemove(new KeyValuePair<IPAddress, int>(address, now)) : _open.TryUpdate(address, now - 1, now)) return;
        }
    }

    /// <summary>One more table opened by the address: a burst of a table per four connections allowed (at least ten), then one a second.</summary>
    public bool Open(IPAddress address) => _opening.GetOrAdd(address, _ => new FloodGate(time, Math.Max(10, perAddress / 4), 1)).Take();
}
