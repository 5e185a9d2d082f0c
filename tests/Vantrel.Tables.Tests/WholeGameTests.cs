using System.Text.Json;
using Vantrel.Game.Record;
using Vantrel.Tables.Client;
using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Tables.Tests;

/// <summary>Whole games at a hosted table: three players join over loopback and play by themselves beside one computer.</summary>
public class WholeGameTests
{
    [Theory]
    [InlineData(GameMode.Kingdoms, 20, 31, "ease", GameDifficulty.Ease)]
    [InlineData(GameMode.Complex, 8, 32, "superhard", GameDifficulty.Ease)]
    [InlineData(GameMode.Complex, 8, 33, "hard", GameDifficulty.Hard)]
    [InlineData(GameMode.Complex, 8, 34, "ease", GameDifficulty.SuperHard)]
    public async Task Three_joined_players_and_a_computer_play_a_whole_game_whose_record_keeps_the_rules_and_replays(GameMode mode, int deals, int seed, string computer, GameDifficulty clients)
    {
        var target = new MemoryStream();
        using var writer = GameRecordWriter.InMemory(target);
        var options = HostedTable.Options(mode, seed, "human", computer, "human", "human");
        await using var hosted = await HostedTable.Open(options, t => t.Subscribe(sight => new RecordObserver(writer, sight.State, sight.Seed, sight.Names, sight.Seats)));
        var players = new List<AutoPlayer>();
        foreach (var name in new[] { "Rami", "سلمى", "Nour" })
            players.Add((await hosted.JoinAutoplay(name, seed + players.Count, clients)).Player);
        await hosted.Table.Over.WaitAsync(HostedTable.Bound);

        var snapshot = await hosted.Snapshot();
        Assert.Equal(Phase.GameOver, snapshot.Phase);
        Assert.All(players, p => Assert.True(p.Sent > 0));
        // The joined players played every move of their seats: no turn ran out, no seat was dropped.
        Assert.All(snapshot.Seats, s => Assert.False(s.Away || s.ComputerPlays));
        var lines = GameRecordWriter.Lines(target).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        RecordChecks.Game(lines, mode.ToString(), deals);
        Assert.Equal(["Rami", "سلمى", "Nour"], lines[0].GetProperty("players").EnumerateArray().Select(e => e.GetString()).Where((_, i) => i != 1));
        Assert.Equal(["human", computer, "human", "human"], lines[0].GetProperty("levels").EnumerateArray().Select(e => e.GetString()));

        // A fresh model of the same seed, fed the kept moves, reaches the same end and writes the same record.
        var replayTarget = new MemoryStream();
        using var replayWriter = GameRecordWriter.InMemory(replayTarget);
        var fresh = new TrixGame(seed);
        var names = lines[0].GetProperty("players").EnumerateArray().Select(e => e.GetString()!).ToArray();
        fresh.Subscribe(new RecordObserver(replayWriter, fresh.State, seed, () => names, ["human", computer, "human", "human"]));
        Assert.Null(TableReplay.Replay(fresh, snapshot.Moves));
        Assert.Equal(snapshot.Hash, fresh.State.Hash());
        Assert.Equal(GameRecordWriter.Lines(target), GameRecordWriter.Lines(replayTarget));
    }
}
