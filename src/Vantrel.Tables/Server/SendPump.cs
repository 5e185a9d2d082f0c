using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Vantrel.Tables.Server;

/// <summary>
/// One player's outgoing messages: they queue in order and one pump sends them, so whoever produces them never
/// waits on a slow player. A full queue refuses the next message; the owner lets that player go.
/// </summary>
public sealed class SendPump<T>
{
    public const int MaxQueued = 2048;

    readonly Channel<(string Method, T Message)> _queue = Channel.CreateBounded<(string, T)>(
        new BoundedChannelOptions(MaxQueued) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    readonly ISingleClientProxy _client;

    public SendPump(ISingleClientProxy client)
    {
        _client = client;
        Done = Task.Run(Pump);
    }

    /// <summary>Ends when everything queued has gone out after <see cref="Complete"/>, or a send failed.</summary>
    public Task Done { get; }

    /// <summary>The queue holds as much as it may: its player has stopped reading.</summary>
    public bool IsFull => _queue.Reader.Count >= MaxQueued;

    /// <summary>False when the queue is full or completed.</summary>
    public bool TryQueue(string method, T message) => _queue.Writer.TryWrite((method, message));

    /// <summary>No more messages: the pump sends what is queued and ends.</summary>
    public void Complete() => _queue.Writer.TryComplete();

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
