/*
 * Sets up one awkward condition per test, such as a full tmpfs, a FIFO in place of a file, a
 * broken driver setting, a kill or a missing HOME, then runs the built game or its simulate
 * command against it. The exit code, the error lines and the files left behind decide the result.
 * VantrelProcess.Run serves where a run may simply finish; tests that kill the process or change
 * its user build their own ProcessStartInfo. Conditions that need a display or root skip the test
 * where those are lacking.
 */
using System.Diagnostics;
using System.Text.Json;
using Vantrel.Engine;

namespace Vantrel.Desktop.Tests;

/// <summary>
/// The real executable against what an unlucky machine does to it: full disks, FIFOs and device nodes where its
/// files go, a broken OpenGL driver, a kill in the middle. What the player sees (one line, the exit code) and that
/// nothing saved is lost.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FaultTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    readonly DisplayFixture _display;

    public FaultTests(DisplayFixture display) => _display = display;

    /// <summary>
    /// Besides looking for the marks of a .NET trace, this requires a program prefix on each error
    /// line, so stray output from a library fails too. Empty error output passes.
    /// </summary>
    static void AssertNoStackTrace(VantrelProcess.Result r)
    {
        Assert.DoesNotContain(" at ", r.Stderr);
        Assert.DoesNotContain("Exception", r.Stderr);
        Assert.All(r.ErrorLines, line => Assert.Matches("^(vantrel|simulate): ", line));
    }

    /// <summary>
    /// Parse throws on a line that was cut short, which fails the calling test. An empty file
    /// passes.
    /// </summary>
    static void AssertEveryLineIsJson(string path)
    {
        foreach (var line in File.ReadAllLines(path)) JsonDocument.Parse(line).Dispose();
    }

    [SkippableFact]
    public void Simulate_on_a_full_disk_says_so_once_exits_1_and_the_next_append_starts_on_a_whole_line()
    {
        // The test relies on twenty games needing more than these 16 KB; with a larger disk the
        // run would succeed and the expected exit code 1 would not come.
        using var disk = SmallDisk.TryMount(kilobytes: 16);
        Skip.If(disk is null, "mounting a small tmpfs needs root");
        var record = disk.File("games.jsonl");

        var full = VantrelProcess.Run(null, Timeout, "simulate", "--games", "20", "--seed", "4", "--record", record);

        Assert.Equal(1, full.ExitCode);
        // Recording fails, but the games are still played to the end and counted.
        Assert.Contains("games: 20", full.Stdout);
        // Lines starting with "simulate: " are set aside; exactly one other line may remain,
        // however many writes failed, and it must speak of the record.
        Assert.Contains("record", Assert.Single(full.ErrorLines, l => !l.StartsWith("simulate: ", StringComparison.Ordinal)));
        AssertNoStackTrace(full);
        AssertEveryLineIsJson(record);

        // A half line left by something else is closed before the next game is appended.
        using var dir = new TempFolder();
        var kept = File.ReadAllLines(record).TakeLast(2);
        record = dir.File("games.jsonl");
        File.WriteAllText(record, string.Join('\n', kept) + "\n{\"type\":\"deal\",\"cut");
        var next = VantrelProcess.Run(null, Timeout, "simulate", "--games", "1", "--seed", "5", "--mode", "complex", "--record", record);
        Assert.True(next.ExitCode == 0, $"exit {next.ExitCode}: {next.Stderr}");
        var lines = File.ReadAllLines(record);
        // The cut line keeps its text and only gains a line break. It is still not JSON, so the
        // parsing below starts after it.
        Assert.Equal("{\"type\":\"deal\",\"cut", lines[2]);
        foreach (var line in lines.Skip(3)) JsonDocument.Parse(line).Dispose();
        Assert.StartsWith("{\"type\":\"game\"", lines[3]);
    }

    /// <summary>
    /// Each entry is a whole NAME=value setting: the test splits it to set the variable, and
    /// expects the same text in the message to the player.
    /// </summary>
    public static TheoryData<string> BrokenDrivers() => new() { "GALLIUM_DRIVER=bogus", "MESA_GL_VERSION_OVERRIDE=2.0" };

    [SkippableTheory]
    [MemberData(nameof(BrokenDrivers))]
    public void Without_a_usable_OpenGL_the_game_says_why_in_one_line_instead_of_crashing(string variable)
    {
        _display.RequireDisplay();
        var (name, value) = (variable.Split('=')[0], variable.Split('=')[1]);
        var r = VantrelProcess.Run(_display.Display, Timeout, new Dictionary<string, string?> { [name] = value }, "--mute");

        Assert.Equal(1, r.ExitCode);
        var line = Assert.Single(r.ErrorLines);
        Assert.Contains("OpenGL 3.3", line);
        Assert.Contains(variable, line);
        Assert.Contains("install", line);
    }

    [SkippableFact]
    public void A_game_killed_while_its_window_opens_leaves_one_line_and_the_next_start_checks_first()
    {
        _display.RequireDisplay();
        var home = Path.Combine(Path.GetTempPath(), "vantrel-home-" + Guid.NewGuid().ToString("N"));
        // Found under HOME only because the XDG variables are removed from the process below;
        // XDG_STATE_HOME would otherwise move it.
        var marker = Path.Combine(home, ".local", "state", "vantrel", WindowStartGuard.FileName);
        try
        {
            // Started directly, since the test needs the process id and has to kill the game while
            // it is running.
            var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Vantrel.dll"), "--mute", "--quit-after", "5" }) info.ArgumentList.Add(a);
            info.Environment["DISPLAY"] = _display.Display;
            info.Environment["HOME"] = home;
            foreach (var v in new[] { "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME" }) info.Environment.Remove(v);
            using var game = Process.Start(info)!;
            // The watchdog inherits this pipe, so the read ends only when it has exited as well as
            // the game. Waiting for the read is therefore how the test waits for the watchdog.
            var stderr = game.StandardError.ReadToEndAsync();
            var wait = Stopwatch.StartNew();
            // Killed once the watchdog runs and before the window is up: as a crash inside the driver would.
            while (wait.Elapsed < Timeout && !(ReadMarker(marker) == "opening" && HasChild(game.Id))) Thread.Sleep(1);
            // Kill gives the game no chance to write anything more and leaves its children alone,
            // so the crash line has to come from the watchdog.
            game.Kill();
            game.WaitForExit();

            Assert.True(stderr.Wait(TimeSpan.FromSeconds(10)), "the watchdog did not finish");
            Assert.Contains(WindowStartGuard.CrashLine, stderr.Result);

            // The same HOME lets this start find the marker still saying "opening". It must start
            // normally, print no error and leave the marker at "ok".
            var next = VantrelProcess.Run(_display.Display, Timeout, new Dictionary<string, string?> { ["HOME"] = home }, "--mute", "--quit-after", "0.5");
            Assert.Equal(0, next.ExitCode);
            Assert.Empty(next.ErrorLines);
            Assert.Equal("ok", ReadMarker(marker));
        }
        finally
        {
            // A missing folder also raises an IOException, so cleaning up does not hide the real
            // result of the test.
            try { Directory.Delete(home, recursive: true); }
            catch (IOException) { }
        }
    }

    // The watchdog is the game's one child running sh (fc-match may run meanwhile too).
    static bool HasChild(int pid)
    {
        // Threads and children can vanish between being listed and being read. The IOException
        // then counts as no child yet, and the caller polls again.
        try
        {
            // Linux lists children per thread, as ids separated by spaces, so the files of all the
            // threads are joined. The comm file holds the short program name and a line break.
            return Directory.GetDirectories($"/proc/{pid}/task")
                .SelectMany(task => File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Any(child => File.ReadAllText($"/proc/{child}/comm").Trim() == "sh");
        }
        catch (IOException) { return false; }
    }

    /// <summary>
    /// A marker not yet written reads as an empty string, which equals neither "opening" nor "ok",
    /// so polling simply goes on.
    /// </summary>
    static string ReadMarker(string path)
    {
        try { return File.ReadAllText(path).Trim(); }
        catch (IOException) { return ""; }
    }

    public static TheoryData<string> SpecialTargets() => new() { "fifo", "device" };

    [SkippableTheory]
    [MemberData(nameof(SpecialTargets))]
    public void A_screenshot_never_replaces_a_fifo_or_a_device_node(string kind)
    {
        using var dir = new TempFolder();
        var target = dir.File("shot.png");
        if (kind == "fifo") SmallDisk.MakeFifo(target);
        else Skip.IfNot(SmallDisk.MakeDevice(target), "making a device node needs root");

        // No display is required here, because the target is refused as bad usage before a window
        // is needed.
        var r = VantrelProcess.Run(_display.Display, Timeout, "--mute", "--screenshot", target);

        Assert.Equal(2, r.ExitCode);
        Assert.Contains("not a regular file", Assert.Single(r.ErrorLines));
        Assert.Equal(FileKind.Special, SafeFile.KindOf(target));
        // The target is the only entry, so no temporary file was left beside it.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path));
    }

    [SkippableFact]
    public void A_screenshot_with_a_250_character_name_is_written_and_a_failed_one_leaves_nothing_behind()
    {
        _display.RequireDisplay();
        using var dir = new TempFolder();
        // 246 + 4 = 250 characters, close to the 255 bytes that common Linux file systems allow. A
        // temporary name made by adding more than five characters to it would fail.
        var longName = dir.File(new string('n', 246) + ".png");
        var ok = VantrelProcess.Run(_display.Display, Timeout, "--mute", "--size", "960x540", "--screenshot", longName, "--after", "0.2");
        Assert.True(ok.ExitCode == 0, ok.Stderr);
        // The eight bytes that begin a PNG file.
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, File.ReadAllBytes(longName).Take(8));

        using var disk = SmallDisk.TryMount(kilobytes: 64);
        Skip.If(disk is null, "mounting a small tmpfs needs root");
        // With no space left the path is still valid but the writing fails, hence exit code 1 and
        // not 2.
        disk.Fill();
        var failed = VantrelProcess.Run(_display.Display, Timeout, "--mute", "--size", "960x540", "--screenshot", disk.File("shot.png"), "--after", "0.2");
        Assert.Equal(1, failed.ExitCode);
        Assert.Contains("cannot write screenshot", Assert.Single(failed.ErrorLines));
        // Neither part of a picture nor a temporary file may remain next to the filler.
        Assert.Equal(["filler"], Directory.GetFileSystemEntries(disk.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Each kind is awkward in its own way: opening a FIFO can block until another process opens
    /// the other end, /dev/zero can be read without end, and /dev/full refuses writes as a full
    /// disk would.
    /// </summary>
    [SkippableTheory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/full")]
    public void Settings_and_log_as_special_files_neither_hang_nor_crash_the_game(string kind)
    {
        _display.RequireDisplay();
        var home = Path.Combine(Path.GetTempPath(), "vantrel-home-" + Guid.NewGuid().ToString("N"));
        var config = Path.Combine(home, "config", "vantrel");
        var state = Path.Combine(home, "state", "vantrel");
        Directory.CreateDirectory(config);
        Directory.CreateDirectory(state);
        try
        {
            foreach (var path in new[] { Path.Combine(config, Prefs.FileName), Path.Combine(state, PlatformLog.FileName) })
            {
                // The devices are reached through symbolic links, so the game has to judge what
                // the link leads to, not the link itself.
                if (kind == "fifo") SmallDisk.MakeFifo(path);
                else File.CreateSymbolicLink(path, kind);
            }
            var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = Path.Combine(home, "config"), ["XDG_STATE_HOME"] = Path.Combine(home, "state") };
            var png = Path.Combine(home, "shot.png");

            var r = VantrelProcess.Run(_display.Display, Timeout, env, "--mute", "--size", "960x540", "--screenshot", png, "--after", "0.5");

            Assert.False(r.TimedOut, "the game hung");
            Assert.True(r.ExitCode == 0, r.Stderr);
            AssertNoStackTrace(r);
            // One line for the settings and one for the log; with both refused, the game still
            // runs on to its screenshot.
            Assert.Equal(2, r.ErrorLines.Length);
            Assert.Contains(r.ErrorLines, l => l.Contains("settings file") && l.Contains("not a regular file"));
            Assert.Contains(r.ErrorLines, l => l.Contains("log file") && l.Contains("not a regular file"));
        }
        finally
        {
            try { Directory.Delete(home, recursive: true); }
            catch (IOException) { }
        }
    }

    [SkippableFact]
    public void A_log_on_a_disk_that_fills_up_falls_back_to_the_terminal_once_and_the_game_goes_on()
    {
        _display.RequireDisplay();
        using var disk = SmallDisk.TryMount(kilobytes: 64);
        Skip.If(disk is null, "mounting a small tmpfs needs root");
        // XDG_STATE_HOME will point at the mount itself, and the game keeps its files in a vantrel
        // folder below it.
        var state = disk.File("vantrel");
        Directory.CreateDirectory(state);
        // Room for the log's file but not its first lines.
        File.WriteAllText(Path.Combine(state, PlatformLog.FileName), "");
        // Filled only after the folder and the empty log exist. Filling first would test a log
        // that cannot be created instead of one that stops working.
        disk.Fill();
        var env = new Dictionary<string, string?> { ["XDG_STATE_HOME"] = disk.Path };
        // Kept off the full disk, so the screenshot can still succeed and prove that the game went
        // on.
        var png = Path.Combine(Path.GetTempPath(), $"vantrel-fault-{Guid.NewGuid():N}.png");
        try
        {
            var r = VantrelProcess.Run(_display.Display, Timeout, env, "--mute", "--size", "960x540", "--screenshot", png, "--after", "0.5");

            Assert.True(r.ExitCode == 0, r.Stderr);
            AssertNoStackTrace(r);
            // Other error lines are allowed, since the log moves to the terminal, but the notice
            // itself may come only once.
            Assert.Single(r.ErrorLines, l => l.Contains("stopped working"));
            Assert.True(File.Exists(png));
        }
        finally { File.Delete(png); }
    }

    [SkippableFact]
    public void Without_HOME_or_an_account_the_files_go_to_a_private_temp_folder_with_one_line()
    {
        _display.RequireDisplay();
        Skip.IfNot(OperatingSystem.IsLinux(), "user ids as on Linux");
        Skip.IfNot(Environment.UserName == "root" && File.Exists("/usr/bin/setpriv"), "running as a user without an account needs root and setpriv");
        // A user id with no account: no home folder to fall back on either.
        const int user = 54329;
        using var cwd = new TempFolder();
        // 0x1FF is octal 777, full access for all users: the folder belongs to root, and the game
        // must write its screenshot there under another id.
        if (OperatingSystem.IsLinux()) File.SetUnixFileMode(cwd.Path, (UnixFileMode)0x1FF);
        var png = Path.Combine(cwd.Path, "shot.png");
        var fallback = Path.Combine(Path.GetTempPath(), $"vantrel-{user}");
        var info = new ProcessStartInfo("setpriv") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = cwd.Path };
        // setpriv changes the ids and then becomes the given command, so the exit code read below
        // is the game's own. The ids are set by number, as there is no account name to use.
        foreach (var a in new[] { $"--reuid={user}", $"--regid={user}", "--clear-groups", "dotnet", Path.Combine(AppContext.BaseDirectory, "Vantrel.dll"),
                     "--mute", "--size", "960x540", "--screenshot", png, "--after", "0.3" })
            info.ArgumentList.Add(a);
        // Any of these, inherited from the test's own environment, could give the game a folder
        // and avoid the case under test.
        foreach (var v in new[] { "HOME", "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME" }) info.Environment.Remove(v);
        info.Environment["DISPLAY"] = _display.Display;
        try
        {
            using var p = Process.Start(info)!;
            var stderr = p.StandardError.ReadToEndAsync();
            // Standard output is drained though not used, so that a full pipe cannot hold up the
            // game.
            _ = p.StandardOutput.ReadToEndAsync();
            Assert.True(p.WaitForExit(Timeout), "the game did not finish");

            Assert.True(p.ExitCode == 0, stderr.Result);
            var line = Assert.Single(stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal($"vantrel: warning: HOME is not set; keeping settings and the log under {fallback}", line);
            // Without a home the game must not drop settings or logs into its working folder
            // either.
            Assert.Equal(["shot.png"], Directory.GetFileSystemEntries(cwd.Path).Select(Path.GetFileName));
            // The fallback folder takes the place of HOME, with the usual .local/state layout
            // inside it.
            Assert.True(File.Exists(Path.Combine(fallback, ".local", "state", "vantrel", PlatformLog.FileName)));
        }
        finally
        {
            try { Directory.Delete(fallback, recursive: true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void Killed_games_never_leave_a_record_line_that_is_not_whole()
    {
        using var dir = new TempFolder();
        var record = dir.File("games.jsonl");
        // The fixed seed repeats the same waits, from 700 to 1599 ms, but where in a game the kill
        // falls still depends on the machine.
        var random = new Random(3);
        for (int i = 0; i < 4; i++)
        {
            var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            // The number of games is large so that the kill comes while they are still being
            // recorded. All runs append to the same file, so each one continues from what the
            // previous kill left.
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Vantrel.dll"), "simulate", "--games", "200", "--record", record }) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            Thread.Sleep(random.Next(700, 1600));
            p.Kill();
            p.WaitForExit();
        }
        // A run that ends normally follows the last kill. It does not repair a cut line's text, so
        // such a line would still fail to parse below.
        var last = VantrelProcess.Run(null, Timeout, "simulate", "--games", "1", "--record", record);

        Assert.Equal(0, last.ExitCode);
        var lines = File.ReadAllLines(record);
        // The last run adds lines of its own, so a file that is merely not empty would not show
        // that the killed runs had recorded anything.
        Assert.True(lines.Length > 10, "the killed runs recorded nothing");
        foreach (var line in lines) JsonDocument.Parse(line).Dispose();
    }
}
