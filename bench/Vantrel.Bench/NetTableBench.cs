/*
 * Measures how quickly a hosted table answers its players and what the host process costs. Run
 * plays one uncounted game and then the counted ones through PlayOne, which starts a host, reads
 * its invite code, connects four clients and samples /proc until they have all ended. The play
 * itself happens in TimedPlayer, which answers each client's update events, so PlayOne only
 * watches once the last client has joined. The four players share one list of round trips, guarded
 * by a lock on the list itself.
 */
using System.Diagnostics;
using System.Globalization;
using Vantrel.Tables.Client;
using Vantrel.Tables.Protocol;

namespace Vantrel.Bench;

/// <summary>
/// "net-table": a hosted table in its own process (the executable's host command, loopback only) and four joined
/// players in this one, each playing by itself. Each command's round trip runs from the send to the update that
/// carries its event; the host's CPU time and resident memory are read from /proc while it serves.
/// </summary>
public static class NetTableBench
{
    const double GoalP99Ms = 10;

    /// <summary>
    /// Returns 1 when a host gave no usable code. A missed goal is only printed and still returns
    /// 0.
    /// </summary>
    [Benchmark("net-table", "command-to-event round trip at a hosted table on loopback with four clients; host CPU and memory")]
    public static int Run(string[] args)
    {
        var c = CultureInfo.InvariantCulture;
        // Accepts 1 to 50 games and falls back to 3 for the rest: "0", "51", "-2" and "x" all give
        // 3.
        int games = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, c, out int n) && n is > 0 and <= 50 ? n : 3;
        var trips = new List<double>();
        var cpu = new List<double>();
        var idle = new List<double>();
        var peak = new List<double>();
        // The first game warms up the clients' code; its figures are left out.
        for (int g = 0; g <= games; g++)
        {
            // Seeds count up from 500, so three counted games use 501 to 503. Blocking here keeps
            // one host running at a time.
            var one = PlayOne(500 + g).GetAwaiter().GetResult();
            if (one is null) return 1;
            if (g == 0) continue;
            trips.AddRange(one.Value.Trips);
            cpu.Add(one.Value.CpuSeconds);
            idle.Add(one.Value.IdleMb);
            peak.Add(one.Value.PeakMb);
        }
        trips.Sort();
        // Positions in the sorted list, rounded down: with 650 trips p50 is index 325 and p99 is
        // index 643, which leaves six slower trips above it.
        double p50 = trips[trips.Count / 2], p99 = trips[(int)(trips.Count * 0.99)], max = trips[^1];
        Console.WriteLine(string.Create(c, $"net-table: {games} Kingdoms games, four joined players on loopback (after one game to warm up)"));
        Console.WriteLine(string.Create(c, $"  round trip, command to its event: {trips.Count} commands, p50 {p50:F2} ms, p99 {p99:F2} ms, max {max:F2} ms (goal p99 <= {GoalP99Ms:F0} ms)"));
        Console.WriteLine(string.Create(c, $"  host process: CPU {cpu.Average():F2} s a game of {trips.Count / games} commands, from the first join to the end, resident {idle.Average():F0} MB waiting, {peak.Average():F0} MB at most during the game"));
        Console.WriteLine(string.Create(c, $"  load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}"));
        Console.WriteLine(p99 <= GoalP99Ms ? "  within the goal" : "  OVER the goal");
        Console.WriteLine("  reproduce: dotnet run -c Release --project bench/Vantrel.Bench -- net-table " + games.ToString(c));
        return 0;
    }

    /// <summary>
    /// Plays one game against a fresh host and gives null when its first line is no invite code.
    /// The waits for that line, the joins and the host's exit throw after 30 s each.
    /// </summary>
    static async Task<(List<double> Trips, double CpuSeconds, double IdleMb, double PeakMb)?> PlayOne(int seed)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(DesktopBenchSupport.Executable);
        foreach (var a in new[] { "host", "--port", "0", "--loopback", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--seats", "human,human,human,human" })
            info.ArgumentList.Add(a);
        // The kept table goes to a folder of the benchmark's own, never the player's.
        var state = Path.Combine(Path.GetTempPath(), "vantrel-net-table-" + Guid.NewGuid().ToString("N"));
        info.Environment["XDG_STATE_HOME"] = state;
        using var host = Process.Start(info)!;
        try
        {
            var line = await host.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            var code = InviteCode.Parse(line, out var problem);
            if (code is null)
            {
                Console.Error.WriteLine($"net-table: the host printed no code ({problem}): {line}");
                return null;
            }
            // Both baselines are read after the host is ready and before a client connects, so the
            // cost of starting the runtime stays out of the game's CPU time.
            double idleMb = ResidentMb(host.Id);
            double startCpu = CpuSeconds(host.Id);
            var trips = new List<double>();
            var clients = new List<TableClient>();
            for (int s = 0; s < 4; s++)
            {
                var client = await TableClient.Connect(code);
                clients.Add(client);
                // The player lives on through its subscription to the client. It must subscribe
                // before Join, or it could miss the update that gives it its first turn.
                _ = new TimedPlayer(client, s, trips);
            }
            foreach (var client in clients) await client.Join("bench").WaitAsync(TimeSpan.FromSeconds(30));
            double peakMb = idleMb;
            var ended = Task.WhenAll(clients.Select(cl => cl.Ended));
            using var cancel = new CancellationTokenSource(TimeSpan.FromMinutes(5));
            // Samples memory about every 50 ms, so a shorter spike can go unseen. WhenAny wakes
            // the loop as soon as the last client ends.
            while (!ended.IsCompleted && !cancel.IsCancellationRequested)
            {
                peakMb = Math.Max(peakMb, ResidentMb(host.Id));
                await Task.WhenAny(ended, Task.Delay(50));
            }
            // Read before the wait for the host's exit, because /proc/PID goes away with the
            // process.
            double cpu = CpuSeconds(host.Id) - startCpu;
            foreach (var client in clients) await client.DisposeAsync();
            await host.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
            // Hands back a copy made under the players' lock, so the result does not share their
            // list.
            lock (trips) return (trips.ToList(), cpu, idleMb, peakMb);
        }
        finally
        {
            // An early return or an exception can leave the host running, so it is killed with its
            // children. The folder exists only if something created it.
            if (!host.HasExited) host.Kill(true);
            if (Directory.Exists(state)) Directory.Delete(state, recursive: true);
        }
    }

    /// <summary>An autoplaying seat that times each of its commands until the table says it happened.</summary>
    sealed class TimedPlayer
    {
        readonly TableClient _client;
        readonly AutoPlayer _choice;
        readonly List<double> _trips;
        /// <summary>
        /// Timestamp of the command still waiting for its event, or -1 when none is.
        /// </summary>
        long _sentAt = -1;
        /// <summary>
        /// Key of the last position this player answered; see OnUpdate.
        /// </summary>
        long _acted = -1;

        public TimedPlayer(TableClient client, int seed, List<double> trips)
        {
            _client = client;
            _choice = new AutoPlayer(seed);
            _trips = trips;
            client.Updated += OnUpdate;
        }

        /// <summary>
        /// Closes the open round trip before choosing the next command: one update can carry this
        /// seat's event and also give it the turn again, and the new send overwrites _sentAt.
        /// </summary>
        void OnUpdate(SeatUpdate update)
        {
            int seat = update.View.Seat;
            if (_sentAt >= 0 && update.Events.Any(e => e.Seat == seat && e.Kind is TableEventKind.CardPlayed or TableEventKind.ContractChosen or TableEventKind.Passed))
            {
                lock (_trips) _trips.Add(Stopwatch.GetElapsedTime(_sentAt).TotalMilliseconds);
                _sentAt = -1;
            }
            var command = _choice.Choose(update.View);
            // The sequence number once the update's events are counted in. An update at 40 with
            // two events and an empty one at 42 both give 42, so the second does not make the
            // player send again.
            long key = update.Seq + update.Events.Length;
            if (command is null || key == _acted) return;
            _acted = key;
            _sentAt = Stopwatch.GetTimestamp();
            _ = _client.Send(command);
        }
    }

    /// <summary>
    /// The VmRSS line is in kB, so 204800 becomes 200 MB. Without such a line the result is 0,
    /// which cannot raise the peak.
    /// </summary>
    static double ResidentMb(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        return 0;
    }

    /// <summary>
    /// Splitting after the command name makes the process state, the third field, index 0; the 14th
    /// and 15th are then 11 and 12. Ticks of 150 and 50 give 2 s.
    /// </summary>
    static double CpuSeconds(int pid)
    {
        var fields = File.ReadAllText($"/proc/{pid}/stat").Split(')')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // utime and stime, the 14th and 15th fields of the whole line, in clock ticks of 1/100 s.
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }
}
