using System.Diagnostics;
using System.Globalization;

namespace Vantrel.Server;

/// <summary>A `vantrel serve` process on loopback (for the tests and the load benchmark), one silo or one of a cluster on Redis; killed when disposed.</summary>
public sealed class ServeProcess : IDisposable
{
    readonly Process _process;

    ServeProcess(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }

    public int Id => _process.Id;

    public static ServeProcess Start(string? redis, string cluster, int perAddress = 1000)
    {
        int port = FreePort();
        int silo = FreePort();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { typeof(ServerHost).Assembly.Location, "serve", "--loopback", "--cluster", cluster,
            "--port", port.ToString(CultureInfo.InvariantCulture), "--silo-port", silo.ToString(CultureInfo.InvariantCulture), "--per-address", perAddress.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        if (redis is not null)
        {
            start.ArgumentList.Add("--redis");
            start.ArgumentList.Add(redis);
        }
        var process = Process.Start(start)!;
        // Its log is read and let go, so a full pipe never stops it.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new ServeProcess(process, port);
    }

    /// <summary>A loopback port the system says is free now.</summary>
    public static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        return ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>SIGTERM, as a service manager stops it: its tables are put to sleep before it exits. False when it did not exit in time.</summary>
    public bool Terminate(TimeSpan bound)
    {
        using (var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-TERM", Id.ToString(CultureInfo.InvariantCulture) }, UseShellExecute = false }))
            kill?.WaitForExit(10_000);
        return _process.WaitForExit(bound);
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
