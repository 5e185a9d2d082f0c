using System.Text.Json;
using Microsoft.Extensions.Logging;
using Vantrel.Server.Gateway;
using Vantrel.Server.Lobby;
using Vantrel.Tables;
using Vantrel.Tables.Protocol;
using Vantrel.Trix;

namespace Vantrel.Server.Grains;

/// <summary>
/// A table of the server: the same <see cref="Table"/> as the embedded host, run inside a grain. What the table
/// keeps is written to the store before any message it produced leaves (messages wait in <see cref="Outbox"/>), so
/// a table activated again on another silo goes on from exactly its last stored move. Until its key is heard
/// again (a player's join) a table activated from the store stays asleep: the store holds only the key's hash.
/// </summary>
public sealed class TableGrain(
    [PersistentState("table", ServerStorage.Tables)] IPersistentState<TableGrainState> stored,
    ServerCounters counters,
    ILocalSiloDetails silo,
    ILogger<TableGrain> log) : Grain, ITableGrain
{
    readonly Dictionary<Guid, GrainSeatLink> _links = new();
    readonly CancellationTokenSource _stop = new();
    Outbox? _outbox;
    Table? _table;
    Task? _run;
    KeptTable? _written;

    public const string Taken = "that table is open already";

    /// <summary>The refusal of a join to a finished game: also the reason its table closed.</summary>
    public const string GameOver = "the game is over";

    string Id => this.GetPrimaryKeyString();

    public async Task<string?> Open(string key, TableSetup setup)
    {
        if (stored.State.Kept is not null) return Taken;
        if (Table.KeyHash(key) != Id) return "the key does not name this table";
        var options = ServerTables.Options(setup, out var problem);
        if (options is null) return problem;
        var table = new Table(options, key);
        stored.State.Kept = JsonSerializer.Serialize(ServerTables.Fresh(table), TablesJson.Default.KeptTable);
        stored.State.Public = setup.Public;
        await stored.WriteStateAsync();
        Begin(table);
        log.LogInformation("Table {Table} opened: {Mode}, seats {Seats}, public {Public}", ServerTables.Short(Id), options.Mode, string.Join(',', setup.Seats), setup.Public);
        if (setup.Public) await GrainFactory.GetGrain<ILobbyGrain>(0).Listed(new LobbyEntry(key, options.Mode.ToString(), options.Seats.Count(s => s.Human)));
        return null;
    }

    public Task<JoinOutcome> Join(Guid link, ISeatObserver observer, string request)
    {
        using var json = JsonDocument.Parse(request);
        var refusal = MessageReader.Read(json.RootElement, TablesJson.Default.JoinRequest, out var join);
        if (refusal is null && _table is null) refusal = Wake(join!.Key);
        if (refusal is null && _table!.Over.IsCompleted) refusal = GameOver;
        if (refusal is not null) return Task.FromResult(new JoinOutcome(refusal, null));
        var seatLink = new GrainSeatLink(observer, _outbox!);
        _links[link] = seatLink;
        _table!.Post(new TableInput.Join(seatLink, join!));
        return Task.FromResult(new JoinOutcome(null, silo.SiloAddress));
    }

    public Task<string?> Command(Guid link, string command)
    {
        if (_table is null || !_links.TryGetValue(link, out var seatLink)) return Task.FromResult<string?>("join the table first");
        using var json = JsonDocument.Parse(command);
        var refusal = MessageReader.Read(json.RootElement, TablesJson.Default.CommandMessage, out var message);
        _table.Post(refusal is null ? new TableInput.Command(seatLink, message!) : new TableInput.Unreadable(seatLink, refusal));
        return Task.FromResult<string?>(null);
    }

    public Task Dropped(Guid link)
    {
        if (_table is not null && _links.Remove(link, out var seatLink)) _table.Post(new TableInput.Dropped(seatLink));
        return Task.CompletedTask;
    }

    public Task Rest()
    {
        DeactivateOnIdle();
        return Task.CompletedTask;
    }

    public async Task<string?> Finished(string key)
    {
        if (_table is null && Wake(key) is not null) return null;
        if (!TableKey.Matches(_table!.Key, key) || await _table.Ask(s => s.Phase) != Phase.GameOver) return null;
        var kept = await _table.Ask(_ => _outbox!.Latest) ?? _written;
        if (kept is null) return null;
        var open = kept with { Players = [.. kept.Players.Select(p => p with { TokenHash = null })] };
        return JsonSerializer.Serialize(open, TablesJson.Default.KeptTable);
    }

    public async Task Release()
    {
        if (_table is null || _outbox is null) return;
        // Read on the table's loop: every message taken was produced by an input whose keeping is already heard.
        var (batch, kept) = await _table.Ask(_ => _outbox.Take());
        if (kept is not null && !ReferenceEquals(kept, _written))
        {
            stored.State.Kept = JsonSerializer.Serialize(kept, TablesJson.Default.KeptTable);
            await stored.WriteStateAsync();
            _written = kept;
            if (stored.State.Public) await GrainFactory.GetGrain<ILobbyGrain>(0).Seated(kept.KeyHash, kept.Players.Count(p => p.TokenHash is null) - kept.Seats.Count(s => s != "human"), kept.Moves.Length > 0);
        }
        await Outbox.Deliver(batch);
        // A finished game sleeps once its last messages are out; its record wakes it when asked for.
        if (_table.Over.IsCompleted) DeactivateOnIdle();
    }

    /// <summary>Opens the stored table with the key a player gave; the refusal when there is none or the key is wrong.</summary>
    string? Wake(string key)
    {
        if (stored.State.Kept is null)
        {
            DeactivateOnIdle();
            return "there is no table with that key";
        }
        var kept = JsonSerializer.Deserialize(stored.State.Kept, TablesJson.Default.KeptTable);
        var table = kept is null ? null : Table.Resume(kept, key, out var problem);
        if (table is null) return "there is no table with that key";
        _written = kept;
        Begin(table);
        log.LogInformation("Table {Table} taken up again at move {Moves}", ServerTables.Short(Id), kept!.Moves.Length);
        return null;
    }

    void Begin(Table table)
    {
        var self = GrainFactory.GetGrain<ITableGrain>(Id);
        _outbox = new Outbox(() => self.Release());
        table.Keep = _outbox.Kept;
        _table = table;
        counters.TableWoke();
        _run = Task.Run(() => table.Run(_stop.Token));
        // The end of the game may come after the last release asked for: one more puts the table to sleep.
        _ = table.Over.ContinueWith(_ => self.Release(), TaskScheduler.Default);
    }

    public override async Task OnDeactivateAsync(DeactivationReason reason, CancellationToken cancel)
    {
        if (_table is null) return;
        // Nothing more is taken in; the input being handled finishes and is kept, then stored, then sent.
        var (batch, _) = _outbox!.Close();
        _stop.Cancel();
        if (_run is not null) await _run.WaitAsync(cancel).ContinueWith(_ => { }, TaskScheduler.Default);
        var kept = _outbox.Latest;
        if (kept is not null && !ReferenceEquals(kept, _written))
        {
            stored.State.Kept = JsonSerializer.Serialize(kept, TablesJson.Default.KeptTable);
            await stored.WriteStateAsync(cancel);
        }
        await Outbox.Deliver(batch);
        // The players are let go to come back wherever the table wakes next.
        foreach (var link in _links.Values) link.Release();
        counters.TableSlept();
        log.LogInformation("Table {Table} put to sleep ({Reason})", ServerTables.Short(Id), reason.ReasonCode);
    }
}
