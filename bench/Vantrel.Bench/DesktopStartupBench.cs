/*
 * Compares how long the game and a bare window take from launch to their first frame. Run starts
 * each in turn through Measure and prints both medians and their ratio. The time is taken from
 * outside the process, so it includes starting the dotnet host.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vantrel.Bench;

/// <summary>"desktop-startup": time from launch to the first frame on screen, the game against a bare Raylib window.</summary>
public static class DesktopStartupBench
{
    [Benchmark("desktop-startup", "start-up to the first frame: game against a bare window")]
    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 5;
        using var display = DesktopBenchSupport.Display();
        if (display is null) return 1;

        var bare = new List<double>();
        var game = new List<double>();
        Measure(display, "--bench-bare"); // warm-up: disk cache and JIT of the host
        // The two programs alternate, so a slow spell of the machine falls on both and not on one
        // median alone.
        for (int i = 0; i < rounds; i++)
        {
            bare.Add(Measure(display, "--bench-bare"));
            game.Add(Measure(display, "--bench-startup"));
        }
        double b = DesktopBenchSupport.Median(bare), g = DesktopBenchSupport.Median(game);
        Console.WriteLine(FormattableString.Invariant(
            $"desktop-startup: first frame after launch, median of {rounds}: bare window {b:F0} ms, game {g:F0} ms, ratio {g / b:F2} (goal <= 3)"));
        Console.WriteLine("  reproduce: dotnet run -c Release --project bench/Vantrel.Bench -- desktop-startup");
        return 0;
    }

    /// <summary>Milliseconds from starting the process until it reports its first frame.</summary>
    static double Measure(Vantrel.Desktop.VirtualDisplay display, string flag)
    {
        var clock = Stopwatch.StartNew();
        var p = DesktopBenchSupport.Start(display, flag, "--mute");
        var line = DesktopBenchSupport.WaitForLine(p, "first-frame-ms", TimeSpan.FromSeconds(60));
        // Read before Stop, so that ending the process is not counted.
        double ms = clock.Elapsed.TotalMilliseconds;
        DesktopBenchSupport.Stop(p);
        if (line is null) throw new InvalidOperationException($"{flag}: no first frame reported");
        // Only checks that a number follows the prefix, and throws if it does not; the returned
        // time is the outside clock's.
        _ = double.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
        return ms;
    }
}
