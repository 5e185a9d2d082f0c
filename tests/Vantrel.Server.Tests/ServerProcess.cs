using System.Diagnostics;
using System.Globalization;

namespace Vantrel.Server.Tests;

/// <summary>A real `vantrel serve` process on loopback, joined to a cluster on Redis; killed when disposed.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process _process;

    ServerProcess(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }

    public static ServerProcess Start(string redis, string cluster)
    {
        int port = Ports.Free();
        int silo = Ports.Free();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { typeof(ServerHost).Assembly.Location, "serve", "--loopback", "--redis", redis, "--cluster", cluster,
            "--port", port.ToString(CultureInfo.InvariantCulture), "--silo-port", silo.ToString(CultureInfo.InvariantCulture), "--per-address", "1000" })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // Its log is read and let go, so a full pipe never stops it.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new ServerProcess(process, port);
    }

    /// <summary>SIGKILL: the silo gets no chance to hand anything off.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10_000);
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
