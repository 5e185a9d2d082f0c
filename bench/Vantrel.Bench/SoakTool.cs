/*
 * Drives the real game window with random input and watches the process from outside. Run starts
 * the game, finds its window by process id, then loops: restart the game if it closed normally,
 * send a batch of actions through one xdotool call, pause, and once a minute take a memory sample.
 * StartGame's output handlers run on other threads and update the counters and the latest frame
 * report, which the loop prints. Each run of the game has its own list of samples, and the final
 * drift is judged on the longest.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vantrel.Bench;

/// <summary>
/// "soak": random pointer, key and resize input into the real window (xdotool) for N minutes, in a throwaway
/// HOME. Each minute: exceptions and error lines so far, the game's frame times (its frame watch) and resident
/// memory, sampled at the opening window size once it has held for two seconds. Not a test: a long run to find
/// what short tests miss.
/// </summary>
public static class SoakTool
{
    static readonly string[] Keys = ["m", "s", "Escape", "Return", "space", "Left", "Right", "Up", "Down", "Tab", "a", "1"];

    /// <summary>
    /// The same 1280 by 720 that Run assumes for a window just opened; change them together.
    /// </summary>
    static readonly (int W, int H) SampleSize = (1280, 720);
    const int SampleSettleMs = 2000;

    [Benchmark("soak", "random input into the window for N minutes (default 30): exceptions, frame times, memory")]
    public static int Run(string[] args)
    {
        // The arguments go by position: minutes, then seed. Minutes that are not a positive number
        // become 30; the seed may be any int and defaults to 12.
        double minutes = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 30;
        int seed = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var s) ? s : 12;
        using var display = DesktopBenchSupport.Display();
        if (display is null) return 1;

        var home = Path.Combine(Path.GetTempPath(), "vantrel-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        // Restarts use this same start info, so each run of the game gets the same seed, display
        // and home.
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { DesktopBenchSupport.Executable, "--mute", "--seed", seed.ToString(CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        info.Environment["HOME"] = home;
        foreach (var v in new[] { "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME" }) info.Environment.Remove(v);
        info.Environment["VANTREL_FRAME_WATCH"] = "60";

        // Shared with the output handlers. The two counts are never reset and so cover all runs of
        // the game, while lastFrames is cleared at a restart so that it cannot show the previous
        // run's figures.
        int exceptions = 0, errorLines = 0;
        string lastFrames = "(no frame report yet)";
        // Both streams are redirected and so must be read all the time: a full pipe would block
        // the game.
        Process StartGame()
        {
            var game = Process.Start(info)!;
            game.ErrorDataReceived += (_, e) =>
            {
                // A null marks the end of the stream; blank lines are not counted either.
                if (string.IsNullOrEmpty(e.Data)) return;
                // Counts lines, not exceptions: one whose message line is followed by five "   at
                // " lines adds 6. Interlocked is used because handlers run on pool threads.
                if (e.Data.Contains("Exception", StringComparison.Ordinal) || e.Data.StartsWith("   at ", StringComparison.Ordinal)) Interlocked.Increment(ref exceptions);
                else Interlocked.Increment(ref errorLines);
                Console.WriteLine("  (game) " + e.Data);
            };
            game.OutputDataReceived += (_, e) =>
            {
                if (e.Data?.StartsWith("frame-watch:", StringComparison.Ordinal) == true) lastFrames = e.Data["frame-watch:".Length..].Trim();
            };
            game.BeginErrorReadLine();
            game.BeginOutputReadLine();
            return game;
        }

        var game = StartGame();
        var window = FindWindow(display.Name, game.Id);
        if (window is null)
        {
            Console.WriteLine("soak: the game's window did not appear");
            DesktopBenchSupport.Stop(game);
            return 1;
        }
        var random = new Random(seed);
        // Resident memory by minute, per run of the game: a confirmed exit (random input reaching the menu's exit
        // and its confirmation, as a player may) starts the game again in the same home, and counts as a restart.
        var runs = new List<List<double>> { new() };
        var start = Stopwatch.StartNew();
        var runStart = Stopwatch.StartNew();
        int nextMinute = 1, actions = 0, resizes = 0, restarts = 0;
        bool died = false;
        int exit = 0;
        (int W, int H) size = (1280, 720);
        Console.WriteLine($"soak: {minutes} minutes of random input into window {window} on {display.Name}");
        while (start.Elapsed.TotalMinutes < minutes)
        {
            // Looked at before each batch, since the input itself can close the game. Exit code 0
            // leads to a restart; any other code ends the soak as a death.
            if (game.HasExited)
            {
                // HasExited can be true while output is still on its way; this call also waits for
                // the handlers to finish, so the last error lines are counted.
                game.WaitForExit();
                exit = game.ExitCode;
                if (exit != 0)
                {
                    died = true;
                    break;
                }
                game.Dispose();
                restarts++;
                lastFrames = "(no frame report yet)";
                Console.WriteLine(FormattableString.Invariant($"soak: the game was closed from its menu after {runStart.Elapsed.TotalMinutes:F1} min (exit 0): restart {restarts}"));
                game = StartGame();
                window = FindWindow(display.Name, game.Id);
                if (window is null)
                {
                    Console.WriteLine("soak: the restarted game's window did not appear");
                    died = true;
                    break;
                }
                // A new process starts with fresh memory, so its samples must not be mixed with
                // those of the run before.
                runs.Add(new());
                runStart.Restart();
                size = (1280, 720);
            }
            var batch = new List<string>();
            // Ten actions are sent together, which costs one xdotool process instead of ten. Their
            // coordinates are drawn for the current size, so a resize has to come after them in
            // the batch.
            for (int i = 0; i < 10; i++, actions++) batch.AddRange(RandomAction(random, size, window));
            if (random.Next(15) == 0)
            {
                // The upper bounds are exclusive: widths run from 480 to 1920 and heights from 270
                // to 1080. About one batch in 15 ends with a resize.
                size = (random.Next(480, 1921), random.Next(270, 1081));
                batch.AddRange(["windowsize", window, size.W.ToString(CultureInfo.InvariantCulture), size.H.ToString(CultureInfo.InvariantCulture)]);
                resizes++;
            }
            Xdotool(display.Name, batch.ToArray());
            Thread.Sleep(random.Next(100, 600));
            // The minute is only checked between batches, so a sample comes a little after its
            // mark. nextMinute rises by one a pass, so a late loop still takes each sample.
            if (start.Elapsed.TotalMinutes < nextMinute) continue;
            var sizeBefore = size;
            // Read before the window changes, to print the memory at the random size beside the
            // sample at the fixed one.
            double free = ResidentMb(game.Id);
            // Memory is compared like with like: window-sized buffers differ by megabytes between sizes, so each
            // sample is taken at the opening size, once it has held for a moment.
            size = SampleSize;
            Xdotool(display.Name, "windowsize", window, SampleSize.W.ToString(CultureInfo.InvariantCulture), SampleSize.H.ToString(CultureInfo.InvariantCulture));
            Thread.Sleep(SampleSettleMs);
            double mb = ResidentMb(game.Id);
            string parts = Parts(game.Id);
            // No sample when the game had just closed (a restart follows).
            if (!double.IsNaN(mb)) runs[^1].Add(mb);
            Console.WriteLine(FormattableString.Invariant(
                $"soak: minute {nextMinute}: {actions} actions, {resizes} resizes, restarts {restarts}, exceptions {exceptions}, other stderr lines {errorLines}, RSS {mb:F0} MB at {SampleSize.W}x{SampleSize.H} ({free:F0} MB at {sizeBefore.W}x{sizeBefore.H} just before; {parts}); {lastFrames}"));
            nextMinute++;
        }
        DesktopBenchSupport.Stop(game);
        try { Directory.Delete(home, recursive: true); }
        catch (IOException) { }

        // Warm-up: the first minutes paint pictures and fill caches for the first time; the last half should be flat.
        // Judged on the longest run of the game when it was restarted.
        var rss = runs.OrderByDescending(r => r.Count).First();
        // Leaves out the first two samples but always keeps one if there is any: 30 samples skip
        // 2, 2 samples skip 1, a single one skips none.
        var warm = rss.Skip(Math.Min(2, Math.Max(0, rss.Count - 1))).ToList();
        // Integer division puts the middle sample in the last half: of 5 samples, 2 are skipped
        // and 3 kept.
        var lastHalf = rss.Skip(rss.Count / 2).ToList();
        string drift = warm.Count > 0
            ? FormattableString.Invariant($"{warm.Min():F0} to {warm.Max():F0} MB from minute 3 on, {lastHalf.Min():F0} to {lastHalf.Max():F0} MB in the last half (mean {lastHalf.Average():F1} MB)")
            : "no samples";
        Console.WriteLine($"soak: done after {start.Elapsed.TotalMinutes:F1} min: {actions} actions, {resizes} resizes, {restarts} restarts, exceptions {exceptions}, "
            + $"other stderr lines {errorLines}, game {(died ? $"DIED ({ExitText(exit)})" : "still running")}; RSS {drift}"
            + (restarts > 0 ? FormattableString.Invariant($" (its longest run, {rss.Count} min)") : ""));
        Console.WriteLine("  reproduce: dotnet run -c Release --project bench/Vantrel.Bench -- soak MINUTES [SEED]");
        // Exception lines fail the soak even when the game kept running; other error lines do not.
        return died || exceptions > 0 ? 1 : 0;
    }

    // 128 + N: ended by signal N (9 kill, 11 a crash in native code, 15 told to stop from outside).
    static string ExitText(int exit) => exit > 128 && exit < 160 ? $"exit {exit}: signal {exit - 128}" : $"exit {exit}";

    /// <summary>
    /// Returns one action as xdotool arguments, which can be chained with others in a single call.
    /// Two of the six cases are a left click, so it makes up a third of the actions; a drag, a
    /// plain move, a key and another button get a sixth each.
    /// </summary>
    static IEnumerable<string> RandomAction(Random random, (int W, int H) size, string window)
    {
        // Next leaves out its upper bound, so x stays within 0 to W - 1 and the point falls inside
        // a window of the given size.
        string X() => random.Next(0, size.W).ToString(CultureInfo.InvariantCulture);
        string Y() => random.Next(0, size.H).ToString(CultureInfo.InvariantCulture);
        switch (random.Next(6))
        {
            case 0:
            case 1:
                return ["mousemove", "--window", window, X(), Y(), "click", "1"];
            case 2:
                // A drag between two random points; the sleeps of 0.05 s keep the press, the move
                // and the release from arriving all at once.
                return ["mousemove", "--window", window, X(), Y(), "mousedown", "1", "sleep", "0.05", "mousemove", "--window", window, X(), Y(), "sleep", "0.05", "mouseup", "1"];
            case 3:
                return ["mousemove", "--window", window, X(), Y()];
            case 4:
                return ["key", Keys[random.Next(Keys.Length)]];
            default:
                // Under X, button 3 is the right button and 4 is the wheel turned up.
                return ["mousemove", "--window", window, X(), Y(), "click", random.Next(2) == 0 ? "3" : "4"];
        }
    }

    /// <summary>
    /// Asks every 250 ms for up to 30 s, because the window appears some time after the process
    /// starts. A failed search gives null from Xdotool and simply means another try; when several
    /// windows match, the first is taken.
    /// </summary>
    static string? FindWindow(string display, int pid)
    {
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed < TimeSpan.FromSeconds(30))
        {
            var found = Xdotool(display, "search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture));
            var id = found?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id is not null) return id.Trim();
            Thread.Sleep(250);
        }
        return null;
    }

    static string? Xdotool(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        // Both pipes are read while waiting, as xdotool would hang on a full one.
        var output = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        // Ten drags in a batch sleep for 1 s in all, well within the limit of 10 s. After a kill
        // the second wait is still needed, because ExitCode can only be read once the process has
        // ended.
        if (!p.WaitForExit(10000)) p.Kill(true);
        p.WaitForExit();
        return p.ExitCode == 0 ? output.Result : null;
    }

    /// <summary>
    /// Resident MB of the C heap, the JIT's code, the renderer's compiled code (anonymous executable pages: the
    /// software rasteriser's shaders) and the other anonymous memory, from /proc/PID/smaps.
    /// </summary>
    static string Parts(int pid)
    {
        double heap = 0, code = 0, rendererCode = 0, anon = 0;
        string name = "", perms = "";
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
            {
                // A mapping starts with its address range, such as "7f00-7f10", and the lines
                // after it describe that mapping. The hyphen is needed: "AnonHugePages:" also
                // starts with a hex digit.
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    // The fields are range, permissions, offset, device, inode and path. The limit
                    // of 6 keeps a path with spaces whole; an anonymous mapping has no path and
                    // gets an empty name.
                    var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    perms = fields.Length > 1 ? fields[1] : "";
                    name = fields.Length > 5 ? fields[5].Trim() : "";
                }
                else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                {
                    double kb = double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
                    // The order matters: unnamed executable pages must be taken out before the
                    // general unnamed case. Other named mappings, such as libraries, match no
                    // branch, so the four sums do not add up to the whole resident size.
                    if (name == "[heap]") heap += kb;
                    else if (name.Contains("doublemapper", StringComparison.Ordinal)) code += kb;
                    else if (name.Length == 0 && perms.Contains('x')) rendererCode += kb;
                    else if (name.Length == 0) anon += kb;
                }
            }
        }
        catch (IOException) { return "parts unreadable"; }
        return FormattableString.Invariant($"C heap {heap / 1024:F1} MB, JIT code {code / 1024:F1} MB, renderer code {rendererCode / 1024:F1} MB, other anonymous {anon / 1024:F1} MB");
    }

    /// <summary>
    /// The kernel gives VmRSS in kB, so 262144 becomes 256 MB. NaN stands for a process that is
    /// gone or has no such line, and Run then adds no sample.
    /// </summary>
    static double ResidentMb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException) { }
        return double.NaN;
    }
}
