using Vantrel.Tables;

namespace Vantrel.Server.Grains;

/// <summary>
/// Holds a table's outgoing messages and the last table it kept until the grain has stored that table. The table's
/// loop adds to it; the first message of a batch asks the grain (through <c>release</c>) to store and send.
/// </summary>
sealed class Outbox(Func<Task> release)
{
    static readonly TimeSpan DeliveryBound = TimeSpan.FromSeconds(2);

    readonly Lock _gate = new();
    List<Outgoing> _pending = new();
    KeptTable? _kept;
    bool _asked;
    bool _closed;

    /// <summary>The table as it is to be kept; heard on the table's loop.</summary>
    public void Kept(KeptTable kept)
    {
        lock (_gate) _kept = kept;
    }

    /// <summary>The last table kept.</summary>
    public KeptTable? Latest
    {
        get { lock (_gate) return _kept; }
    }

    public void Add(Outgoing message)
    {
        lock (_gate)
        {
            if (_closed) return;
            _pending.Add(message);
            if (_asked) return;
            _asked = true;
        }
        _ = Ask();
    }

    async Task Ask()
    {
        try
        {
            await release();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The grain is going away: its players are let go and come back to wherever it wakes next.
            lock (_gate) _asked = false;
        }
    }

    /// <summary>The messages so far and the last table kept; read on the table's loop.</summary>
    public (List<Outgoing> Batch, KeptTable? Kept) Take()
    {
        lock (_gate)
        {
            var batch = _pending;
            _pending = new();
            _asked = false;
            return (batch, _kept);
        }
    }

    /// <summary>Stops taking messages; what waits is never sent (its moves are stored by the caller).</summary>
    public (List<Outgoing> Batch, KeptTable? Kept) Close()
    {
        lock (_gate)
        {
            _closed = true;
            return (_pending, _kept);
        }
    }

    /// <summary>Sends a batch, each connection's messages in one call in order; a connection that is gone is skipped.</summary>
    public static async Task Deliver(List<Outgoing> batch)
    {
        if (batch.Count == 0) return;
        var calls = batch.GroupBy(m => m.Observer)
            .Select(g => g.Key.Deliver(g.Select(m => m.Method).ToArray(), g.Select(m => m.Json).ToArray()));
        try
        {
            await Task.WhenAll(calls).WaitAsync(DeliveryBound);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A player whose silo is gone reconnects elsewhere and is sent its view again.
        }
    }
}
