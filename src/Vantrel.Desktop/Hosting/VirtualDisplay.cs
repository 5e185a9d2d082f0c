using System.Diagnostics;

namespace Vantrel.Desktop;

/// <summary>
/// An X display for window tests and benchmarks: the session's own when DISPLAY is set, else a private
/// Xvfb on a free display number, stopped again on dispose.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? _xvfb;
    int _stopped;

    VirtualDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
        // A test host may exit without disposing its fixtures; the server must not outlive it.
        if (xvfb is not null) AppDomain.CurrentDomain.ProcessExit += (_, _) => Dispose();
    }

    /// <summary>The value for DISPLAY, such as ":99".</summary>
    public string Name { get; }

    public bool OwnsServer => _xvfb is not null;

    /// <summary>A display to use, or null with the reason there is none.</summary>
    public static VirtualDisplay? Acquire(out string reason, int width = 1920, int height = 1080)
    {
        reason = "";
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return new VirtualDisplay(existing, null);

        if (!OnPath("Xvfb"))
        {
            reason = "no DISPLAY and no Xvfb on PATH (install xvfb)";
            return null;
        }
        for (int n = 90 + Environment.ProcessId % 50; n < 400; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var xvfb = Start(n, width, height);
            var wait = Stopwatch.StartNew();
            while (wait.Elapsed < TimeSpan.FromSeconds(10) && !xvfb.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
                Thread.Sleep(20);
            if (!xvfb.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return new VirtualDisplay($":{n}", xvfb);
            // Another server took the number between our check and its start: try the next one.
            if (!xvfb.HasExited) xvfb.Kill(true);
            xvfb.Dispose();
        }
        reason = "Xvfb would not start on any display number";
        return null;
    }

    /// <summary>
    /// Xvfb under a small shell watchdog that stops it when this process dies, even by a crash.
    /// -noreset: an idle server that resets when its last client leaves refuses the next one meanwhile.
    /// -br: a black background, so a window mapped but not yet drawn reads as one colour to the benchmarks.
    /// </summary>
    static Process Start(int number, int width, int height)
    {
        const string script = "Xvfb \"$@\" & x=$!; "
            + "while kill -0 \"$VANTREL_PARENT\" 2>/dev/null && kill -0 $x 2>/dev/null; do sleep 1; done; "
            + "kill $x 2>/dev/null";
        var info = new ProcessStartInfo("sh")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in new[] { "-c", script, "sh", $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset", "-br" })
            info.ArgumentList.Add(a);
        info.Environment["VANTREL_PARENT"] = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var p = Process.Start(info)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    static bool OnPath(string program)
        => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));

    public void Dispose()
    {
        if (_xvfb is null || Interlocked.Exchange(ref _stopped, 1) == 1) return;
        try
        {
            if (!_xvfb.HasExited)
            {
                _xvfb.Kill(true);
                _xvfb.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
    }
}
