/*
 * Runs the xdotool program once per call, waits for it to end and returns its exit code and
 * standard output, and looks through PATH to tell whether it is installed.
 */
using System.Diagnostics;

namespace Vantrel.Desktop.Tests;

/// <summary>Synthetic pointer and key input on the test display.</summary>
public static class XDoTool
{
    public static bool Installed =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool")));

    public static (int Code, string Output) Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Each entry reaches xdotool as one argument, with no shell quoting needed.
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }
}
