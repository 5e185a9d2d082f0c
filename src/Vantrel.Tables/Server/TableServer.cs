using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vantrel.Tables.Protocol;

namespace Vantrel.Tables.Server;

/// <summary>
/// Serves one table over SignalR (WebSockets only) on Kestrel, bound to loopback and, unless told otherwise, the
/// machine's LAN addresses. Nothing else is served: no files, no other paths. The log stays off, so no key or
/// token is ever written.
/// </summary>
public sealed class TableServer : IAsyncDisposable
{
    readonly WebApplication _app;

    TableServer(WebApplication app, int port, IReadOnlyList<IPAddress> addresses, Table table)
    {
        _app = app;
        Port = port;
        Addresses = addresses;
        Table = table;
    }

    public int Port { get; }

    /// <summary>The addresses listened on, loopback first.</summary>
    public IReadOnlyList<IPAddress> Addresses { get; }

    public Table Table { get; }

    /// <summary>The code to give friends: the first LAN address (else loopback), the port and the table key.</summary>
    public InviteCode Invite => new(Addresses.FirstOrDefault(a => !IPAddress.IsLoopback(a)) ?? IPAddress.Loopback, Port, Table.Key);

    /// <summary>The code that reaches this server from this machine.</summary>
    public InviteCode LoopbackInvite => new(IPAddress.Loopback, Port, Table.Key);

    /// <summary>
    /// Starts serving on <paramref name="port"/> (0: one the system picks); when taken and <paramref name="tryNext"/>,
    /// on the next free one of the nine after it. <paramref name="gateClock"/> times the flood allowance.
    /// </summary>
    public static async Task<TableServer> Start(Table table, int port, bool loopbackOnly, bool tryNext = false, TimeProvider? gateClock = null)
    {
        var addresses = new List<IPAddress> { IPAddress.Loopback };
        if (Socket.OSSupportsIPv6) addresses.Add(IPAddress.IPv6Loopback);
        if (!loopbackOnly) addresses.AddRange(LanAddresses.Find());
        int tries = tryNext && port != 0 ? 10 : 1;
        for (int attempt = 0; ; attempt++)
        {
            int chosen = port == 0 ? FreePort() : port + attempt;
            var app = Build(table, chosen, addresses, gateClock ?? TimeProvider.System);
            try
            {
                await app.StartAsync();
                return new TableServer(app, chosen, addresses, table);
            }
            catch (IOException) when (attempt + 1 < tries || port == 0 && attempt < 5)
            {
                await app.DisposeAsync();
            }
        }
    }

    static WebApplication Build(Table table, int port, IReadOnlyList<IPAddress> addresses, TimeProvider time)
    {
        // The empty builder reads no settings file, no environment and no command line.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = Wire.MaxTransportMessage;
            // Four players, their reconnections and a few strays; never an open door for a crowd.
            k.Limits.MaxConcurrentConnections = 64;
            k.Limits.MaxConcurrentUpgradedConnections = 32;
            foreach (var address in addresses) k.Listen(address, port);
        });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<Microsoft.Extensions.Hosting.IHostLifetime, QuietLifetime>();
        builder.Services.AddSingleton(table);
        builder.Services.AddSingleton(time);
        builder.Services.AddTableSignalR();
        var app = builder.Build();
        app.UseWebSockets();
        app.UseRouting();
        app.MapHub<TableHub>(Wire.Path, HubSettings.Endpoint);
        return app;
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
