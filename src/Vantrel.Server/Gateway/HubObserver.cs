using System.Text.Json;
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
    readonly SendPump<JsonElement> _pump;
    readonly HubCallerContext _context;
    volatile bool _dropped;

    public HubObserver(ISingleClientProxy client, HubCallerContext context, FloodGate gate)
    {
        _pump = new SendPump<JsonElement>(client);
        _context = context;
        Gate = gate;
        // A dropped connection ends once what was queued for it has gone out.
        _pump.Done.ContinueWith(_ =>
        {
            if (_dropped) _context.Abort();
        }, TaskScheduler.Default);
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
        if (!_pump.TryQueue(method, message)) Drop();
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
        _pump.Complete();
        if (_pump.Done.IsCompleted) _context.Abort();
        return Task.CompletedTask;
    }

    public void Stop() => _pump.Complete();
}
