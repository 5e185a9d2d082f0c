using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vantrel.Server.Gateway;
using Vantrel.Server.Grains;
using Vantrel.Server.Lobby;
using Vantrel.Tables;
using Vantrel.Tables.Protocol;

namespace Vantrel.Server;

/// <summary>
/// The server's plain HTTP pages: the lobby (open a table, list the public ones waiting) and the operations pages.
/// Everything is read from the query string and answered as text lines; no page touches a file.
/// </summary>
static class ServerPages
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/health", () => Results.Text("ok\n"));
        app.MapGet("/status", Status);
        app.MapGet("/tables", Waiting);
        app.MapPost("/tables", Open);
        app.MapGet("/tables/{key}/record", Record);
    }

    static async Task<IResult> Status(IGrainFactory grains, ServerCounters counters)
    {
        var silos = await grains.GetGrain<IManagementGrain>(0).GetHosts(onlyActive: true);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"tables here: {counters.Tables}\n");
        text.Append(CultureInfo.InvariantCulture, $"players here: {counters.Players}\n");
        text.Append(CultureInfo.InvariantCulture, $"silos: {silos.Count}\n");
        foreach (var silo in silos.Keys.OrderBy(s => s.ToString())) text.Append(CultureInfo.InvariantCulture, $"silo {silo.Endpoint}\n");
        return Results.Text(text.ToString());
    }

    /// <summary>One line per public table waiting: its code, its mode and its free seats.</summary>
    static async Task<IResult> Waiting(HttpContext http, IGrainFactory grains)
    {
        var waiting = await grains.GetGrain<ILobbyGrain>(0).Waiting();
        var text = new StringBuilder();
        foreach (var entry in waiting)
            text.Append(CultureInfo.InvariantCulture, $"{Code(http, entry.Key)} {entry.Mode} {entry.Free}\n");
        return Results.Text(text.ToString());
    }

    /// <summary>Opens a table: ?mode=kingdoms&amp;seats=human,human,ease,hard&amp;public=1&amp;seed=N; answers its invite code.</summary>
    static async Task<IResult> Open(HttpContext http, IGrainFactory grains, AddressLimits limits, ILoggerFactory logs)
    {
        var address = http.Connection.RemoteIpAddress ?? IPAddress.None;
        if (!limits.Open(address)) return Results.Text("too many tables opened from this address; wait a moment\n", statusCode: 429);
        var query = http.Request.Query;
        var setup = new TableSetup
        {
            Mode = query["mode"].FirstOrDefault() ?? "Kingdoms",
            Seats = (query["seats"].FirstOrDefault() ?? "human,human,human,human").Split(','),
            Public = query["public"].FirstOrDefault() is "1" or "true",
            Seed = int.TryParse(query["seed"].FirstOrDefault(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed) ? seed : RandomNumberGenerator.GetInt32(int.MaxValue),
            TurnSeconds = Seconds(query["turn"].FirstOrDefault(), 60),
            GraceSeconds = Seconds(query["grace"].FirstOrDefault(), 120),
        };
        for (int attempt = 0; attempt < 3; attempt++)
        {
            var key = TableKey.New();
            var refusal = await grains.GetGrain<ITableGrain>(Table.KeyHash(key)).Open(key, setup);
            if (refusal is null) return Results.Text(Code(http, key) + "\n");
            if (refusal != TableGrain.Taken) return Results.Text(refusal + "\n", statusCode: 400);
        }
        logs.CreateLogger("Vantrel.Server.Lobby").LogWarning("Three new keys in a row were taken");
        return Results.Text("could not find a free key; try again\n", statusCode: 503);
    }

    /// <summary>A finished game's moves (as a kept table, no token hashes), for whoever holds its key.</summary>
    static async Task<IResult> Record(string key, IGrainFactory grains)
    {
        if (!TableKey.TryNormalize(key, out var normal)) return Results.Text("no such table\n", statusCode: 404);
        var kept = await grains.GetGrain<ITableGrain>(Table.KeyHash(normal)).Finished(normal);
        return kept is null ? Results.Text("no finished game with that key\n", statusCode: 404) : Results.Text(kept, "application/json");
    }

    static double Seconds(string? text, double fallback) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s) ? s : fallback;

    /// <summary>The code that reaches this silo the way the asking player reached it.</summary>
    static string Code(HttpContext http, string key) =>
        new InviteCode(http.Connection.LocalIpAddress is { } local && !local.Equals(IPAddress.None) ? Unmapped(local) : IPAddress.Loopback, http.Connection.LocalPort, key).ToString();

    static IPAddress Unmapped(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
