/*
 * Starts the game in autoplay, a bare window and, when its executable exists, Aisleriot on one
 * display, then reads the resident memory of each process on a schedule. PeerProgram supplies the
 * command lines, the launch and the reading; Run keeps the time, the temporary homes and the
 * report. The lists programs, homes, running and samples are parallel: index i means the same
 * program in all four, so a change to one must be made to the others.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vantrel.Bench;

/// <summary>
/// "peers-memory": resident memory over a long run: the game autoplaying whole games, beside Aisleriot and a bare
/// Raylib-cs window left open on the same display. Samples at 5 s and every minute; prints the drift after warm-up.
/// </summary>
public static class PeerMemoryBench
{
    /// <summary>
    /// Earlier samples are left out of the spread. A run of 1 minute samples only near 0.08 and 1
    /// min, so nothing is left and the report shows NaN.
    /// </summary>
    const double WarmUpMinutes = 2;

    [Benchmark("peers-memory", "resident memory over N minutes of autoplay (default 10), beside Aisleriot and a bare window")]
    public static int Run(string[] args)
    {
        double minutes = 10;
        string? published = null;
        for (int i = 0; i < args.Length; i++)
        {
            // The path is made absolute here because the programs start with a temporary home as
            // their working directory. The extra ++i keeps the path from being tried as a number.
            if (args[i] == "--published" && i + 1 < args.Length) published = Path.GetFullPath(args[++i]);
            else if (double.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m > 0) minutes = m;
        }
        PeerProgram.EnsureAisleriot();
        using var display = DesktopBenchSupport.Display(1920, 1080);
        if (display is null) return 1;
        // For 10 minutes the programs are told to quit after 630 s, half a minute past the last
        // sample.
        double seconds = minutes * 60 + 30;
        var programs = new List<PeerProgram>
        {
            PeerProgram.Vantrel(published, "--mute", "--autoplay", "--mode", "kingdoms", "--quit-after", seconds.ToString(CultureInfo.InvariantCulture)),
            PeerProgram.Bare(published, seconds),
        };
        if (File.Exists(PeerProgram.AisleriotPath)) programs.Add(PeerProgram.Aisleriot());
        var homes = programs.Select(_ => Directory.CreateTempSubdirectory("vantrel-peer-").FullName).ToList();
        var running = programs.Select((p, i) => p.Start(display.Name, homes[i])).ToList();
        var samples = programs.Select(_ => new List<(double Minute, double Mb)>()).ToList();
        var clock = Stopwatch.StartNew();
        try
        {
            void Sample()
            {
                double at = clock.Elapsed.TotalMinutes;
                for (int i = 0; i < running.Count; i++) samples[i].Add((at, PeerProgram.ResidentMb(running[i].Id)));
                Console.WriteLine(FormattableString.Invariant($"  {at,5:F1} min  ") + string.Join("  ",
                    programs.Select((p, i) => FormattableString.Invariant($"{p.Name} {samples[i][^1].Mb,5:F0} MB"))));
            }
            Thread.Sleep(TimeSpan.FromSeconds(5));
            Sample();
            for (int m = 1; m <= (int)Math.Ceiling(minutes); m++)
            {
                // Waits for a point on the clock, not a fixed 60 s, so the time spent sampling
                // does not add up over the run.
                var left = TimeSpan.FromMinutes(m) - clock.Elapsed;
                if (left > TimeSpan.Zero) Thread.Sleep(left);
                Sample();
            }
        }
        finally
        {
            // Processes are stopped before their homes are deleted, also when sampling throws.
            foreach (var p in running) DesktopBenchSupport.Stop(p);
            foreach (var h in homes)
            {
                try { Directory.Delete(h, true); }
                catch (IOException) { }
            }
        }
        Console.WriteLine(FormattableString.Invariant($"peers-memory: resident memory over {minutes:F0} min, game autoplaying"));
        for (int i = 0; i < programs.Count; i++)
        {
            var s = samples[i];
            var settled = s.Where(x => x.Minute >= WarmUpMinutes).Select(x => x.Mb).ToList();
            // Min and Max throw on an empty list, hence the NaN. A program that exited also reads
            // as NaN: Min passes that on while Max skips it, so the spread becomes NaN.
            double lo = settled.Count > 0 ? settled.Min() : double.NaN, hi = settled.Count > 0 ? settled.Max() : double.NaN;
            Console.WriteLine(FormattableString.Invariant(
                $"  {programs[i].Name,-12} at 5 s {s[0].Mb,4:F0} MB, at the end {s[^1].Mb,4:F0} MB; after {WarmUpMinutes:F0} min of warm-up between {lo:F0} and {hi:F0} MB (spread {hi - lo:F0} MB, goal <= 10: flat within +-5)"));
        }
        Console.WriteLine($"  reproduce: {BenchmarkRegistry.CommandPrefix} peers-memory {minutes.ToString(CultureInfo.InvariantCulture)}{(published is null ? "" : " --published " + published)}");
        return 0;
    }
}
