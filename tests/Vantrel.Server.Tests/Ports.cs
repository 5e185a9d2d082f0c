using System.Net;
using System.Net.Sockets;

namespace Vantrel.Server.Tests;

/// <summary>Loopback ports the system says are free now.</summary>
static class Ports
{
    public static int Free()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
