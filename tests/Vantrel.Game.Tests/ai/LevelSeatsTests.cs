using Vantrel.Trix.Players;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Ai;

/// <summary>The chosen level sits at the three computer seats of the table, and plays there as in simulate.</summary>
public class LevelSeatsTests
{
    [Theory]
    [InlineData(GameDifficulty.Hard, 31)]
    [InlineData(GameDifficulty.SuperHard, 32)]
    public void The_table_plays_the_game_simulate_plays_with_that_level_at_seats_1_to_3(GameDifficulty level, int seed)
    {
        var table = new MemoryStream();
        using (var writer = GameRecordWriter.InMemory(table))
        {
            var game = new HeadlessGame(G.Complex, seed, writer, 0.1f, level);
            Assert.IsType(level == GameDifficulty.Hard ? typeof(HardComputer) : typeof(SuperHardComputer), game.Scene.Kingdoms.Game.Players[2]);
            // The search answers on a later frame than the turn began: the frames must not change the game.
            Assert.True(game.Run(1.0 / 60), "the game did not finish");
        }
        var simulated = new MemoryStream();
        using (var writer = GameRecordWriter.InMemory(simulated))
            HeadlessSimulation.Run(new SimulationOptions { Games = 1, Mode = G.Complex, Seed = seed, Seats = [GameDifficulty.Ease, level, level, level] }, writer);

        var lines = GameRecordWriter.Lines(table);
        Assert.Contains($"\"levels\":[\"ease\",\"{SimulationSummary.Name(level)}\"", lines[0]);
        Assert.Equal(GameRecordWriter.Lines(simulated), lines);
    }
}
