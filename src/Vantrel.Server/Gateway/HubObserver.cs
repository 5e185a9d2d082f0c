using System.Text.Json;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Server.Grains;
using Vantrel.Tables.Protocol;
using Vantrel.Tables.Server;

namespace Vantrel.Server.Gateway;

/// <summary>
/// A player's connection on this silo as its table grain reaches it: the table's messages queue in order and one
/// pump sends them, so a slow player never holds the grain. One that lets too many pile up is dropped.
/// </summary>
sealed class HubObserver : ISeatObserver
{
    const int MaxQueued = 2048;

    readonly Channel<(string Method, JsonElement Message)> _queue = Channel.CreateBounded<(string, JsonElement)>(
        new BoundedChannelOptions(MaxQueued) { SingleReader = true, FullMode = BoundedChannelFullMode.DropWrite });
    readonly ISingleClientProxy _client;
    readonly HubCallerContext _context;
    volatile bool _dropped;
    volatile bool _pumpDone;

    public HubObserver(ISingleClientProxy client, HubCallerContext context, FloodGate gate)
    {
        _client = client;
        _context = context;
        Gate = gate;
        _ = Task.Run(Pump);
    }

    public FloodGate Gate { get; }

    public Guid Link { get; } = Guid.NewGuid();

    public Task Deliver(string[] methods, string[] messages)
    {
        for (int i = 0; i < methods.Length && i < messages.Length; i++) Send(methods[i], JsonSerializer.Deserialize(messages[i], TablesJson.Default.JsonElement));
        return Task.CompletedTask;
    }

    /// <summary>A message of the gateway's own (a refusal before the table heard the player).</summary>
    public void Send(string method, JsonElement message)
    {
        if (!_queue.Writer.TryWrite((method, message))) Drop();
    }

    public void Refuse(string reason) => Send(Wire.Refused, JsonSerializer.SerializeToElement(new Refusal(Wire.Version, reason), TablesJson.Default.Refusal));

    public Task Accepted()
    {
        Gate.Refund();
        return Task.CompletedTask;
    }

    /// <summary>Ends the connection once what is queued for it has gone out.</summary>
    public Task Drop()
    {
        _dropped = true;
        _queue.Writer.TryComplete();
        if (_pumpDone) _context.Abort();
        return Task.CompletedTask;
    }

    public void Stop() => _queue.Writer.TryComplete();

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
                break;
            }
        }
        _pumpDone = true;
        if (_dropped) _context.Abort();
    }
}
