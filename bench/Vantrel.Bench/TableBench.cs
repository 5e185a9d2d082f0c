/*
 * Plays whole deals of two contracts without a window and compares the simulated seconds they last
 * with the wall time they take. Run gives each contract one unmeasured deal and then the measured
 * ones; Deal builds a new world and scene each time and steps it until the table reports the end.
 * The exit code is 1 when either contract misses the goal ratio.
 */
using System.Diagnostics;
using Vantrel.Engine;
using Vantrel.Game;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Bench;

/// <summary>Benchmark "table": whole deals on the real table scene, headless on a manual clock at 60 frames a second.</summary>
public static class TableBench
{
    const double Frame = 1.0 / 60;
    const double Goal = 2000;

    [Benchmark("table", "a whole trick deal and a whole Trix deal on the manual clock (table [deals])")]
    public static int Run(string[] args)
    {
        Log.isDebug = false;
        int deals = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 20;
        bool ok = true;
        foreach (var contract in new[] { K.Ltoosh, K.Trix })
        {
            // Keeps JIT compilation and one-time set-up out of the figures.
            Deal(contract, 1000);
            var wall = new List<double>();
            var clock = new List<double>();
            for (int i = 0; i < deals; i++)
            {
                var (w, c) = Deal(contract, 2000 + i);
                wall.Add(w);
                clock.Add(c);
            }
            wall.Sort();
            // With an even count this is the upper of the two middle values: index 10 of 20.
            double medianWall = wall[wall.Count / 2];
            double meanClock = clock.Average();
            // For example, 60 s on the clock over 0.02 s of wall time gives 3000, which meets the
            // goal of 2000.
            double ratio = meanClock / medianWall;
            ok &= ratio >= Goal;
            Console.WriteLine($"{contract,-7} deal: {medianWall * 1000:F1} ms wall (median of {deals}), {meanClock:F1} s on the clock, " +
                $"{ratio:F0}x faster than its own duration (goal {Goal:F0}x) {(ratio >= Goal ? "ok" : "MISSED")}");
        }
        return ok ? 0 : 1;
    }

    /// <summary>One deal played by the computer for all four seats: wall seconds and clock seconds.</summary>
    static (double Wall, double Clock) Deal(K contract, int seed)
    {
        ScoreHelper.Clear();
        var world = new World(new ManualClock()) { Random = new GameRandom(seed) };
        GameAssets.Instance!.speedFactor = 1f;
        var scene = TableSceneBuilder.Create(world, new TableSceneBuilder.Options { AutoPlay = true });
        world.Step();
        bool over = false;
        scene.Table.DealEnded += () => over = true;
        scene.Kingdoms.chooseKingdom = (_, open) => open.Contains(contract) ? contract : open[0];
        float start = world.time;
        // Started after the scene is built and stepped once, so set-up is not counted.
        var watch = Stopwatch.StartNew();
        scene.Kingdoms.SetGameType(contract == K.Complex ? KingdomManager.GameType.Complex : KingdomManager.GameType.Kingdoms);
        if (!world.RunUntil(() => over, 900, Frame)) Console.WriteLine($"{contract} deal {seed} did not end");
        return (watch.Elapsed.TotalSeconds, world.time - start);
    }
}
