using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Orleans.Configuration;
using ConfigurationOptions = StackExchange.Redis.ConfigurationOptions;
using Vantrel.Server.Gateway;
using Vantrel.Tables.Server;
using Vantrel.Tables.Protocol;

namespace Vantrel.Server;

/// <summary>
/// One server process: a silo (tables as grains) and, in the same process, the gateway players connect to, the
/// lobby and the operations pages. Alone it clusters on localhost and keeps tables in memory; with Redis it joins
/// every other silo of the same cluster name and keeps its tables there.
/// </summary>
public static class ServerHost
{
    /// <param name="storage">Registers the tables' store in place of the one in memory (tests hold its writes).</param>
    public static WebApplication Build(ServeOptions options, Action<ILoggingBuilder>? logging = null, Action<IServiceCollection>? storage = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        if (logging is null) builder.Logging.AddJsonConsole(o => o.IncludeScopes = false);
        else logging(builder.Logging);
        builder.Logging.AddFilter("Orleans", LogLevel.Warning).AddFilter("Microsoft", LogLevel.Warning).AddFilter("Polly", LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = Wire.MaxTransportMessage;
            k.Listen(options.LoopbackOnly ? IPAddress.Loopback : IPAddress.Any, options.Port);
        });
        builder.Host.UseOrleans(silo =>
        {
            if (options.Redis is null)
            {
                silo.UseLocalhostClustering(options.SiloPort, gatewayPort: 0, serviceId: options.Cluster, clusterId: options.Cluster);
                if (storage is null) silo.AddMemoryGrainStorage(ServerStorage.Tables);
                else storage(silo.Services);
            }
            else
            {
                var redis = ConfigurationOptions.Parse(options.Redis);
                silo.Configure<ClusterOptions>(c => { c.ClusterId = options.Cluster; c.ServiceId = options.Cluster; });
                silo.ConfigureEndpoints(IPAddress.Loopback, options.SiloPort, 0, listenOnAnyHostAddress: !options.LoopbackOnly);
                silo.UseRedisClustering(o => o.ConfigurationOptions = redis);
                silo.AddRedisGrainStorage(ServerStorage.Tables, o => o.ConfigurationOptions = redis);
            }
            // A lost silo is noticed within seconds, so its tables wake elsewhere while their players still wait.
            silo.Configure<ClusterMembershipOptions>(m =>
            {
                m.ProbeTimeout = TimeSpan.FromSeconds(1);
                m.NumMissedProbesLimit = 2;
                m.NumVotesForDeathDeclaration = 1;
                m.TableRefreshTimeout = TimeSpan.FromSeconds(2);
            });
            silo.Configure<GrainCollectionOptions>(g => g.CollectionAge = TimeSpan.FromHours(2));
        });
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(new AddressLimits(options.PerAddress, TimeProvider.System));
        builder.Services.AddSingleton<ServerCounters>();
        builder.Services.AddSingleton<TableHomes>();
        builder.Services.AddHostedService<SiloWatch>();
        builder.Services.Configure<HostOptions>(h => h.ShutdownTimeout = TimeSpan.FromSeconds(20));
        builder.Services.AddTableSignalR();
        var app = builder.Build();
        app.UseWebSockets();
        app.MapHub<ServerHub>(Wire.Path, HubSettings.Endpoint);
        ServerPages.Map(app);
        return app;
    }
}
