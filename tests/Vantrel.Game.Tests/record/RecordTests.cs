/*
 * Plays whole games without a window and checks the record they leave, line by line. Play supplies
 * the parsed lines, RecordRules judges each single deal, and the tests add what spans several
 * lines: running totals, the ledger, the winner and the order of games. Two tests use real paths
 * to check when lines reach the disk and how a bad path is reported. The last one checks that
 * shaping a name for display can be undone.
 */
using System.Text.Json;
using Vantrel.Engine;
using Vantrel.Tests.Shared;
using Vantrel.Game;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Record;

/// <summary>The game record of whole headless games: its lines, their shape, and that it agrees with the ledger.</summary>
public class RecordTests
{
    /// <summary>
    /// Plays a seeded game to its end and parses its lines. Passing a target that already holds a
    /// game adds the new one after it, and the lines returned then cover both.
    /// </summary>
    static (HeadlessGame Game, List<JsonElement> Lines) Play(G mode, int seed, MemoryStream? target = null)
    {
        target ??= new MemoryStream();
        using var writer = GameRecordWriter.InMemory(target);
        var game = new HeadlessGame(mode, seed, writer);
        Assert.True(game.Run(), "the game did not finish");
        // Clone detaches each element from its JsonDocument, so it remains usable without the
        // document being kept.
        var lines = GameRecordWriter.Lines(target).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        return (game, lines);
    }

    static int[] Ints(JsonElement array) => RecordRules.Ints(array);

    [Theory]
    [InlineData(G.Kingdoms, 20, 51)]
    [InlineData(G.Complex, 8, 52)]
    public void A_game_is_a_header_one_line_per_deal_and_an_end_that_agree_with_the_ledger(G mode, int deals, int seed)
    {
        var (game, lines) = Play(mode, seed);
        // The two extra lines are the header and the end, so deal d is found at index d.
        Assert.Equal(deals + 2, lines.Count);

        var head = lines[0];
        Assert.Equal("game", head.GetProperty("type").GetString());
        Assert.Equal(1, head.GetProperty("version").GetInt32());
        Assert.Equal(mode.ToString(), head.GetProperty("mode").GetString());
        Assert.Equal(seed, head.GetProperty("seed").GetInt32());
        var names = head.GetProperty("players").EnumerateArray().Select(e => e.GetString()!).ToList();
        Assert.Equal(4, names.Count);
        // The scene holds names shaped for display and the record holds them in reading order, so
        // the recorded name is shaped before comparing.
        for (int i = 0; i < 4; i++) Assert.Equal(game.Scene.Seat(i).player!.CharName, names[i].FixAr(false, false));

        // Totals are summed again from the deal scores, which catches a deal whose own scores are
        // right but whose totals have drifted.
        var running = new int[4];
        for (int d = 1; d <= deals; d++)
        {
            var deal = lines[d];
            Assert.Equal("deal", deal.GetProperty("type").GetString());
            Assert.Equal(d, deal.GetProperty("number").GetInt32());
            CheckDeal(deal);
            var scores = Ints(deal.GetProperty("scores"));
            if (deal.GetProperty("contract").GetString() == "Ltoosh")
            {
                var takers = deal.GetProperty("tricks").EnumerateArray().Select(t => t.GetProperty("taker").GetInt32()).ToList();
                // Under Ltoosh each trick costs its taker 15, so a seat with four tricks must show
                // -60.
                for (int i = 0; i < 4; i++) Assert.Equal(-15 * takers.Count(x => x == i), scores[i]);
            }
            for (int i = 0; i < 4; i++) running[i] += scores[i];
            Assert.Equal(running, Ints(deal.GetProperty("totals")));
        }

        // The ledger is reached through a static call and not through the game, so it has to be
        // read after Play, while it still holds this game's scores.
        var ledger = ScoreHelper.get();
        var end = lines[^1];
        Assert.Equal("end", end.GetProperty("type").GetString());
        Assert.Equal(ledger.Total().Select(s => s.score), Ints(end.GetProperty("totals")));
        Assert.Equal(running, Ints(end.GetProperty("totals")));
        // The winner is the lowest seat of the best total; the human's rank is one more than the seats above it.
        int best = running.Max();
        Assert.Equal(Array.IndexOf(running, best), end.GetProperty("winner").GetInt32());
        // With totals 10, 30, 30, -5 the winner is seat 1 and seat 0 has rank 3, since two seats
        // are above it; seats level with seat 0 do not lower its rank.
        Assert.Equal(1 + running.Count(t => t > running[0]), end.GetProperty("humanRank").GetInt32());
        Assert.InRange(end.GetProperty("humanRank").GetInt32(), 1, 4);
        // Only a game with a card taken back says how many.
        Assert.False(end.TryGetProperty("undos", out _));
    }

    static void CheckDeal(JsonElement deal) => RecordRules.Deal(deal);

    [Fact]
    public void Games_follow_one_another_in_one_file()
    {
        var target = new MemoryStream();
        Play(G.Complex, 53, target);
        var (_, lines) = Play(G.Complex, 54, target);
        // Each Complex game takes ten lines, so the first ends at index 9 and the second starts at
        // index 10.
        Assert.Equal(20, lines.Count);
        Assert.Equal(["game", "end", "game", "end"], new[] { lines[0], lines[9], lines[10], lines[19] }.Select(l => l.GetProperty("type").GetString()));
        Assert.Equal(54, lines[10].GetProperty("seed").GetInt32());
    }

    [Fact]
    public void Each_deal_is_on_disk_as_soon_as_it_is_scored_and_a_game_without_seed_says_null()
    {
        var path = Path.Combine(Path.GetTempPath(), "vantrel-record-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            var writer = GameRecordWriter.Open(path, out var problem);
            Assert.Null(problem);
            using (writer)
            {
                var game = new HeadlessGame(G.Kingdoms, null, writer);
                // Minus one means that the file has not been looked at yet, which keeps a count of
                // zero deals distinct from no count.
                int dealsOnDisk = -1;
                game.Scene.Kingdoms.KingdomSet += _ =>
                {
                    // When the second deal's kingdom is set, DealsPlayed is already 2 but one deal
                    // has been scored, so one deal line must be on disk.
                    if (game.Scene.Kingdoms.DealsPlayed == 2) dealsOnDisk = ReadShared(path).Count(l => l.Contains("\"type\":\"deal\""));
                };
                Assert.True(game.World.RunUntil(() =>
                {
                    // Score boards are closed on every check so that play can go on to the second
                    // deal without anyone at the table.
                    ScoreBoards.CloseIfOpen(game.World);
                    return dealsOnDisk >= 0;
                }, 2000, HeadlessGame.Frame));
                Assert.Equal(1, dealsOnDisk);
                Assert.Contains("\"seed\":null", ReadShared(path)[0]);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    static string[] ReadShared(string path)
    {
        // The writer still has the file open, so the reader must share write access; a plain
        // File.ReadAllLines could be refused on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_refused_in_one_line()
    {
        // The folders do not exist and the name contains a NUL character, which no supported file
        // system accepts; Open must report this through problem and not throw.
        var writer = GameRecordWriter.Open(Path.Combine(Path.GetTempPath(), "no-such-" + Guid.NewGuid().ToString("N"), "x", "\0bad"), out var problem);
        Assert.Null(writer);
        Assert.NotNull(problem);
        Assert.DoesNotContain('\n', problem);
    }

    /// <summary>
    /// Shaping and then restoring must give back the same name: one Arabic word, two words with
    /// lam-alef pairs and a space, and Latin text with a digit.
    /// </summary>
    [Theory]
    [InlineData("سامي")]
    [InlineData("لا لا")]
    [InlineData("Player 3")]
    public void Names_shaped_for_the_screen_are_written_in_reading_order(string name) =>
        Assert.Equal(name, LogicalText.Of(name.FixAr(false, false)));
}
