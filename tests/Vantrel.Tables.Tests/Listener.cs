using System.Threading.Channels;
using Vantrel.Tables.Client;
using Vantrel.Tables.Protocol;

namespace Vantrel.Tables.Tests;

/// <summary>Everything one client hears, in order, to wait on and to read back.</summary>
sealed class Listener
{
    readonly Channel<Refusal> _refusals = Channel.CreateUnbounded<Refusal>();
    readonly Channel<SeatUpdate> _updates = Channel.CreateUnbounded<SeatUpdate>();
    readonly List<SeatUpdate> _all = new();

    public Listener(TableClient client)
    {
        Client = client;
        client.Refused += r => _refusals.Writer.TryWrite(r);
        client.Updated += u =>
        {
            lock (_all) _all.Add(u);
            _updates.Writer.TryWrite(u);
        };
    }

    public TableClient Client { get; }

    public SeatUpdate[] Updates
    {
        get { lock (_all) return [.. _all]; }
    }

    public Task<Refusal> NextRefusal() => _refusals.Reader.ReadAsync().AsTask().WaitAsync(HostedTable.Bound);

    /// <summary>Waits until an event of this kind (for a seat, or any) has been heard, now or before.</summary>
    public async Task Heard(TableEventKind kind, int seat = -1)
    {
        using var cancel = new CancellationTokenSource(HostedTable.Bound);
        while (!Updates.Any(u => u.Events.Any(e => e.Kind == kind && (seat < 0 || e.Seat == seat))))
            await _updates.Reader.ReadAsync(cancel.Token);
    }

    /// <summary>Waits for the next update with an event of this kind (for a seat, or any).</summary>
    public async Task<SeatUpdate> Until(TableEventKind kind, int seat = -1)
    {
        using var cancel = new CancellationTokenSource(HostedTable.Bound);
        while (true)
        {
            var update = await _updates.Reader.ReadAsync(cancel.Token);
            if (update.Events.Any(e => e.Kind == kind && (seat < 0 || e.Seat == seat))) return update;
        }
    }
}
