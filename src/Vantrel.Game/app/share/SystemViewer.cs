using System.ComponentModel;
using System.Diagnostics;

namespace Vantrel.Game;

/// <summary>Opens a file with the desktop's chosen program through xdg-open, run directly (no shell) and not waited for.</summary>
public static class SystemViewer
{
    public const string Opener = "xdg-open";

    /// <summary>Null when the viewer was started, else why not.</summary>
    public static string? Open(string path) => Open(path, Environment.GetEnvironmentVariable("PATH"));

    public static string? Open(string path, string? pathList)
    {
        var program = ExecutableSearch.Find(Opener, pathList);
        if (program is null) return "no " + Opener + " on PATH; the picture is at " + path;
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(path);
        try
        {
            var process = Process.Start(info);
            if (process is null) return "could not start " + program;
            // Drain its output so a chatty viewer never blocks on a full pipe.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => process.Dispose();
            return null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return "could not start " + program + ": " + e.Message;
        }
    }
}
