using Vantrel.Trix;
using Vantrel.Trix.Players;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Record;

/// <summary>A partnership game with doubling on the real table scene: the same game simulate plays, doubles included.</summary>
public class VariantTableTests
{
    // With Hard computers, seed 12 opens with Queens: seat 1 doubles the Queen of spades, seat 2 the Queen of clubs.
    const int QueensDoubledFirst = 12;

    [Fact]
    public void The_table_plays_and_records_the_variant_game_simulate_plays()
    {
        var variants = new GameVariants(true, true);
        var tableLines = new MemoryStream();
        HeadlessGame table;
        using (var writer = GameRecordWriter.InMemory(tableLines))
        {
            table = new HeadlessGame(G.Kingdoms, QueensDoubledFirst, writer, 0.1f, GameDifficulty.Hard);
            table.Scene.Kingdoms.variants = variants;
            // The figure each seat shows for the first deal, doubles included, against the model's ledger.
            int[]? shown = null, scored = null;
            table.Scene.Kingdoms.DealFinished += () =>
            {
                if (shown is not null) return;
                var state = table.Scene.Kingdoms.Game.State;
                var contract = (Vantrel.Game.Table.KingdomManager.KingdomType)(int)state.LedgerContract(0);
                shown = [.. Enumerable.Range(0, 4).Select(s => table.Scene.Seat(s).CalcScore(contract).score)];
                scored = [.. Enumerable.Range(0, 4).Select(s => state.LedgerScore(0, s))];
            };
            Assert.True(table.Run(), "the game did not finish");
            Assert.Equal(scored, shown);
        }
        var simulated = new MemoryStream();
        using (var writer = GameRecordWriter.InMemory(simulated))
            HeadlessSimulation.Run(new SimulationOptions
            {
                Games = 1, Mode = G.Kingdoms, Seed = QueensDoubledFirst, Variants = variants,
                Seats = [GameDifficulty.Ease, GameDifficulty.Hard, GameDifficulty.Hard, GameDifficulty.Hard],
            }, writer);

        var fromTable = GameRecordWriter.Lines(tableLines);
        var fromModel = GameRecordWriter.Lines(simulated);
        Assert.Contains("\"doubled\":[{\"seat\":1,\"card\":\"S12\"},{\"seat\":2,\"card\":\"C12\"}]", fromTable[1]);
        // The game line names the seats as each run sees them; every deal and the end agree.
        Assert.Equal(fromModel[1..], fromTable[1..]);
        Assert.Contains("\"partnership\":true,\"doubling\":true", fromTable[0]);
        var ranking = table.Scene.Kingdoms.Game.State.Ranking;
        Assert.True(ranking.Partnership);
        Assert.Contains($"\"teams\":[{ranking.TeamTotal(0)},{ranking.TeamTotal(1)}]", fromTable[^1]);
        Assert.Equal(ranking.Totals(), ScoreHelper.get().Total().Select(t => t.score));
    }

    [Fact]
    public void A_doublers_figure_moves_when_another_seat_takes_its_card()
    {
        var table = new HeadlessGame(G.Kingdoms, QueensDoubledFirst, null, 0.1f, GameDifficulty.Hard);
        table.Scene.Kingdoms.variants = new GameVariants(true, true);
        // Seat 2's doubled Queen of clubs falls to seat 3: -50 there, +25 to seat 2 on the same frame.
        bool taken = table.World.RunUntil(() =>
        {
            GameAIManager.Of(table.World)?.AwaitThought();
            return table.Scene.Seat(3).ScoreText == "-50";
        }, 2000, HeadlessGame.Frame);
        Assert.True(taken);
        Assert.Equal("25", table.Scene.Seat(2).ScoreText);
    }
}
