using System.Diagnostics;

namespace Vantrel.Desktop.Tests;

/// <summary>Runs the real executable (built beside the tests) and collects what it printed.</summary>
public static class VantrelProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr, bool TimedOut)
    {
        public string[] ErrorLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public static Result Run(string? display, TimeSpan timeout, params string[] args) => Run(display, timeout, null, args);

    /// <summary>
    /// Runs with a fresh temporary HOME and no XDG folders: the game's settings, log and cache go to a folder of the
    /// test's own, never the player's; <paramref name="environment"/>
    /// changes that further (a null value removes the variable).
    /// </summary>
    public static Result Run(string? display, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var home = Path.Combine(Path.GetTempPath(), "vantrel-home-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        try { return RunIn(home, display, timeout, environment, args); }
        finally
        {
            try { Directory.Delete(home, recursive: true); }
            catch (IOException) { }
        }
    }

    static Result RunIn(string home, string? display, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment, string[] args)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Vantrel.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        info.ArgumentList.Add(exe);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display is not null) info.Environment["DISPLAY"] = display;
        else info.Environment.Remove("DISPLAY");
        info.Environment["HOME"] = home;
        foreach (var v in new[] { "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME", "XDG_DATA_HOME" }) info.Environment.Remove(v);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        bool done = p.WaitForExit(timeout);
        if (!done) p.Kill(true);
        p.WaitForExit();
        return new Result(done ? p.ExitCode : -1, stdout.Result, stderr.Result, !done);
    }
}
