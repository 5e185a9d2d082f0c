using System.ComponentModel;
using System.Diagnostics;

namespace Vantrel.Game.App.Share;

/// <summary>Starts a desktop helper program with an argument list (no shell) and does not wait for it.</summary>
public static class DetachedProcess
{
    /// <summary>Null when the program was started, else why not.</summary>
    public static string? Start(string program, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        try
        {
            var process = Process.Start(info);
            if (process is null) return "could not start " + program;
            // Drain its output so a chatty helper never blocks on a full pipe.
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
