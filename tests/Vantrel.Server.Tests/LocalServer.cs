/*
 * Builds and starts the real server host inside the test process. Start returns only once the host
 * is running, so Port and Grains can be used at once, and disposing the instance stops the host.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Orleans.Storage;

namespace Vantrel.Server.Tests;

/// <summary>A one-silo server in this process on loopback ports from the system, tables in memory.</summary>
sealed class LocalServer : IAsyncDisposable
{
    readonly WebApplication _app;

    LocalServer(WebApplication app, int port)
    {
        _app = app;
        Port = port;
    }

    public int Port { get; }

    public IGrainFactory Grains => _app.Services.GetRequiredService<IGrainFactory>();

    public static async Task<LocalServer> Start(int perAddress = 64, IGrainStorage? storage = null)
    {
        // Free ports and a random cluster name keep servers started by different tests apart.
        var options = new ServeOptions
        {
            Port = ServeProcess.FreePort(),
            SiloPort = ServeProcess.FreePort(),
            LoopbackOnly = true,
            PerAddress = perAddress,
            Cluster = "test-" + Guid.NewGuid().ToString("N")[..8],
        };
        // A given storage is registered under the tables key; with none, the host is built without
        // this extra step.
        Action<IServiceCollection>? store = storage is null ? null : services => services.AddKeyedSingleton(ServerStorage.Tables, storage);
        var app = ServerHost.Build(options, logging => logging.SetMinimumLevel(LogLevel.Warning), store);
        await app.StartAsync().WaitAsync(TimeSpan.FromSeconds(60));
        return new LocalServer(app, options.Port);
    }

    public async ValueTask DisposeAsync()
    {
        // Stopped before it is disposed, with a limit so that a stuck shutdown fails the test.
        await _app.StopAsync().WaitAsync(TimeSpan.FromSeconds(60));
        await _app.DisposeAsync();
    }
}
