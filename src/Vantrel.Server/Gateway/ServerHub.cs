using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;
using Vantrel.Server.Grains;
using Vantrel.Tables;
using Vantrel.Tables.Protocol;
using Vantrel.Tables.Server;

namespace Vantrel.Server.Gateway;

/// <summary>
/// The gateway every silo runs: the same hub methods as the embedded host, so a player joins with a code as there.
/// A join finds its table's grain wherever it lives by the hash of the key; later commands go to that grain.
/// </summary>
sealed class ServerHub(IGrainFactory grains, AddressLimits limits, ServerCounters counters, TableHomes homes, TimeProvider time, ILogger<ServerHub> log) : Hub
{
    const string ObserverKey = "observer";
    const string ReferenceKey = "reference";
    const string TableKey = "table";
    const string AddressKey = "address";

    public override Task OnConnectedAsync()
    {
        var address = Context.GetHttpContext()?.Connection.RemoteIpAddress ?? IPAddress.None;
        if (!limits.Connect(address))
        {
            log.LogWarning("Connection refused: address {Address} holds its share of connections", address);
            Context.Abort();
            return Task.CompletedTask;
        }
        Context.Items[AddressKey] = address;
        var observer = new HubObserver(Clients.Caller, Context, new FloodGate(time));
        Context.Items[ObserverKey] = observer;
        Context.Items[ReferenceKey] = grains.CreateObjectReference<ISeatObserver>(observer);
        counters.PlayerCame();
        return Task.CompletedTask;
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        if (Context.Items.TryGetValue(AddressKey, out var address) is false) return;
        limits.Disconnect((IPAddress)address!);
        counters.PlayerLeft();
        var observer = Observer;
        observer?.Stop();
        if (observer is not null) homes.Left(observer);
        if (Context.Items.TryGetValue(ReferenceKey, out var reference)) grains.DeleteObjectReference<ISeatObserver>((ISeatObserver)reference!);
        if (observer is not null && Table is { } table)
        {
            try
            {
                await table.Dropped(observer.Link);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The table's silo is gone too; the table finds its players away when it wakes.
            }
        }
    }

    HubObserver? Observer => Context.Items.TryGetValue(ObserverKey, out var o) ? o as HubObserver : null;

    ITableGrain? Table => Context.Items.TryGetValue(TableKey, out var t) ? t as ITableGrain : null;

    public async Task Join(JsonElement message)
    {
        if (Admit() is not { } observer) return;
        var refusal = MessageReader.Read(message, TablesJson.Default.JoinRequest, out var request);
        if (refusal is null && Table is not null) refusal = "this connection has a seat already";
        string key = "";
        if (refusal is null && !Tables.TableKey.TryNormalize(request!.Key, out key)) refusal = "wrong table key";
        if (refusal is null)
        {
            var table = grains.GetGrain<ITableGrain>(Vantrel.Tables.Table.KeyHash(key));
            var forwarded = JsonSerializer.Serialize(request! with { Key = key }, TablesJson.Default.JoinRequest);
            var outcome = await Call(() => table.Join(observer.Link, (ISeatObserver)Context.Items[ReferenceKey]!, forwarded));
            refusal = outcome?.Refusal ?? (outcome is null ? Moving : null);
            if (refusal is null)
            {
                Context.Items[TableKey] = table;
                homes.Joined(observer, outcome!.Home!);
            }
        }
        if (refusal is not null) observer.Refuse(refusal);
    }

    public async Task Command(JsonElement message)
    {
        if (Admit() is not { } observer) return;
        if (Table is not { } table)
        {
            observer.Refuse("join the table first");
            return;
        }
        var answered = await Call(async () => new JoinOutcome(await table.Command(observer.Link, message.GetRawText()), null));
        // A table that does not answer has lost its silo: the player is let go to find it again with its token.
        if (answered is null) await observer.Drop();
        else if (answered.Refusal is not null) observer.Refuse(answered.Refusal);
    }

    /// <summary>The connection's observer, or null when it flooded (and is dropped).</summary>
    HubObserver? Admit()
    {
        var observer = Observer;
        if (observer is null) return null;
        if (observer.Gate.Take()) return observer;
        _ = observer.Drop();
        return null;
    }

    const string Moving = "the table is moving; try again";

    /// <summary>A table's answer; null when its silo is lost meanwhile.</summary>
    async Task<JoinOutcome?> Call(Func<Task<JoinOutcome>> call)
    {
        try
        {
            return await call();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.LogWarning("A table did not answer: {Error}", e.GetType().Name);
            return null;
        }
    }
}
