using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Tables.Protocol;

namespace Vantrel.Tables.Server;

/// <summary>
/// A hub connection as a seat link: messages queue in order and one pump sends them, so the table never waits on
/// a slow player. A player who lets too many pile up is dropped.
/// </summary>
sealed class HubSeatLink : ISeatLink
{
    const int MaxQueued = 2048;

    readonly Channel<(string Method, object Message)> _queue = Channel.CreateBounded<(string, object)>(
        new BoundedChannelOptions(MaxQueued) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    readonly ISingleClientProxy _client;
    readonly HubCallerContext _context;

    public HubSeatLink(ISingleClientProxy client, HubCallerContext context)
    {
        _client = client;
        _context = context;
        _ = Task.Run(Pump);
    }

    public FloodGate? Gate { get; init; }

    public void Send(JoinAnswer answer) => Queue(Wire.Joined, answer);

    public void Send(SeatUpdate update) => Queue(Wire.Update, update);

    public void Send(Refusal refusal) => Queue(Wire.Refused, refusal);

    public void Send(TableClosed closed)
    {
        Queue(Wire.Closed, closed);
        _queue.Writer.TryComplete();
    }

    public void Accepted() => Gate?.Refund();

    public void Drop()
    {
        _queue.Writer.TryComplete();
        _context.Abort();
    }

    void Queue(string method, object message)
    {
        // A full queue fails the write at once: that player has stopped reading and is let go.
        if (!_queue.Writer.TryWrite((method, message)) && _queue.Reader.Count >= MaxQueued) Drop();
    }

    async Task Pump()
    {
        await foreach (var (method, message) in _queue.Reader.ReadAllAsync())
        {
            try
            {
                await _client.SendAsync(method, message);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
            {
                return;
            }
        }
    }
}
