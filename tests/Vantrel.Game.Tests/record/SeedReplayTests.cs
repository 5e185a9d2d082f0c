/*
 * Compares records line by line to show that a seed alone fixes the game. TableRecord plays a game
 * on the headless table at a given frame length and speed, and SimulatedRecord gets its lines from
 * HeadlessSimulation. Both dispose their writer before reading the stream, so the comparison sees
 * finished records.
 */
using Vantrel.Game;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Record;

/// <summary>A seed is a promise: the same game at any frame length and pace, on the table as in simulate.</summary>
public class SeedReplayTests
{
    // Seed 23 opens with King of Hearts, whose trick shakes the camera: the shake must not move the game.
    const int KingOfHeartsFirst = 23;

    static string[] TableRecord(G mode, int seed, double frame, float speed)
    {
        var target = new MemoryStream();
        using (var writer = GameRecordWriter.InMemory(target))
        {
            var game = new HeadlessGame(mode, seed, writer, speed);
            Assert.True(game.Run(frame), "the game did not finish");
        }
        return GameRecordWriter.Lines(target);
    }

    static string[] SimulatedRecord(G mode, int seed)
    {
        var target = new MemoryStream();
        using (var writer = GameRecordWriter.InMemory(target))
            HeadlessSimulation.Run(new SimulationOptions { Games = 1, Mode = mode, Seed = seed }, writer);
        return GameRecordWriter.Lines(target);
    }

    [Fact]
    public void Frames_of_one_thirtieth_and_one_hundred_forty_fourth_of_a_second_record_the_same_game()
    {
        var slow = TableRecord(G.Kingdoms, KingOfHeartsFirst, 1.0 / 30, 0.1f);
        var fast = TableRecord(G.Kingdoms, KingOfHeartsFirst, 1.0 / 144, 0.1f);
        // Guards the premise of the chosen seed: if the first deal were another contract, the test
        // would no longer cover the camera shake.
        Assert.Contains("\"contract\":\"KingOfHearts\"", slow[1]);
        // A header, 20 deals and an end line; equality alone would also hold for two records cut
        // short alike.
        Assert.Equal(22, slow.Length);
        Assert.Equal(slow, fast);
    }

    /// <summary>
    /// The simulated side is given no speed, so the two Kingdoms rows hold different table speeds
    /// against the same expected record.
    /// </summary>
    [Theory]
    [InlineData(G.Kingdoms, 0.1f)]
    [InlineData(G.Kingdoms, 0.5f)]
    [InlineData(G.Complex, 0.1f)]
    public void The_table_records_the_game_simulate_plays_for_the_same_seed(G mode, float speed) =>
        Assert.Equal(SimulatedRecord(mode, KingOfHeartsFirst), TableRecord(mode, KingOfHeartsFirst, 1.0 / 30, speed));

    [Fact]
    public void Simulate_records_the_same_game_at_every_speed()
    {
        // Three games per run let a difference carried from one game into the next show up as
        // well.
        static string[] At(float speed)
        {
            var target = new MemoryStream();
            using (var writer = GameRecordWriter.InMemory(target))
                HeadlessSimulation.Run(new SimulationOptions { Games = 3, Seed = 777, Speed = speed }, writer);
            return GameRecordWriter.Lines(target);
        }
        Assert.Equal(At(1f), At(0.5f));
        Assert.Equal(At(1f), At(4f));
    }
}
