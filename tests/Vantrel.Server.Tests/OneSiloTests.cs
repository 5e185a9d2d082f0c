/*
 * Runs RoamingPlayers against a LocalServer until each reports how its game ended, then hands the
 * table to GameChecks to be replayed on a fresh model. One test lets the game run undisturbed and
 * expects no reconnects; the other puts the table's grain to rest midway and expects every player
 * to return.
 */
using System.Net;
using Vantrel.Server.Client;
using Vantrel.Server.Grains;
using Vantrel.Tables;
using Vantrel.Tables.Protocol;

namespace Vantrel.Server.Tests;

/// <summary>Whole games on one silo: players join by code through the gateway and play by themselves to the end.</summary>
public class OneSiloTests
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(120);

    [Theory]
    [InlineData("Kingdoms", "human,human,human,human", 41, 20)]
    [InlineData("Complex", "human,hard,human,ease", 42, 8)]
    public async Task Players_of_a_server_table_play_a_whole_game_that_a_fresh_model_replays(string mode, string seats, int seed, int deals)
    {
        await using var server = await LocalServer.Start();
        var code = await Lobby.Open(server.Port, $"mode={mode}&seats={seats}&seed={seed}");
        // Only human seats need a player here: "human,hard,human,ease" gives two.
        var players = Seat(code, seats.Split(',').Count(s => s == "human"), seed);
        var ends = await Task.WhenAll(players.Select(p => p.Play(CancellationToken.None))).WaitAsync(Bound);

        Assert.All(ends, e => Assert.Equal("the game is over", e));
        Assert.All(players, p => Assert.Equal(0, p.Reconnects));
        Assert.All(players, p => Assert.Equal(p.Sent, p.RoundTrips().Length));
        // Distinct would shorten the right side if two players shared a seat, and the lists would
        // differ.
        Assert.Equal(players.Select(p => p.Seat).Order(), players.Select(p => p.Seat).Distinct().Order());
        await GameChecks.Finished(server.Port, code, players, mode, deals);
    }

    [Fact]
    public async Task A_table_put_to_sleep_mid_game_wakes_from_its_store_and_its_players_come_back_by_themselves()
    {
        await using var server = await LocalServer.Start();
        var code = await Lobby.Open(server.Port, "mode=Complex&seats=human,human,human,human&seed=43");
        var players = Seat(code, 4, 43);
        var games = players.Select(p => p.Play(CancellationToken.None)).ToArray();
        // Twenty plays heard by each player make sure the table has moves to restore before it is
        // put to rest.
        await Until(() => players.All(p => p.Plays().Length >= 20));

        // The grain is addressed by the hash of the table's key, not by the key itself.
        await server.Grains.GetGrain<ITableGrain>(Table.KeyHash(code.Key)).Rest();
        var ends = await Task.WhenAll(games).WaitAsync(Bound);

        Assert.All(ends, e => Assert.Equal("the game is over", e));
        Assert.All(players, p => Assert.True(p.Reconnects >= 1));
        await GameChecks.Finished(server.Port, code, players, "Complex", 8);
    }

    /// <summary>
    /// Each player gets a number of its own from the seed: 43 with four players gives 430 to 433.
    /// </summary>
    static RoamingPlayer[] Seat(InviteCode code, int humans, int seed) =>
        Enumerable.Range(0, humans).Select(i => new RoamingPlayer([new IPEndPoint(code.Address, code.Port)], code.Key, "P" + i, seed * 10 + i)).ToArray();

    /// <summary>Waits, bounded, for a condition the players reach by playing.</summary>
    static async Task Until(Func<bool> reached)
    {
        // At most 1200 waits of 50 ms, about 60 seconds.
        for (int i = 0; i < 1200 && !reached(); i++) await Task.Delay(50);
        Assert.True(reached(), "the players did not get there");
    }
}
