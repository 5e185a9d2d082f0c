/*
 * Reads game records back through RecordReader and checks both the games it builds and the
 * problems it reports. Simulated and FromTable produce genuine records from the two sources, and
 * Read joins lines into the text the reader takes. The damage tests alter one valid line through
 * Damage and expect one problem with its line number while the rest of the game survives. Other
 * tests add unknown content, drop the header, or repeat a game from its start.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Vantrel.Game;
using Vantrel.Trix.Records;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Record;

/// <summary>Records written by the window and by simulate read back into games; damaged lines are named and skipped.</summary>
public class RecordReaderTests
{
    /// <summary>
    /// Runs the simulation with a fixed seed and fixed levels, so a test can rely on the same lines
    /// at each run. Several games follow one another in the one result.
    /// </summary>
    static string[] Simulated(G mode, int seed, int games = 1)
    {
        var target = new MemoryStream();
        using (var writer = GameRecordWriter.InMemory(target))
            HeadlessSimulation.Run(new SimulationOptions
            {
                Games = games,
                Mode = mode,
                Seed = seed,
                Seats = [GameDifficulty.Ease, GameDifficulty.Hard, GameDifficulty.Ease, GameDifficulty.Hard],
            }, writer);
        return GameRecordWriter.Lines(target);
    }

    static string[] FromTable(G mode, int seed)
    {
        var target = new MemoryStream();
        using (var writer = GameRecordWriter.InMemory(target))
            Assert.True(new HeadlessGame(mode, seed, writer).Run(), "the game did not finish");
        return GameRecordWriter.Lines(target);
    }

    /// <summary>
    /// Ends the last line with a newline as well, so the text has the shape of a complete record
    /// file.
    /// </summary>
    static RecordFile Read(IEnumerable<string> lines) => RecordReader.Read(new StringReader(string.Join("\n", lines) + "\n"));

    [Fact]
    public void Every_line_of_a_table_game_and_of_simulated_games_reads_back()
    {
        foreach (var lines in new[] { FromTable(G.Complex, 52), Simulated(G.Kingdoms, 5, games: 2) })
        {
            var file = Read(lines);
            Assert.Empty(file.Problems);
            // The raw JSON is parsed separately from the reader, giving an independent source for
            // the expected values.
            var json = lines.Select(l => JsonNode.Parse(l)!).ToList();
            var dealLines = json.Where(j => (string?)j["type"] == "deal").ToList();
            Assert.Equal(json.Count(j => (string?)j["type"] == "game"), file.Games.Count);
            // Flattening the deals of the games keeps file order, so index i here and in dealLines
            // means the same deal even when the file holds two games.
            var deals = file.Games.SelectMany(g => g.Deals).ToList();
            Assert.Equal(dealLines.Count, deals.Count);
            for (int i = 0; i < deals.Count; i++)
            {
                Assert.Equal((int)dealLines[i]["number"]!, deals[i].Number);
                Assert.Equal((string)dealLines[i]["contract"]!, deals[i].Contract.ToString());
                Assert.Equal(dealLines[i]["plays"]!.AsArray().Count, deals[i].Moves.Count);
                Assert.Equal(dealLines[i]["tricks"]!.AsArray().Count, deals[i].Tricks.Count);
                Assert.Equal(dealLines[i]["scores"]!.AsArray().Select(n => (int)n!), deals[i].Scores);
            }
            Assert.All(file.Games, g => Assert.True(g.Finished));
            // The last end line belongs to the last game, hence the comparison with the final
            // entry of Games.
            var end = json.Last(j => (string?)j["type"] == "end");
            Assert.Equal(end["totals"]!.AsArray().Select(n => (int)n!), file.Games[^1].End!.Totals);
        }
        // The headless table lets the computer play the human's seat.
        var table = Read(FromTable(G.Complex, 52)).Games.Single();
        Assert.False(table.IsHuman(0));
        Assert.Equal((G.Complex.ToString(), 52, 4), (table.Mode.ToString(), table.Seed, table.Players.Count));
    }

    /// <summary>Damage to the first Complex deal line of a simulated game, and what the reader says of it.</summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "scores", "points, the record" },
        { "last play gone", "stop before the deal is over" },
        { "a play after the end", "after the deal is over" },
        { "first two plays swapped", "but the turn is seat" },
        { "a card twice", "13 different cards" },
        { "a card not held", "may not play" },
        { "a pass", "a pass outside Trix" },
        { "a contract of the other mode", "no contract of this mode" },
        { "a double of a card not dealt", "a card it was not dealt" },
        { "cut short", "not a JSON object" },
        { "a seat of 4", "names no seat and card" },
        { "far too long", "too long for a record line" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_deal_line_is_named_with_its_number_and_skipped(string damage, string reason)
    {
        var lines = Simulated(G.Complex, 13);
        // Picks the first deal under the Complex contract, because several damages rely on its
        // rules, such as a pass being refused outside Trix.
        int at = Array.FindIndex(lines, l => l.Contains("\"contract\":\"Complex\"", StringComparison.Ordinal));
        lines[at] = Damage(lines[at], damage);

        var file = Read(lines);
        var problem = Assert.Single(file.Problems);
        Assert.Equal(at + 1, problem.Line);
        Assert.Contains(reason, problem.Reason);
        var game = Assert.Single(file.Games);
        // A Complex game has eight deals, so losing one leaves seven. The intact end line still
        // makes the game finished.
        Assert.Equal(7, game.Deals.Count);
        Assert.True(game.Finished);
    }

    /// <summary>
    /// Returns the line with one named fault. The first two cases work on the raw text; the others
    /// edit the parsed deal and write it out again. An unknown name would return the deal undamaged
    /// and fail the test.
    /// </summary>
    static string Damage(string line, string damage)
    {
        if (damage == "cut short") return line[..(line.Length / 2)];
        // Trailing spaces leave the JSON valid, so length is the one thing the reader can object
        // to.
        if (damage == "far too long") return line + new string(' ', RecordReader.MaxLine);
        var deal = JsonNode.Parse(line)!.AsObject();
        var plays = deal["plays"]!.AsArray();
        var hands = deal["hands"]!.AsArray();
        int owner = (int)deal["owner"]!;
        switch (damage)
        {
            // One point more for seat 0 makes the written score disagree with what the plays give.
            case "scores": deal["scores"]![0] = (int)deal["scores"]![0]! + 1; break;
            case "last play gone": plays.RemoveAt(plays.Count - 1); break;
            case "a play after the end": plays.Add(plays[^1]!.DeepClone()); break;
            case "first two plays swapped":
                // A JsonNode can have just one parent, so nodes are cloned before they are put in
                // another place; assigning an attached node would throw.
                var first = plays[0]!.DeepClone();
                plays[0] = plays[1]!.DeepClone();
                plays[1] = first;
                break;
            // Seat 0 loses its first card for a copy of seat 1's, so one card is in two hands and
            // another is missing from the deal.
            case "a card twice": hands[0]![0] = hands[1]![0]!.DeepClone(); break;
            // The card comes from the hand of the seat after the owner, wrapping from 3 to 0, so
            // the one who leads does not hold it.
            case "a card not held": plays[0]!["card"] = hands[(owner + 1) % 4]![0]!.DeepClone(); break;
            // The pass is given to the owner, whose turn it is, so that the turn check does not
            // hide the fault being tested.
            case "a pass": plays[0] = new JsonObject { ["seat"] = owner, ["pass"] = true }; break;
            case "a contract of the other mode": deal["contract"] = "Queens"; break;
            case "a double of a card not dealt": deal["doubled"] = new JsonArray(new JsonObject { ["seat"] = 0, ["card"] = hands[1]![0]!.DeepClone() }); break;
            // Seats run from 0 to 3, which makes 4 the first number out of range.
            case "a seat of 4": plays[3]!["seat"] = 4; break;
        }
        return deal.ToJsonString();
    }

    [Fact]
    public void Unknown_fields_and_line_types_are_ignored()
    {
        var lines = Simulated(G.Complex, 14);
        var plain = Read(lines);
        var extended = lines.Select(l =>
        {
            var o = JsonNode.Parse(l)!.AsObject();
            o["comment"] = new JsonObject { ["by"] = "a later version" };
            // An empty list of doubles must be accepted even in a game played without doubling.
            if ((string?)o["type"] == "deal") o["doubled"] = new JsonArray();
            // The unknown line type goes in front of the game header, so it must be ignored there
            // too and not reported as a line outside a game.
            return o.ToJsonString();
        }).Prepend("{\"type\":\"note\",\"text\":\"kept by a later version\"}").ToList();
        var file = Read(extended);
        Assert.Empty(file.Problems);
        Assert.Equal(plain.Games.Single().Deals.Select(d => d.Moves.Count), file.Games.Single().Deals.Select(d => d.Moves.Count));
    }

    [Fact]
    public void Lines_outside_a_game_are_named_and_a_continued_game_is_kept_once()
    {
        var lines = Simulated(G.Complex, 15);
        var orphans = Read(lines.Skip(1));
        Assert.Empty(orphans.Games);
        // Without the header the remaining lines have no game to belong to, and each is reported
        // under its own number, from 1 to the number of lines left.
        Assert.Equal(Enumerable.Range(1, lines.Length - 1), orphans.Problems.Select(p => p.Line));
        Assert.All(orphans.Problems, p => Assert.Contains("outside a game", p.Reason));

        // A sitting left after three deals, then the game written whole again when it was continued.
        var file = Read(lines.Take(4).Concat(lines));
        Assert.Empty(file.Problems);
        var game = Assert.Single(file.Games);
        Assert.Equal((8, true), (game.Deals.Count, game.Finished));
    }
}
