/*
 * Pins down the record format with and without the game variants, using simulated games written to
 * a real file. Record runs the simulation and returns the file's raw bytes. Plain games are
 * compared by hash, so the smallest change in them shows. Variant games are parsed, and their
 * header, deal and end lines are checked for the fields that partnership and doubling each add.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Vantrel.Game.App.Headless;
using Vantrel.Trix;
using Vantrel.Trix.Players;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Record;

/// <summary>The record of partnership and doubling games, and of plain games, which must not change at all.</summary>
public class VariantRecordTests
{
    /// <summary>
    /// Returns the bytes as written, with no decoding that could hide a change of encoding or line
    /// ending. The temporary folder goes even when the run fails.
    /// </summary>
    static byte[] Record(SimulationOptions options)
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-record-");
        try
        {
            var path = Path.Combine(folder.FullName, "games.jsonl");
            using (var writer = GameRecordWriter.Open(path, out var problem))
            {
                Assert.Null(problem);
                HeadlessSimulation.Run(options, writer);
            }
            // Read after the writer's using block, so that everything is flushed and the file
            // closed, and before the finally block deletes the folder.
            return File.ReadAllBytes(path);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    // The SHA-256 of the records written before partnership and doubling existed, for the same seeds and seats.
    [InlineData(G.Kingdoms, 7, "superhard,hard,ease,hard", "3f2799f965424d4fbd3e2c669873b76cd72395b9ead7c7aae28d89430d590273")]
    [InlineData(G.Complex, 9, "hard,superhard,ease,hard", "06eeb5418eea9e94e613acec90bec0d95fae1afd63c08042888310be549c6243")]
    public void A_plain_game_records_byte_for_byte_as_before(G mode, int seed, string seats, string sha256)
    {
        var levels = seats.Split(',').Select(l => Enum.Parse<GameDifficulty>(l, ignoreCase: true)).ToArray();
        var bytes = Record(new SimulationOptions { Games = 2, Mode = mode, Seed = seed, Seats = levels });
        // A hash mismatch can come from a changed field, its order or spacing, but equally from a
        // computer player choosing another card.
        Assert.Equal(sha256, Convert.ToHexStringLower(SHA256.HashData(bytes)));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_variant_game_names_its_rules_its_doubles_and_the_teams(bool partnership, bool doubling)
    {
        var bytes = Record(new SimulationOptions
        {
            Games = 3,
            Mode = G.Complex,
            Seed = 40,
            Seats = [GameDifficulty.Hard, GameDifficulty.Hard, GameDifficulty.Hard, GameDifficulty.Hard],
            Variants = new GameVariants(partnership, doubling),
        });
        var lines = System.Text.Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        // Counts doubles over all three games, since a single deal may well have none.
        int doubles = 0;
        foreach (var line in lines)
        {
            // Properties are enumerated in the order they stand in the text, so this list can test
            // position as well as presence.
            var names = line.EnumerateObject().Select(p => p.Name).ToList();
            switch (line.GetProperty("type").GetString())
            {
                case "game":
                    Assert.Equal(partnership, line.GetProperty("partnership").GetBoolean());
                    Assert.Equal(doubling, line.GetProperty("doubling").GetBoolean());
                    break;
                case "deal":
                    // The field is tied to the rule and not to its use: with doubling on, a deal
                    // without doubles still has an empty list; with it off, the field is absent.
                    Assert.Equal(doubling, names.Contains("doubled"));
                    if (!doubling) break;
                    // The doubles must stand directly before the plays, in keeping with their
                    // being settled before the first card.
                    Assert.Equal(names.IndexOf("plays") - 1, names.IndexOf("doubled"));
                    foreach (var d in line.GetProperty("doubled").EnumerateArray())
                    {
                        doubles++;
                        int seat = d.GetProperty("seat").GetInt32();
                        Assert.True(Trix.Card.TryParse(d.GetProperty("card").GetString(), out var card));
                        // The doubler was dealt the card.
                        Assert.Contains(card.Name, line.GetProperty("hands")[seat].EnumerateArray().Select(e => e.GetString()));
                    }
                    break;
                case "end":
                    var totals = line.GetProperty("totals").EnumerateArray().Select(e => e.GetInt32()).ToArray();
                    Assert.Equal(partnership, names.Contains("teams"));
                    Assert.Equal(partnership, names.Contains("winnerTeam"));
                    if (!partnership) break;
                    // Partners sit opposite each other: seats 0 and 2 are team 0, seats 1 and 3
                    // team 1. Totals of 10, -20, 30, 5 give 40 and -15, so team 0 wins.
                    int[] teams = [totals[0] + totals[2], totals[1] + totals[3]];
                    Assert.Equal(teams, line.GetProperty("teams").EnumerateArray().Select(e => e.GetInt32()));
                    var winner = line.GetProperty("winnerTeam");
                    // On equal team totals winnerTeam is still written but as null, so a reader
                    // must allow for a missing winner.
                    if (teams[0] == teams[1]) Assert.Equal(JsonValueKind.Null, winner.ValueKind);
                    else Assert.Equal(teams[0] > teams[1] ? 0 : 1, winner.GetInt32());
                    break;
            }
        }
        // With doubling on, the seed must yield at least one double, or the checks on seats and
        // cards above would pass without having tested anything.
        Assert.Equal(doubling, doubles > 0);
    }
}
