using System.Diagnostics;

namespace Vantrel.Desktop.Tests;

/// <summary>Runs the real executable (built beside the tests) and collects what it printed.</summary>
public static class VantrelProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr, bool TimedOut)
    {
        public string[] ErrorLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public static Result Run(string? display, TimeSpan timeout, params string[] args)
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
        // The game's settings, log and cache go to a folder of the test's own, never the player's.
        var home = Path.Combine(Path.GetTempPath(), "vantrel-test-home-" + Guid.NewGuid().ToString("N"));
        info.Environment["HOME"] = home;
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(home, "cache");
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        bool done = p.WaitForExit(timeout);
        if (!done) p.Kill(true);
        p.WaitForExit();
        try
        {
            if (Directory.Exists(home)) Directory.Delete(home, true);
        }
        catch (IOException)
        {
            // A folder still in use is left in the temporary folder.
        }
        return new Result(done ? p.ExitCode : -1, stdout.Result, stderr.Result, !done);
    }
}
