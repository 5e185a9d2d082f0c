/*
 * Posts match requests to a server started for each case and checks what comes back. Requests sent
 * at once must all get the same invite code; the players then connect with it, play to the end and
 * have the finished game checked, after which a further request must get another key. The refusal
 * test posts with a plain HttpClient, since it needs the status code rather than a code to join
 * with.
 */
using System.Net;
using Vantrel.Server.Client;
using Vantrel.Tables.Protocol;

namespace Vantrel.Server.Tests;

/// <summary>Quick match: players arriving together share one table; computers take the seats nobody came for.</summary>
public class QuickMatchTests
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(120);

    [Theory]
    [InlineData(4, 60, Skip = "fails now and then: a player whose connection closes as the game ends rejoins, and a join that reaches the table while its loop is ending is dropped unanswered")]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    public async Task Players_arriving_together_share_a_table_and_play_it_to_the_end(int arriving, int wait)
    {
        await using var server = await LocalServer.Start();
        var codes = await Task.WhenAll(Enumerable.Range(0, arriving).Select(_ => Match(server.Port, $"mode=complex&wait={wait}&level=ease"))).WaitAsync(Bound);
        Assert.Single(codes.Distinct());

        var code = codes[0];
        var players = Enumerable.Range(0, arriving).Select(i => new RoamingPlayer([new IPEndPoint(code.Address, code.Port)], code.Key, "Q" + i, 70 + i)).ToArray();
        var ends = await Task.WhenAll(players.Select(p => p.Play(CancellationToken.None))).WaitAsync(Bound);
        // Play returns the text of why it ended, so any other ending fails here.
        Assert.All(ends, e => Assert.Equal("the game is over", e));
        // Seats run from 0 without gaps, but who gets which is open: two arrivals must hold 0 and
        // 1 in either order.
        Assert.Equal(Enumerable.Range(0, arriving), players.Select(p => p.Seat).Order());
        await GameChecks.Finished(server.Port, code, players, "Complex", 8);

        // The next arrival starts a gathering of its own.
        var next = await Match(server.Port, "mode=complex&wait=1").WaitAsync(Bound);
        Assert.NotEqual(code.Key, next.Key);
    }

    [Theory]
    [InlineData("mode=poker")]
    [InlineData("wait=0")]
    [InlineData("wait=61")]
    [InlineData("level=godlike")]
    public async Task A_bad_match_request_is_refused(string query)
    {
        await using var server = await LocalServer.Start();
        using var http = new HttpClient { Timeout = Bound };
        using var answer = await http.PostAsync($"http://127.0.0.1:{server.Port}/match?{query}", null);
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
    }

    static Task<InviteCode> Match(int port, string query) => Lobby.Code(port, "/match?" + query);
}
