/*
 * Measures how many four-player tables `vantrel serve` can carry, by driving real server processes
 * over loopback. Run checks the arguments and blocks on Measure, which starts the servers, waits
 * for Ready on each, and gets invite codes for new tables from Open. The order of readings
 * matters: memory is sampled with no tables, then with idle tables, and only then do the players
 * start. One async loop per table plays game after game, while the main flow samples the servers'
 * memory. The loops share the player list and the game counters, and the report is computed once
 * they have ended.
 */
using System.Globalization;
using System.Net;
using Vantrel.Server;
using Vantrel.Server.Client;
using Vantrel.Tables.Protocol;

namespace Vantrel.Bench;

/// <summary>
/// "serve-load TABLES MINUTES [SILOS REDIS]": `vantrel serve` processes on loopback (one silo in memory, or SILOS
/// silos on the Redis at REDIS), TABLES tables of four computer-driven players in this process, each table
/// played game after game as fast as its players answer. Prints the round trip from a command to the next update
/// its player hears (p50, p99), the servers' CPU and memory per table (idle and playing), commands a second, and
/// commands refused or never answered.
/// </summary>
public static class ServeLoadBench
{
    /// <summary>
    /// The goals are only printed beside the results; missing one does not change the exit code.
    /// </summary>
    const double GoalP99Ms = 50;
    const double GoalIdleKb = 100;

    [Benchmark("serve-load", "tables of four bot players on vantrel serve over loopback: round trip, CPU and memory per table, commands/s, refusals")]
    public static int Run(string[] args)
    {
        var c = CultureInfo.InvariantCulture;
        // A value that does not parse or is out of range falls back to the default instead of
        // being clamped: 2001 tables gives 50, 31 minutes gives 1, and 6 silos gives 1.
        int tables = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, c, out int t) && t is > 0 and <= 2000 ? t : 50;
        double minutes = args.Length > 1 && double.TryParse(args[1], NumberStyles.AllowDecimalPoint, c, out double m) && m is > 0 and <= 30 ? m : 1;
        int silos = args.Length > 2 && int.TryParse(args[2], NumberStyles.None, c, out int s) && s is > 0 and <= 5 ? s : 1;
        string? redis = args.Length > 3 ? args[3] : null;
        if (silos > 1 && redis is null)
        {
            Console.WriteLine("serve-load: more than one silo needs REDIS (127.0.0.1:PORT)");
            return 2;
        }
        // The check is on literal text, so "localhost:6379" is refused too, even with one silo.
        if (redis is not null && !redis.StartsWith("127.0.0.1:", StringComparison.Ordinal))
        {
            Console.WriteLine("serve-load: Redis must be on loopback");
            return 2;
        }
        return Measure(tables, minutes, silos, redis).GetAwaiter().GetResult();
    }

    static async Task<int> Measure(int tables, double minutes, int siloCount, string? redis)
    {
        var c = CultureInfo.InvariantCulture;
        // The silos of this run share one random name, so that another run on the same Redis gets
        // a different one.
        string cluster = "load-" + Guid.NewGuid().ToString("N")[..8];
        var silos = Enumerable.Range(0, siloCount).Select(_ => ServeProcess.Start(redis, cluster, perAddress: 100_000)).ToArray();
        try
        {
            // Each server must report the full silo count before the baseline is read or a table
            // is opened; the early return still passes through the finally block that stops them.
            foreach (var silo in silos)
                if (!await Ready(silo.Port, siloCount)) return 1;
            var gateways = silos.Select(x => new IPEndPoint(IPAddress.Loopback, x.Port)).ToArray();
            double baseMb = silos.Sum(x => PeerProgram.ResidentMb(x.Id));
            var first = new InviteCode[tables];
            for (int i = 0; i < tables; i++) first[i] = await Open(silos[i % siloCount].Port, 1000 + i);
            GC.Collect();
            double idleMb = silos.Sum(x => PeerProgram.ResidentMb(x.Id));
            // Read after the first tables are open, so their creation is not charged to play;
            // tables opened between games are.
            double cpu0 = silos.Sum(x => DesktopBenchSupport.CpuSeconds(x.Id));

            // After `until` no new game starts; `stop` cancels games still running a minute later,
            // so a run of 1 minute can last about 2.
            var until = DateTime.UtcNow.AddMinutes(minutes);
            using var stop = new CancellationTokenSource(TimeSpan.FromMinutes(minutes + 1));
            var players = new List<RoamingPlayer>();
            int games = 0, unfinished = 0;
            var slots = Enumerable.Range(0, tables).Select(async i =>
            {
                var code = first[i];
                for (int round = 0; ; round++)
                {
                    // The last argument differs for each player within a round: table 2, seat 3,
                    // round 1 gives 8 + 3 + 7919 = 7930.
                    var four = Enumerable.Range(0, 4).Select(p => new RoamingPlayer(gateways, code.Key, $"B{p}", i * 4 + p + round * 7919)).ToArray();
                    // The table loops run concurrently and List is not thread-safe.
                    lock (players) players.AddRange(four);
                    var ends = await Task.WhenAll(four.Select(p => p.Play(stop.Token)));
                    if (ends.All(e => e == "the game is over")) Interlocked.Increment(ref games);
                    else Interlocked.Increment(ref unfinished);
                    // Tested only after a game ends, so even a very short run plays one round per
                    // table.
                    if (DateTime.UtcNow >= until) return;
                    code = await Open(silos[(i + round) % siloCount].Port, 5000 + i * 1000 + round);
                }
            }).ToArray();
            double peakMb = 0;
            var started = DateTime.UtcNow;
            while (!Task.WhenAll(slots).IsCompleted)
            {
                peakMb = Math.Max(peakMb, silos.Sum(x => PeerProgram.ResidentMb(x.Id)));
                // Wakes each second for another sample, or at once when the last table ends; a
                // peak between two samples is missed.
                await Task.WhenAny(Task.WhenAll(slots), Task.Delay(1000));
            }
            double elapsed = (DateTime.UtcNow - started).TotalSeconds;
            double cpu = silos.Sum(x => DesktopBenchSupport.CpuSeconds(x.Id)) - cpu0;
            var trips = players.SelectMany(p => p.RoundTrips()).Order().ToArray();
            long sent = players.Sum(p => (long)p.Sent), refused = players.Sum(p => (long)p.Refused);
            long unanswered = sent - trips.Length;
            // The trips are sorted ascending, so 200 of them give indexes 100 and 198. With none,
            // NaN is printed instead of indexing an empty array.
            double p50 = trips.Length == 0 ? double.NaN : trips[trips.Length / 2], p99 = trips.Length == 0 ? double.NaN : trips[(int)(trips.Length * 0.99)];
            double idleKb = (idleMb - baseMb) * 1024 / tables;
            Console.WriteLine(string.Create(c, $"serve-load: {tables} tables x 4 bot players ({tables * 4} connections), {elapsed:F0} s, {siloCount} silo(s){(redis is null ? ", tables in memory" : ", Redis " + redis)}"));
            Console.WriteLine(string.Create(c, $"  round trip, command to the next update: {trips.Length} commands, p50 {p50:F2} ms, p99 {p99:F2} ms (goal p99 <= {GoalP99Ms:F0} ms)"));
            Console.WriteLine(string.Create(c, $"  commands/s {sent / elapsed:F0}; whole games {games}, cut by the end of the run {unfinished}"));
            // A player in a cut game may have one command still in flight, so four per such game
            // are forgiven: 10 unanswered with 2 games cut reports 2.
            Console.WriteLine(string.Create(c, $"  refused {refused}, never answered {Math.Max(0, unanswered - unfinished * 4)} (beyond one a player of a game cut short)"));
            // Each player counts once, under its last refusal, so these counts need not add up to
            // the refused total.
            foreach (var reason in players.Where(p => p.LastRefusal is not null).GroupBy(p => p.LastRefusal).OrderByDescending(g => g.Count()).Take(3))
                Console.WriteLine(string.Create(c, $"    refused: {reason.Key} ({reason.Count()} players)"));
            Console.WriteLine(string.Create(c, $"  servers: CPU {cpu / elapsed * 100:F0} % of one core, {cpu * 1000 / Math.Max(1, sent):F2} ms per command; memory {baseMb:F0} MB empty, {idleKb:F0} KB per idle table (goal <= {GoalIdleKb:F0}), {peakMb:F0} MB at most while playing ({(peakMb - baseMb) * 1024 / tables:F0} KB per playing table)"));
            Console.WriteLine(string.Create(c, $"  load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}"));
            Console.WriteLine("  reproduce: dotnet run -c Release --project bench/Vantrel.Bench -- serve-load " + string.Join(' ', new[] { tables.ToString(c), minutes.ToString(c), siloCount.ToString(c), redis ?? "" }).Trim());
            return 0;
        }
        finally
        {
            foreach (var silo in silos) silo.Dispose();
        }
    }

    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(30) };

    static async Task<InviteCode> Open(int port, int seed)
    {
        using var answer = await Http.PostAsync($"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}/tables?mode=Complex&seats=human,human,human,human&seed={seed.ToString(CultureInfo.InvariantCulture)}", null);
        var text = (await answer.Content.ReadAsStringAsync()).Trim();
        // The HTTP status is not examined; whether the body parses as an invite code decides, and
        // the exception carries the server's own text.
        return InviteCode.Parse(text, out var problem) ?? throw new InvalidOperationException($"serve-load: the lobby said {text} ({problem})");
    }

    static async Task<bool> Ready(int port, int silos)
    {
        // The pauses alone add up to 300 x 200 ms, one minute, before giving up.
        for (int i = 0; i < 300; i++)
        {
            try
            {
                var text = await Http.GetStringAsync($"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}/status");
                // A substring match suffices while counts have one digit, which Run's limit of 5
                // ensures; "silos: 1" would also match "silos: 12".
                if (text.Contains($"silos: {silos.ToString(CultureInfo.InvariantCulture)}", StringComparison.Ordinal)) return true;
            }
            catch (HttpRequestException)
            {
                // Not listening yet.
            }
            await Task.Delay(200);
        }
        Console.WriteLine($"serve-load: the server on port {port} did not start");
        return false;
    }
}
