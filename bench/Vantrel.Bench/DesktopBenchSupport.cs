using System.Diagnostics;
using Vantrel.Desktop;

namespace Vantrel.Bench;

/// <summary>Runs the real executable (built beside the benchmarks) on a display, for the window benchmarks.</summary>
static class DesktopBenchSupport
{
    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Vantrel.dll");

    /// <summary>A display, or null after printing why the window benchmarks cannot run.</summary>
    public static VirtualDisplay? Display(int width = 1920, int height = 1080)
    {
        var display = VirtualDisplay.Acquire(out var reason, width, height);
        if (display is null) Console.WriteLine($"desktop benchmarks need a display: {reason}");
        return display;
    }

    public static Process Start(VirtualDisplay display, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Executable);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, e) => { if (!string.IsNullOrEmpty(e.Data)) Console.Error.WriteLine("  (game) " + e.Data); };
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>The first line the process prints that starts with <paramref name="prefix"/>, or null if it exits first.</summary>
    public static string? WaitForLine(Process p, string prefix, TimeSpan timeout)
    {
        var read = Task.Run(() =>
        {
            string? line;
            while ((line = p.StandardOutput.ReadLine()) is not null)
                if (line.StartsWith(prefix, StringComparison.Ordinal)) return line;
            return null;
        });
        return read.Wait(timeout) ? read.Result : null;
    }

    public static void Stop(Process p)
    {
        if (!p.HasExited) p.Kill(true);
        p.WaitForExit();
        p.Dispose();
    }

    public static double Median(IEnumerable<double> values)
    {
        var s = values.OrderBy(v => v).ToArray();
        return s.Length == 0 ? double.NaN : s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    /// <summary>User plus system CPU seconds a process has used so far, from /proc/PID/stat.</summary>
    public static double CpuSeconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // Fields after the command name, which is in parentheses and may hold spaces.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        long utime = long.Parse(fields[11]), stime = long.Parse(fields[12]);
        return (utime + stime) / 100.0;
    }
}
