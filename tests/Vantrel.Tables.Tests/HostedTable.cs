using Microsoft.Extensions.Time.Testing;
using Vantrel.Tables.Client;
using Vantrel.Tables.Protocol;
using Vantrel.Tables.Server;
using Vantrel.Trix;

namespace Vantrel.Tables.Tests;

/// <summary>
/// A table served on loopback with a port from the system and a clock that moves only when a test moves it, so
/// no timer fires unless asked. Every wait is bounded.
/// </summary>
sealed class HostedTable : IAsyncDisposable
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(90);

    readonly CancellationTokenSource _stop = new();
    readonly List<TableClient> _clients = new();

    HostedTable(Table table, TableServer server, FakeTimeProvider clock)
    {
        Table = table;
        Server = server;
        Clock = clock;
        Loop = Task.Run(() => table.Run(_stop.Token));
    }

    public Table Table { get; }
    public TableServer Server { get; }
    public FakeTimeProvider Clock { get; }
    public Task Loop { get; }

    /// <param name="gateClock">The flood allowance's clock: the real one unless a test freezes it.</param>
    public static async Task<HostedTable> Open(TableOptions options, Action<Table>? subscribe = null, TimeProvider? gateClock = null)
    {
        var clock = new FakeTimeProvider();
        var table = new Table(options, time: clock);
        subscribe?.Invoke(table);
        var server = await TableServer.Start(table, 0, loopbackOnly: true, gateClock: gateClock);
        return new HostedTable(table, server, clock);
    }

    /// <summary>Serves a table made elsewhere (a resumed one) on its own clock.</summary>
    public static async Task<HostedTable> Serve(Table table) =>
        new(table, await TableServer.Start(table, 0, loopbackOnly: true), new FakeTimeProvider());

    public async Task<TableClient> Connect()
    {
        var client = await TableClient.Connect(Server.LoopbackInvite).WaitAsync(Bound);
        lock (_clients) _clients.Add(client);
        return client;
    }

    /// <summary>A client that joins and plays its seat by itself.</summary>
    public async Task<(TableClient Client, AutoPlayer Player)> JoinAutoplay(string name, int seed, Trix.Players.GameDifficulty level = Trix.Players.GameDifficulty.Ease)
    {
        var client = await Connect();
        var player = new AutoPlayer(client, seed, level);
        await client.Join(name).WaitAsync(Bound);
        return (client, player);
    }

    public Task<ulong> Hash() => Table.Ask(s => s.Hash).WaitAsync(Bound);

    public Task<TableSnapshot> Snapshot() => Table.Ask(s => s).WaitAsync(Bound);

    public static TableOptions Options(GameMode mode, int seed, params string[] seats) => new()
    {
        Mode = mode,
        Seed = seed,
        Seats = seats.Select(s => SeatPlan.TryParse(s, out var plan) ? plan : throw new ArgumentException(s)).ToArray(),
        Budget = new Trix.Players.SearchBudget(Playouts: 60, MinWorlds: 4, MaxWorlds: 12, ContractWorlds: 4),
    };

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        await Loop.WaitAsync(Bound);
        foreach (var client in _clients) await client.DisposeAsync();
        await Server.DisposeAsync();
    }
}
