using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Tables.Protocol;

namespace Vantrel.Tables.Client;

/// <summary>
/// A player's connection to a hosted table: joins with the key (or its token, to take its seat back), sends
/// commands, and hears the table's messages in order. Handlers run one at a time.
/// </summary>
public sealed class TableClient : IAsyncDisposable
{
    readonly HubConnection _connection;
    readonly TaskCompletionSource<JoinAnswer> _joined = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource<string> _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

    TableClient(HubConnection connection, InviteCode code)
    {
        _connection = connection;
        Code = code;
        connection.On<JoinAnswer>(Wire.Joined, a =>
        {
            Seat = a.Seat;
            Token = a.Token;
            _joined.TrySetResult(a);
        });
        connection.On<SeatUpdate>(Wire.Update, u =>
        {
            Last = u;
            Updated?.Invoke(u);
        });
        connection.On<Refusal>(Wire.Refused, r =>
        {
            Refused?.Invoke(r);
            if (!_joined.Task.IsCompleted) _joined.TrySetException(new TableRefusedException(r.Reason));
        });
        connection.On<TableClosed>(Wire.Closed, c => _ended.TrySetResult(c.Reason));
        connection.Closed += e =>
        {
            _ended.TrySetResult(e is null ? "the connection closed" : LostReason);
            _joined.TrySetException(new TableRefusedException("the connection closed"));
            return Task.CompletedTask;
        };
    }

    /// <summary>What <see cref="Ended"/> says when the connection broke (not closed by either side).</summary>
    public const string LostReason = "the connection was lost";

    public InviteCode Code { get; }

    public int Seat { get; private set; } = -1;

    /// <summary>The seat's token once joined: keep it to come back after a drop.</summary>
    public string? Token { get; private set; }

    /// <summary>The last update heard.</summary>
    public SeatUpdate? Last { get; private set; }

    public event Action<SeatUpdate>? Updated;

    public event Action<Refusal>? Refused;

    /// <summary>Completes with the reason when the table closes or the connection ends.</summary>
    public Task<string> Ended => _ended.Task;

    public static async Task<TableClient> Connect(InviteCode code, CancellationToken cancel = default)
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(code.HubUri, HttpTransportType.WebSockets, o => o.SkipNegotiation = true)
            .AddJsonProtocol(o => o.PayloadSerializerOptions.TypeInfoResolverChain.Insert(0, TablesJson.Default))
            .Build();
        var client = new TableClient(connection, code);
        await connection.StartAsync(cancel);
        return client;
    }

    /// <summary>Asks for a seat (or one's own back with <paramref name="token"/>); throws <see cref="TableRefusedException"/> when refused.</summary>
    public async Task<JoinAnswer> Join(string? name, string? token = null, CancellationToken cancel = default)
    {
        await Send(Wire.Join, JsonSerializer.SerializeToElement(new JoinRequest(Wire.Version, Code.Key, name, token), TablesJson.Default.JoinRequest), cancel);
        return await _joined.Task.WaitAsync(cancel);
    }

    public Task Send(CommandMessage command, CancellationToken cancel = default) =>
        Send(Wire.Command, JsonSerializer.SerializeToElement(command, TablesJson.Default.CommandMessage), cancel);

    /// <summary>Sends any JSON as a method's one argument (what a faulty or hostile client might send).</summary>
    public Task Send(string method, JsonElement message, CancellationToken cancel = default) => _connection.SendAsync(method, message, cancel);

    public ValueTask DisposeAsync() => _connection.DisposeAsync();
}
