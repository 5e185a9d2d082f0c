/*
 * Times the making of each clip in SoundBank.All: one pass on a fresh bank gives the cold figure,
 * then five more passes give the warm one. The lowest total and each clip's own lowest time are
 * kept, since other work on the machine only adds time. The goal is printed for comparison and
 * does not affect the exit code.
 */
using System.Diagnostics;
using Vantrel.Game;

namespace Vantrel.Bench;

/// <summary>"sound": how long the game's clips take to make, first time (with JIT) and warm. Goal: all of them under 150 ms.</summary>
public static class SoundBench
{
    [Benchmark("sound", "making the game's sound clips")]
    public static int Run(string[] args)
    {
        var clock = Stopwatch.StartNew();
        var first = new SoundBank();
        foreach (var s in SoundBank.All) first.Get(s);
        double cold = clock.Elapsed.TotalMilliseconds;

        const int rounds = 5;
        double best = double.MaxValue;
        var each = new Dictionary<SoundManager.Sound, double>();
        for (int r = 0; r < rounds; r++)
        {
            var bank = new SoundBank();
            double total = 0;
            foreach (var s in SoundBank.All)
            {
                clock.Restart();
                bank.Get(s);
                double ms = clock.Elapsed.TotalMilliseconds;
                total += ms;
                // A clip not timed yet reads as double.MaxValue, so its first time is taken: 4, 3
                // and 5 ms leave 3.
                each[s] = Math.Min(each.GetValueOrDefault(s, double.MaxValue), ms);
            }
            best = Math.Min(best, total);
        }
        Console.WriteLine($"sound: all {SoundBank.All.Count} clips, first run {cold:F1} ms, warm {best:F1} ms (best of {rounds}; goal < 150 ms)");
        foreach (var (s, ms) in each)
            Console.WriteLine($"sound:   {s,-12} {ms,6:F1} ms  {first.Get(s).length,5:F2} s");
        Console.WriteLine("reproduce: dotnet run -c Release --project bench/Vantrel.Bench -- sound");
        _ = args;
        return 0;
    }
}
