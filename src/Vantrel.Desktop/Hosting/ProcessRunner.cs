/*
 * Starts a program without a shell, passes each argument as its own list entry so spaces need no
 * quoting, and returns its standard output only when it exits with code 0 within the timeout.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Vantrel.Desktop;

/// <summary>Runs a small helper program (fc-match, fc-list) and returns what it printed, or null when it could not run.</summary>
public static class ProcessRunner
{
    public static string? Run(string program, IEnumerable<string> arguments, int timeoutMs = 5000)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info);
            if (p is null) return null;
            // Both pipes are read while the program runs: one left unread could fill up and block
            // it until the timeout.
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(timeoutMs))
            {
                p.Kill(true);
                return null;
            }
            return p.ExitCode == 0 ? output.Result : null;
        }
        catch (Win32Exception) { return null; }
        catch (InvalidOperationException) { return null; }
    }
}
