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
        app.MapPost("/match", Match);
        app.MapGet("/tables/{key}/record", Record);
    }

    /// <summary>The figures for anyone; the silos' own addresses only for a caller on this machine.</summary>
    static async Task<IResult> Status(HttpContext http, IGrainFactory grains, ServerCounters counters)
    {
        var silos = await grains.GetGrain<IManagementGrain>(0).GetHosts(onlyActive: true);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"tables here: {counters.Tables}\n");
        text.Append(CultureInfo.InvariantCulture, $"players here: {counters.Players}\n");
        text.Append(CultureInfo.InvariantCulture, $"silos: {silos.Count}\n");
        if (http.Connection.RemoteIpAddress is { } caller && IPAddress.IsLoopback(caller))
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
    static async Task<IResult> Open(HttpContext http, IGrainFactory grains, AddressLimits limits)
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
        var (key, refusal) = await TableOpener.Open(grains, setup);
        return key is null ? Results.Text(refusal + "\n", statusCode: 400) : Results.Text(Code(http, key) + "\n");
    }

    /// <summary>
    /// Quick match: ?mode=kingdoms&amp;wait=S&amp;level=ease waits up to S seconds (at most 60) for others and answers
    /// the code of the table they share, computers in the seats nobody came for.
    /// </summary>
    static async Task<IResult> Match(HttpContext http, IGrainFactory grains, AddressLimits limits)
    {
        var address = http.Connection.RemoteIpAddress ?? IPAddress.None;
        if (!limits.Open(address)) return Results.Text("too many tables opened from this address; wait a moment\n", statusCode: 429);
        var query = http.Request.Query;
        if (!Enum.TryParse<Vantrel.Trix.GameMode>(query["mode"].FirstOrDefault() ?? "Kingdoms", ignoreCase: true, out var mode) || mode is not (Vantrel.Trix.GameMode.Kingdoms or Vantrel.Trix.GameMode.Complex))
            return Results.Text("the mode must be kingdoms or complex\n", statusCode: 400);
        int wait = int.TryParse(query["wait"].FirstOrDefault(), NumberStyles.None, CultureInfo.InvariantCulture, out int w) ? w : 20;
        var level = query["level"].FirstOrDefault() ?? "ease";
        if (wait is < 1 or > 60 || !LevelNames.TryParse(level, out _)) return Results.Text("wait is 1 to 60 seconds and level ease, hard or superhard\n", statusCode: 400);
        var key = await grains.GetGrain<IMatchGrain>(mode.ToString()).Arrive(wait, level);
        return key is null ? Results.Text("the match could not open a table; try again\n", statusCode: 503) : Results.Text(Code(http, key) + "\n");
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
