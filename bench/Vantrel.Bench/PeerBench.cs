/*
 * Compares the game's start-up and idle cost with other programs by watching them from outside.
 * Run picks the programs, gives each a home folder, starts each once uncounted and then hands over
 * to Rounds, which calls Measure for one program at a time. Measure finds the first frame through
 * the window watcher and reads CPU and memory from /proc at fixed moments after the start. Samples
 * are collected by program name, and Print turns them into medians, ratios and verdicts. NaN
 * stands for a figure that was not obtained and passes through the arithmetic unnoticed.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vantrel.Bench;

/// <summary>
/// "peers": the game beside GNOME Aisleriot and a bare Raylib-cs window on one display, interleaved, each run
/// watched from outside: exec to the first drawn frame, CPU in the first 3 s, resident memory at 5 s, CPU on
/// the still screen over the next 20 s. Prints medians, ratios and the goals.
/// </summary>
public static class PeerBench
{
    /// <summary>
    /// Seconds since the start of a run, in the order Measure reaches them: CPU at 3, memory at 5,
    /// then the still screen from 6 to 26.
    /// </summary>
    const double CpuAt = 3, MemoryAt = 5, StillFrom = 6, StillFor = 20;
    /// <summary>
    /// Must differ from the other programs' names, since samples and homes are looked up by name.
    /// </summary>
    const string OtherBare = "other bare";

    /// <summary>
    /// The figures of one run, or the medians of several. NaN marks a figure that is missing, as in
    /// a quick run.
    /// </summary>
    sealed record Sample(double FirstFrameMs, double Cpu3s, double RssMb, double StillPercent);

    [Benchmark("peers", "the game against Aisleriot and a bare Raylib-cs window: first frame, CPU, still screen, memory")]
    public static int Run(string[] args)
    {
        int rounds = 5;
        string? published = null, otherBare = null;
        // An option takes the next argument as its value, so "--published 7" names a path and
        // leaves the rounds alone. Paths are made absolute here because the programs start with
        // their home as working folder, where a relative path would lead elsewhere.
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--published" && i + 1 < args.Length) published = Path.GetFullPath(args[++i]);
            // A second bare window from another build (a ReadyToRun one beside a native game, say).
            else if (args[i] == "--bare-from" && i + 1 < args.Length) otherBare = Path.GetFullPath(args[++i]);
            else if (int.TryParse(args[i], out int n) && n > 0) rounds = n;
        }
        if (!PeerProgram.EnsureAisleriot()) Console.WriteLine("aisleriot is missing: its column stays empty");
        using var display = DesktopBenchSupport.Display(1920, 1080);
        if (display is null) return 1;
        using var watcher = XWindowWatcher.Open(display.Name);
        if (watcher is null)
        {
            Console.WriteLine($"cannot read display {display.Name}");
            return 1;
        }

        if (!watcher.RootIsPlain())
        {
            Console.WriteLine($"display {display.Name} has a patterned background: a window not drawn yet would count as drawn; start Xvfb with -br");
            return 1;
        }
        // The time limit is 6 + 20 + 5 = 31 s, which keeps the window open past the last reading
        // at 26 s.
        var programs = new List<PeerProgram>
        {
            PeerProgram.Bare(published, StillFrom + StillFor + 5),
            PeerProgram.Vantrel(published, "--mute", "--quit-after", (StillFrom + StillFor + 5).ToString(CultureInfo.InvariantCulture)),
        };
        // Aisleriot gets no time limit of its own; Measure stops it after its readings.
        if (File.Exists(PeerProgram.AisleriotPath)) programs.Insert(1, PeerProgram.Aisleriot());
        // Renamed because two entries called "bare window" would make ToDictionary throw on the
        // duplicate key.
        if (otherBare is not null) programs.Add(PeerProgram.Bare(otherBare, StillFrom + StillFor + 5) with { Name = OtherBare });
        var results = programs.ToDictionary(p => p.Name, _ => new List<Sample>());
        // Each program keeps one home for the whole run, as a player's does between starts.
        var homes = programs.ToDictionary(p => p.Name, _ => Directory.CreateTempSubdirectory("vantrel-peer-").FullName);
        // The homes are removed even when a run throws; the results are printed only after a full
        // set of rounds.
        try
        {
            // A first start of each (empty picture cache, cold disk cache) is shown but not counted.
            foreach (var p in programs)
                Console.WriteLine(FormattableString.Invariant(
                    $"  first start {p.Name,-12} first frame {Measure(p, display.Name, homes[p.Name], watcher, quick: true).FirstFrameMs,5:F0} ms"));
            // A player answers the notification question on the first start; later starts do not ask again.
            if (homes.TryGetValue("vantrel", out var home)) AnswerNotifications(home);
            Rounds(programs, rounds, display.Name, homes, watcher, results);
        }
        finally
        {
            // A folder that cannot be deleted is left behind, so that it neither stops the others
            // from being removed nor loses the results.
            foreach (var h in homes.Values)
            {
                try { Directory.Delete(h, true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        }

        Print(results, rounds, published, otherBare);
        return 0;
    }

    /// <summary>
    /// Writes the answer into the same home that later starts of the game receive. An answer
    /// already there is kept.
    /// </summary>
    static void AnswerNotifications(string home)
    {
        var prefs = new Vantrel.Engine.Prefs(Path.Combine(home, ".config", "vantrel"));
        if (!prefs.HasKey(Vantrel.Game.Services.Settings.ServiceSettings.NotificationsKey)) prefs.SetString(Vantrel.Game.Services.Settings.ServiceSettings.NotificationsKey, "OFF");
        prefs.Flush();
    }

    /// <summary>
    /// Each round starts one program further on: three programs run as 0 1 2, then 1 2 0, then 2 0
    /// 1. This way no program keeps the same neighbour or place, and slow drift of the machine
    /// spreads over them. A run lasts about 26 s, so five rounds of three take some six and a half
    /// minutes.
    /// </summary>
    static void Rounds(List<PeerProgram> programs, int rounds, string display, Dictionary<string, string> homes, XWindowWatcher watcher,
        Dictionary<string, List<Sample>> results)
    {
        for (int r = 0; r < rounds; r++)
            for (int k = 0; k < programs.Count; k++)
            {
                var p = programs[(k + r) % programs.Count];
                var run = Measure(p, display, homes[p.Name], watcher, quick: false);
                results[p.Name].Add(run);
                Console.WriteLine(FormattableString.Invariant(
                    $"  round {r + 1} {p.Name,-12} first frame {run.FirstFrameMs,5:F0} ms  cpu 3 s {run.Cpu3s,5:F2} s  rss 5 s {run.RssMb,5:F0} MB  still {run.StillPercent,5:F2} %"));
            }
    }

    /// <summary>
    /// Runs one program and stops it whatever happens. A quick run ends at the first frame and
    /// leaves the other figures NaN.
    /// </summary>
    static Sample Measure(PeerProgram program, string display, string home, XWindowWatcher watcher, bool quick)
    {
        // Windows already on the display are noted before the start, so that only a new one counts
        // as the program's. The clock also starts first, which puts the creation of the process
        // into the figure.
        var before = watcher.Showing().Select(w => w.Window).ToHashSet();
        var clock = Stopwatch.StartNew();
        var p = program.Start(display, home);
        double first = double.NaN;
        try
        {
            // Looks about once a millisecond, which bounds how fine the figure is. If the program
            // exits or 30 s pass without a drawn window, the first frame stays NaN.
            while (clock.Elapsed.TotalSeconds < 30 && !p.HasExited)
            {
                if (watcher.NewWindowDrawn(before))
                {
                    first = clock.Elapsed.TotalMilliseconds;
                    break;
                }
                Thread.Sleep(1);
            }
            if (quick) return new Sample(first, double.NaN, double.NaN, double.NaN);
            SleepUntil(clock, CpuAt);
            // The counter runs from the birth of the process, so a single reading gives the total
            // up to now. The still screen below needs the difference of two.
            double cpu3 = Cpu(p.Id);
            SleepUntil(clock, MemoryAt);
            double rss = PeerProgram.ResidentMb(p.Id);
            SleepUntil(clock, StillFrom);
            double a = Cpu(p.Id);
            SleepUntil(clock, StillFrom + StillFor);
            // Share of one core: 0.04 s of CPU over the 20 s is 0.2 %.
            double still = (Cpu(p.Id) - a) / StillFor * 100;
            return new Sample(first, cpu3, rss, still);
        }
        finally
        {
            DesktopBenchSupport.Stop(p);
        }
    }

    /// <summary>
    /// NaN once the process is gone, so a program that quits early costs its figures and not the
    /// whole benchmark.
    /// </summary>
    static double Cpu(int pid)
    {
        try { return DesktopBenchSupport.CpuSeconds(pid); }
        catch (IOException) { return double.NaN; }
    }

    /// <summary>
    /// Waits for a moment on the run's clock, not for a length of time, so the time spent on
    /// readings does not add up. A moment already past returns at once.
    /// </summary>
    static void SleepUntil(Stopwatch clock, double seconds)
    {
        var left = TimeSpan.FromSeconds(seconds) - clock.Elapsed;
        if (left > TimeSpan.Zero) Thread.Sleep(left);
    }

    static void Print(Dictionary<string, List<Sample>> results, int rounds, string? published, string? otherBare)
    {
        // Each figure gets its own median, so the four need not come from the same run. A program
        // without runs gives NaN throughout.
        Sample Median(string name) => results.TryGetValue(name, out var runs) && runs.Count > 0
            ? new Sample(DesktopBenchSupport.Median(runs.Select(r => r.FirstFrameMs)), DesktopBenchSupport.Median(runs.Select(r => r.Cpu3s)),
                DesktopBenchSupport.Median(runs.Select(r => r.RssMb)), DesktopBenchSupport.Median(runs.Select(r => r.StillPercent)))
            : new Sample(double.NaN, double.NaN, double.NaN, double.NaN);
        var game = Median("vantrel");
        var bare = Median("bare window");
        var peer = Median("aisleriot");
        var other = Median(OtherBare);
        bool two = otherBare is not null;
        string build = published is null ? "the build beside the benchmarks (JIT)" : $"the published build {published}";
        Console.WriteLine($"peers: medians of {rounds} interleaved runs, game from {build}");
        if (two) Console.WriteLine($"  other bare: the bare window of {otherBare}");
        Console.WriteLine(FormattableString.Invariant($"  {"",-26}{"vantrel",10}{"aisleriot",11}{"bare",9}") + (two ? $"{"other",9}" : "")
            + FormattableString.Invariant($"{"/aisleriot",12}{"/bare",8}") + (two ? $"{"/other",8}" : "") + "  goal");
        // A ratio to nothing (a peer that used no CPU at all) is shown as a dash.
        static string Ratio(double a, double b) => b > 0 ? (a / b).ToString("F2", CultureInfo.InvariantCulture) : "-";
        // Prints one line of the table. The widths must match the header above, and the line is
        // built in pieces so that the optional second bare column and its ratio fit in between.
        void Row(string what, Func<Sample, double> f, string format, string goal, bool met)
            => Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-26}{1,10:" + format + "}{2,11:" + format + "}{3,9:" + format + "}", what, f(game), f(peer), f(bare))
                + (two ? string.Format(CultureInfo.InvariantCulture, "{0,9:" + format + "}", f(other)) : "")
                + string.Format(CultureInfo.InvariantCulture, "{0,12}{1,8}", Ratio(f(game), f(peer)), Ratio(f(game), f(bare)))
                + (two ? $"{Ratio(f(game), f(other)),8}" : "") + $"  {goal} {(met ? "met" : "NOT met")}");
        // Goals are judged on unrounded medians: 412.4 against 412.1 prints as 412 and 412 with
        // ratio 1.00, yet is not met. A NaN makes the comparison false, so a missing figure never
        // passes.
        Row("first drawn frame, ms", r => r.FirstFrameMs, "F0", "<= 1.0 x bare", game.FirstFrameMs <= bare.FirstFrameMs);
        Row("CPU in the first 3 s, s", r => r.Cpu3s, "F2", "<= 0.25 s", game.Cpu3s <= 0.25);
        Row("still screen, % of a core", r => r.StillPercent, "F2", "<= 0.2 %", game.StillPercent <= 0.2);
        Row("resident at 5 s, MB", r => r.RssMb, "F0", "<= 120 MB", game.RssMb <= 120);
        Console.WriteLine(FormattableString.Invariant($"  first drawn frame, ms, fastest to slowest: vantrel {Range("vantrel")}, bare {Range("bare window")}")
            + (two ? $", other bare {Range(OtherBare)}" : ""));
        Console.WriteLine($"  reproduce: {BenchmarkRegistry.CommandPrefix} peers {rounds}{(published is null ? "" : " --published " + published)}{(two ? " --bare-from " + otherBare : "")}");

        // Shows the spread that the median hides, or a dash for a program without runs.
        string Range(string name) => results.TryGetValue(name, out var runs) && runs.Count > 0
            ? FormattableString.Invariant($"{runs.Min(r => r.FirstFrameMs):F0} to {runs.Max(r => r.FirstFrameMs):F0}")
            : "-";
    }
}
