/*
 * Starts the built game as a child process on a given X display and lets a test steer and watch
 * it. Start gives it a fresh home folder, Window waits for the id that xdotool needs, and
 * TryUntilLogged repeats an input until the log shows its effect. The log and preferences are read
 * from files under that home while the game may still be writing them, and a file not there yet
 * reads as empty. Dispose ends the process before it deletes the folder.
 */
using System.Diagnostics;

namespace Vantrel.Desktop.Tests;

/// <summary>The real game running in a window, with its own temporary home, driven from outside with xdotool.</summary>
public sealed class GameSession : IDisposable
{
    readonly Process _process;

    GameSession(Process process, string home)
    {
        _process = process;
        Home = home;
    }

    public string Home { get; }
    /// <summary>
    /// This path and PrefsPath follow from the XDG folders set in Start; change them together.
    /// </summary>
    public string LogPath => Path.Combine(Home, "state", "vantrel", "vantrel.log");
    public string PrefsPath => Path.Combine(Home, "config", "vantrel", "prefs.json");
    public int Pid => _process.Id;

    public static GameSession Start(string display, params string[] args)
    {
        var home = Directory.CreateTempSubdirectory("vantrel-session-").FullName;
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = home,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vantrel.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        info.Environment["HOME"] = home;
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(home, "cache");
        var p = Process.Start(info)!;
        // The output is thrown away but must be drained: a full pipe would block the game on its
        // next write.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return new GameSession(p, home);
    }

    /// <summary>The game's window id, once it is mapped.</summary>
    public string Window(TimeSpan timeout)
    {
        var wait = Stopwatch.StartNew();
        // A game that has exited ends the wait early, with the same exception as a timeout.
        while (wait.Elapsed < timeout && !_process.HasExited)
        {
            var (code, output) = XDoTool.Run("search", "--onlyvisible", "--pid", Pid.ToString());
            var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (code == 0 && id is not null) return id.Trim();
            Thread.Sleep(100);
        }
        throw new TimeoutException("the game's window did not appear");
    }

    /// <summary>Repeats <paramref name="act"/> until the log holds <paramref name="line"/>; returns the number of tries, or 0 if it never did.</summary>
    public int TryUntilLogged(string line, Action act, TimeSpan timeout, TimeSpan every)
    {
        var wait = Stopwatch.StartNew();
        int tries = 0;
        while (wait.Elapsed < timeout && !_process.HasExited)
        {
            // The log is read whole after each pause, so a line already there before the first try
            // returns 1, and a line slower than the pause is counted to a later try.
            act();
            tries++;
            Thread.Sleep(every);
            if (Logged(line)) return tries;
        }
        return 0;
    }

    public bool Logged(string text) => File.Exists(LogPath) && ReadShared(LogPath).Contains(text, StringComparison.Ordinal);

    public string[] LogLines() => File.Exists(LogPath) ? ReadShared(LogPath).Split('\n') : [];

    public string Prefs() => File.Exists(PrefsPath) ? ReadShared(PrefsPath) : "";

    static string ReadShared(string path)
    {
        // The game may hold the file open for writing, so this open has to allow other writers and
        // deletion.
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(true);
        _process.WaitForExit();
        _process.Dispose();
        // A folder that cannot be removed is left behind rather than failing a test that has
        // passed.
        try { Directory.Delete(Home, true); }
        catch (IOException) { }
    }
}
