/*
 * Exercises the server from outside, over HTTP for the lobby pages and through TableClient for the
 * gateway. Each test starts its own LocalServer, opens tables with a query string and connects
 * with the invite code that comes back. Refusals arrive in different ways: as a 400 answer, as an
 * exception from Join, as a Refused event on a connection, or as the end of the connection itself.
 * Every wait on a client is bounded, so a missing answer fails the test instead of hanging it.
 */
using System.Net;
using Vantrel.Tables.Client;
using Vantrel.Tables.Protocol;

namespace Vantrel.Server.Tests;

/// <summary>The lobby, the operations pages and the gateway's refusals and limits, on one silo.</summary>
public class GatewayTests
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Public_tables_are_listed_while_they_wait_and_private_ones_never()
    {
        await using var server = await LocalServer.Start();
        var open = await Lobby.Open(server.Port, "mode=kingdoms&seats=human,human,ease,ease&public=1&seed=1");
        var hidden = await Lobby.Open(server.Port, "mode=complex&seats=human,ease,ease,ease&seed=2");
        // The number at the end counts human seats still free: two at first, one after the first
        // join, and the computer seats are left out.
        Assert.Equal([$"{open} Kingdoms 2"], await Waiting(server.Port));

        await using var first = await TableClient.Connect(open);
        await first.Join("Rami").WaitAsync(Bound);
        // The list is polled because it need not have changed by the time Join returns.
        await Until(async () => (await Waiting(server.Port)).SequenceEqual([$"{open} Kingdoms 1"]));
        await using var second = await TableClient.Connect(open);
        await second.Join("Nour").WaitAsync(Bound);
        // Full and dealt: it leaves the list.
        await Until(async () => (await Waiting(server.Port)).Length == 0);
        Assert.DoesNotContain(hidden.Key, string.Join('\n', await Waiting(server.Port)));

        var (status, text) = await Lobby.Get(server.Port, "/status");
        Assert.Equal(HttpStatusCode.OK, status);
        // The status page counts the private table as well, so it shows two tables although the
        // list is now empty.
        Assert.Contains("tables here: 2", text);
        Assert.Contains("players here: 2", text);
        Assert.Contains("silos: 1", text);
        Assert.Equal("ok\n", (await Lobby.Get(server.Port, "/health")).Text);
    }

    [Theory]
    [InlineData("mode=poker", "the mode")]
    [InlineData("seats=human,human,human", "four")]
    [InlineData("seats=ease,ease,ease,ease", "human seat")]
    [InlineData("seats=human,human,human,robot", "seats are")]
    [InlineData("turn=1", "turn time")]
    public async Task A_table_that_cannot_be_is_refused_with_its_reason(string query, string reason)
    {
        await using var server = await LocalServer.Start();
        // Lobby.Open asserts success, so a refused request has to be posted with a client of its
        // own.
        using var http = new HttpClient { Timeout = Bound };
        using var answer = await http.PostAsync($"http://127.0.0.1:{server.Port}/tables?{query}", null);
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains(reason, await answer.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Wrong_keys_commands_before_a_seat_and_a_second_join_are_refused()
    {
        await using var server = await LocalServer.Start();
        var code = await Lobby.Open(server.Port, "seats=human,human,ease,ease&seed=3");

        // Only the key differs from the real code, so the connection reaches the same server and
        // the refusal comes from the key.
        await using var stranger = await TableClient.Connect(code with { Key = "AAAA-AAAA" });
        var wrong = await Assert.ThrowsAsync<TableRefusedException>(() => stranger.Join("X").WaitAsync(Bound));
        Assert.Equal("there is no table with that key", wrong.Message);

        await using var early = await TableClient.Connect(code);
        var refused = new TaskCompletionSource<string>();
        // Subscribed before sending, so that a quick refusal can't be missed; TrySetResult keeps
        // the first reason if more arrive.
        early.Refused += r => refused.TrySetResult(r.Reason);
        await early.Send(new CommandMessage(Wire.Version, TableCommandKind.Pass));
        Assert.Equal("join the table first", await refused.Task.WaitAsync(Bound));

        await using var seated = await TableClient.Connect(code);
        await seated.Join("Rami").WaitAsync(Bound);
        var again = new TaskCompletionSource<string>();
        seated.Refused += r => again.TrySetResult(r.Reason);
        // Sent as a raw message to put a second join request on a connection that is already
        // seated.
        await seated.Send(Wire.Join, System.Text.Json.JsonSerializer.SerializeToElement(new JoinRequest(Wire.Version, code.Key, "Twice", null), TablesJson.Default.JoinRequest));
        Assert.Equal("this connection has a seat already", await again.Task.WaitAsync(Bound));
    }

    [Fact]
    public async Task An_address_past_its_share_of_connections_is_let_go_and_the_others_stay()
    {
        // All three clients connect from this machine, so with a share of 2 the third is one too
        // many.
        await using var server = await LocalServer.Start(perAddress: 2);
        var code = await Lobby.Open(server.Port, "seats=human,human,human,ease&seed=4");
        await using var a = await TableClient.Connect(code);
        await using var b = await TableClient.Connect(code);
        await using var c = await TableClient.Connect(code);

        await c.Ended.WaitAsync(Bound);
        // Joining after the third connection has ended shows that the first two still work, and
        // they get seats 0 and 1 in order.
        Assert.Equal(0, (await a.Join("A").WaitAsync(Bound)).Seat);
        Assert.Equal(1, (await b.Join("B").WaitAsync(Bound)).Seat);
        Assert.False(a.Ended.IsCompleted || b.Ended.IsCompleted);
    }

    /// <summary>
    /// Dropping empty entries makes an empty page an empty array, which the check for a length of 0
    /// relies on.
    /// </summary>
    static async Task<string[]> Waiting(int port) =>
        (await Lobby.Get(port, "/tables")).Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    static async Task Until(Func<Task<bool>> reached)
    {
        // Up to 200 tries with 50 ms between them, about 10 seconds plus the time of the requests.
        for (int i = 0; i < 200; i++)
        {
            if (await reached()) return;
            await Task.Delay(50);
        }
        Assert.Fail("the lobby did not get there");
    }
}
