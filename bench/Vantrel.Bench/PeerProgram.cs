using System.Diagnostics;

namespace Vantrel.Bench;

/// <summary>One of the programs the peer benchmarks start: the game, GNOME Aisleriot, or a bare Raylib-cs window.</summary>
public sealed record PeerProgram(string Name, string File, string[] Arguments)
{
    public const string AisleriotPath = "/usr/games/sol";

    /// <summary>The game's executable: a published build's apphost when given, else the build beside the benchmarks.</summary>
    public static (string File, string[] Prefix) Game(string? published)
        => published is not null ? (published, []) : ("dotnet", [DesktopBenchSupport.Executable]);

    public static PeerProgram Vantrel(string? published, params string[] args)
    {
        var (file, prefix) = Game(published);
        return new PeerProgram("vantrel", file, [.. prefix, .. args]);
    }

    public static PeerProgram Bare(string? published, double seconds)
    {
        var (file, prefix) = Game(published);
        return new PeerProgram("bare window", file, [.. prefix, "--bench-bare", "--quit-after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
    }

    public static PeerProgram Aisleriot() => new("aisleriot", AisleriotPath, []);

    /// <summary>Starts it on <paramref name="display"/> with a fresh temporary home, output discarded.</summary>
    public Process Start(string display, string home)
    {
        var info = new ProcessStartInfo(File) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = home };
        foreach (var a in Arguments) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        info.Environment["HOME"] = home;
        foreach (var v in new[] { "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME", "XDG_DATA_HOME" }) info.Environment.Remove(v);
        // No session bus here: keep GTK from waiting on the accessibility bus and the settings daemon.
        info.Environment["NO_AT_BRIDGE"] = "1";
        info.Environment["GSETTINGS_BACKEND"] = "memory";
        var p = Process.Start(info)!;
        p.OutputDataReceived += (_, _) => { };
        // With the start trace asked for, the game's marks are shown beside the outside view of the same start.
        bool trace = Environment.GetEnvironmentVariable(global::Vantrel.Engine.StartTrace.Variable) is not null;
        p.ErrorDataReceived += (_, e) => { if (trace && e.Data?.StartsWith("start-trace", StringComparison.Ordinal) == true) Console.WriteLine($"    {Name}: {e.Data}"); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Makes sure Aisleriot is there, installing it with apt-get when it is not. Returns whether it is.</summary>
    public static bool EnsureAisleriot()
    {
        if (System.IO.File.Exists(AisleriotPath)) return true;
        Console.WriteLine("installing aisleriot (apt-get install -y aisleriot) ...");
        var info = new ProcessStartInfo("apt-get") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "install", "-y", "aisleriot" }) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info)!;
            p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.WriteLine($"cannot install aisleriot: {e.Message}");
        }
        return System.IO.File.Exists(AisleriotPath);
    }

    /// <summary>Resident memory in MB from /proc/PID/status, or NaN once the process is gone.</summary>
    public static double ResidentMb(int pid)
    {
        try
        {
            foreach (var line in System.IO.File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        }
        catch (IOException) { }
        return double.NaN;
    }
}
