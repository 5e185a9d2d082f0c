/*
 * Times the review of each deal in freshly simulated games. The games are played headless into a
 * record held in memory, read back as the reviewer's input, and then reviewed deal by deal for
 * seat 0 on the calling thread. Only the review call is inside the timed span.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vantrel.Game;
using Vantrel.Trix.Players;
using Vantrel.Trix.Records;
using Vantrel.Trix.Review;

namespace Vantrel.Bench;

/// <summary>"review": the time one deal's review takes on one core, at the default budget, against its goal.</summary>
public static class ReviewBench
{
    const double GoalMs = 2000;

    /// <summary>
    /// Returns 0 whether or not the goal is met; the verdict is only printed.
    /// </summary>
    [Benchmark("review", "ms per deal review of one seat on one core (default budget); goal: under 2 s")]
    public static int Run(string[] args)
    {
        int games = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 10;
        var c = CultureInfo.InvariantCulture;
        // Seat 0, the one reviewed below, plays at ease against three stronger seats.
        GameDifficulty[] seats = [GameDifficulty.Ease, GameDifficulty.SuperHard, GameDifficulty.SuperHard, GameDifficulty.SuperHard];
        var target = new MemoryStream();
        // The writer is disposed before the stream is read, so the record is finished by then.
        using (var writer = GameRecordWriter.InMemory(target))
            HeadlessSimulation.Run(new SimulationOptions { Games = games, Seed = 3000, Seats = seats }, writer);
        var record = RecordReader.Read(new StringReader(Encoding.UTF8.GetString(target.ToArray())));
        // One deal first, so the figures leave out the JIT's first compilations.
        DealReviewer.Review(record.Games[0], 0, 0);

        var times = new List<double>();
        int decisions = 0;
        foreach (var game in record.Games)
            for (int d = 0; d < game.Deals.Count; d++)
            {
                long start = Stopwatch.GetTimestamp();
                decisions += DealReviewer.Review(game, d, 0).Decisions.Count;
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        // Sorting puts the median in the middle and the slowest deal last.
        times.Sort();
        Console.WriteLine(string.Create(c, $"review: seat 0 (ease) of {games} Kingdoms games against superhard, seeds 3000..{3000 + games - 1}, {DealReviewer.DefaultWorlds} sampled deals a decision, one core"));
        Console.WriteLine(string.Create(c, $"  ms per deal review: median {times[times.Count / 2]:F1}, mean {times.Average():F1}, max {times[^1]:F1} ({times.Count} deals, {decisions} decisions)"));
        // The slowest deal decides, so a single one of 2100 ms misses the goal however low the
        // median is.
        Console.WriteLine(times[^1] <= GoalMs ? "  within the goal (max <= 2 s)" : "  OVER the goal (max > 2 s)");
        return 0;
    }
}
