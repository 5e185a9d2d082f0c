using System.Diagnostics;
using System.Globalization;
using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Bench;

/// <summary>"simulate": wall time of one complete headless Kingdoms game, every seat played by the computer.</summary>
public static class SimulateBench
{
    const double GoalSeconds = 0.5;

    [Benchmark("simulate", "wall time per complete Kingdoms game (headless)")]
    public static int Run(string[] args)
    {
        int games = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 20;
        PlatformLog.WriteToStandardError = false;
        // One game first, so the figures leave out start-up work (JIT, the painted pictures).
        HeadlessSimulation.Run(new SimulationOptions { Games = 1, Seed = 1 }, null);

        var times = new List<double>();
        for (int g = 0; g < games; g++)
        {
            var clock = Stopwatch.StartNew();
            var summary = HeadlessSimulation.Run(new SimulationOptions { Games = 1, Seed = 1000 + g }, null);
            times.Add(clock.Elapsed.TotalSeconds);
            if (summary.Stuck > 0) Console.WriteLine($"simulate: game with seed {1000 + g} did not finish");
        }
        times.Sort();
        double mean = times.Average(), median = times[times.Count / 2], worst = times[^1];
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"simulate: {games} Kingdoms games, seeds 1000..{1000 + games - 1}"));
        Console.WriteLine(string.Create(c, $"  wall time per game: mean {mean:F3} s, median {median:F3} s, worst {worst:F3} s (goal at most {GoalSeconds:F1} s)"));
        Console.WriteLine(mean <= GoalSeconds ? "  within the goal" : "  OVER the goal");
        return 0;
    }
}
