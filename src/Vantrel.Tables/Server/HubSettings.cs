using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Tables.Protocol;

namespace Vantrel.Tables.Server;

/// <summary>The table hub's transport settings, one set for every server that speaks the table protocol.</summary>
public static class HubSettings
{
    /// <summary>SignalR with the message limits, one call at a time per client, and the protocol's JSON.</summary>
    public static void AddTableSignalR(this IServiceCollection services) =>
        services.AddSignalR(o =>
        {
            o.MaximumReceiveMessageSize = Wire.MaxTransportMessage;
            o.MaximumParallelInvocationsPerClient = 1;
            o.EnableDetailedErrors = false;
            o.KeepAliveInterval = TimeSpan.FromSeconds(5);
            o.ClientTimeoutInterval = TimeSpan.FromSeconds(20);
        }).AddJsonProtocol(o => o.PayloadSerializerOptions.TypeInfoResolverChain.Insert(0, TablesJson.Default));

    /// <summary>WebSockets only, with the protocol's buffer limits.</summary>
    public static void Endpoint(HttpConnectionDispatcherOptions o)
    {
        o.Transports = HttpTransportType.WebSockets;
        o.ApplicationMaxBufferSize = Wire.MaxTransportMessage;
        o.TransportMaxBufferSize = 64 * 1024;
    }
}
