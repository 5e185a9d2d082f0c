/*
 * Parses the arguments, builds the host, starts it and waits for shutdown. The exit code is 2 when
 * parsing gives no options, 1 when the start fails in an expected way and 0 after shutdown.
 */
using Microsoft.Extensions.Hosting;
using Vantrel.Server;

// vantrel serve [--port N] [--redis HOST:PORT] ...: the room server, until Ctrl+C or SIGTERM (tables handed off first).
var rest = args.Length > 0 && args[0] == "serve" ? args[1..] : args;
var options = ServeOptions.Parse(rest, out var problem);
if (options is null)
{
    Console.Error.WriteLine("vantrel serve: " + problem);
    return 2;
}
var app = ServerHost.Build(options);
// A port in use or an unreachable Redis ends as one line; other exception types propagate.
try
{
    await app.StartAsync();
}
catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or StackExchange.Redis.RedisConnectionException or Orleans.Runtime.OrleansException)
{
    Console.Error.WriteLine($"vantrel serve: could not start: {e.Message}");
    return 1;
}
Console.WriteLine($"vantrel serve: players connect to port {options.Port}; {(options.Redis is null ? "one silo, tables in memory" : "cluster " + options.Cluster + " on Redis " + options.Redis)}");
await app.WaitForShutdownAsync();
return 0;
