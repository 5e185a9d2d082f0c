using System.Net;
using Vantrel.Server.Client;
using Vantrel.Tables.Protocol;
using Xunit.Abstractions;

namespace Vantrel.Server.Tests;

/// <summary>
/// Three `vantrel serve` processes on Redis with many tables of four players each; one silo is killed with SIGKILL
/// (or stopped with SIGTERM) mid-game. Every table goes on (on another silo where it was on the killed one), every player comes back by
/// itself, and each finished table is one a fresh model replays, with every card its players saw played in it.
/// </summary>
public class ClusterTests(ITestOutputHelper output)
{
    const int Tables = 40;
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(240);

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_silo_killed_or_stopped_mid_game_loses_no_table_and_no_move(bool killed)
    {
        var redis = Redis.Require();
        string cluster = "test-" + Guid.NewGuid().ToString("N")[..8];
        var silos = Enumerable.Range(0, 3).Select(_ => ServeProcess.Start(redis, cluster)).ToArray();
        try
        {
            foreach (var silo in silos) await Ready(silo.Port);
            var gateways = silos.Select(s => new IPEndPoint(IPAddress.Loopback, s.Port)).ToArray();
            var tables = new List<(InviteCode Code, RoamingPlayer[] Players)>();
            for (int t = 0; t < Tables; t++)
            {
                var code = await Lobby.Open(silos[t % 3].Port, $"mode=Complex&seats=human,human,human,human&seed={500 + t}");
                tables.Add((code, Enumerable.Range(0, 4).Select(i => new RoamingPlayer(gateways, code.Key, $"P{i}", t * 4 + i)).ToArray()));
            }
            using var stop = new CancellationTokenSource(Bound);
            var games = tables.SelectMany(t => t.Players).Select(p => p.Play(stop.Token, tries: 200)).ToArray();
            await Until(() => tables.All(t => t.Players.All(p => p.Plays().Length >= 12)));

            if (killed) silos[1].Kill();
            else Assert.True(silos[1].Terminate(TimeSpan.FromSeconds(60)), "the stopped silo did not exit");
            var ends = await Task.WhenAll(games).WaitAsync(Bound);

            Assert.All(ends, e => Assert.Equal("the game is over", e));
            // The tables that lived on the killed silo lost all four players at once and took them back elsewhere.
            int moved = tables.Count(t => t.Players.All(p => p.Reconnects > 0));
            output.WriteLine($"{(killed ? "killed" : "stopped")}: {Tables} tables, {moved} moved off the lost silo, {tables.Sum(t => t.Players.Sum(p => p.Reconnects))} reconnects");
            Assert.InRange(moved, 1, Tables - 1);
            foreach (var (code, players) in tables) await GameChecks.Finished(silos[0].Port, code, players, "Complex", 8);
        }
        finally
        {
            foreach (var silo in silos) silo.Dispose();
        }
    }

    /// <summary>Waits, bounded, until the silo answers and sees all three silos.</summary>
    static async Task Ready(int port)
    {
        for (int i = 0; i < 300; i++)
        {
            try
            {
                var (status, text) = await Lobby.Get(port, "/status");
                if (status == HttpStatusCode.OK && text.Contains("silos: 3", StringComparison.Ordinal)) return;
            }
            catch (HttpRequestException)
            {
                // Not listening yet.
            }
            await Task.Delay(200);
        }
        Assert.Fail($"the silo on port {port} did not join the cluster");
    }

    static async Task Until(Func<bool> reached)
    {
        for (int i = 0; i < 2400 && !reached(); i++) await Task.Delay(50);
        Assert.True(reached(), "the players did not get there");
    }
}
