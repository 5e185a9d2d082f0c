/*
 * Plays one game between two processes on loopback: a host opens a table with one human seat, and
 * a join with autoplay takes it using the code the host prints. The host must keep running
 * meanwhile, so it is started directly, while join goes through VantrelProcess, which returns only
 * when its process has ended. Then the totals both printed are compared and the host's record is
 * read.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Vantrel.Desktop.Tests;

/// <summary>The host and join commands of the real executable, on loopback only (their bad values are in <see cref="ExecutableTests"/>).</summary>
public sealed class TableCommandTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task A_host_prints_its_code_a_join_plays_the_human_seat_and_the_record_names_the_seats()
    {
        string record = Path.Combine(Path.GetTempPath(), $"vantrel-host-{Guid.NewGuid():N}.jsonl");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vantrel.dll"));
        // Port 0 lets the system pick a free port, which the test learns from the printed code.
        // Seats count from 0, so the human one is seat 1.
        foreach (var a in new[] { "host", "--port", "0", "--loopback", "--mode", "complex", "--seed", "9", "--seats", "ease,human,hard,ease", "--record", record })
            info.ArgumentList.Add(a);
        info.Environment["HOME"] = Path.GetTempPath();
        using var host = Process.Start(info)!;
        try
        {
            string code = (await host.StandardOutput.ReadLineAsync().WaitAsync(Timeout))!;
            Assert.Matches(@"^127\.0\.0\.1:\d+/[0-9A-Z]{4}-[0-9A-Z]{4}$", code);

            var join = VantrelProcess.Run(null, Timeout, "join", code, "--name", "Rami", "--autoplay");
            Assert.True(join.ExitCode == 0, $"exit {join.ExitCode}: {join.Stderr}");
            Assert.StartsWith("seat 1", join.Stdout);
            await host.WaitForExitAsync().WaitAsync(Timeout);
            Assert.Equal(0, host.ExitCode);
            // The code line was read earlier, so what is left of stdout is the totals alone.
            string totals = host.StandardOutput.ReadToEnd().Trim();
            Assert.StartsWith("totals ", totals);
            Assert.Contains(totals, join.Stdout);

            var lines = File.ReadAllLines(record).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            Assert.Equal(10, lines.Count);
            Assert.Equal(["ease", "human", "hard", "ease"], lines[0].GetProperty("seats").EnumerateArray().Select(e => e.GetString()));
            Assert.Equal("Rami", lines[0].GetProperty("players")[1].GetString());
            Assert.Equal(9, lines[0].GetProperty("seed").GetInt32());
        }
        finally
        {
            // A failed assertion or a timeout can leave the host waiting at its table, so it is
            // killed before its record is deleted.
            if (!host.HasExited) host.Kill(true);
            File.Delete(record);
        }
    }
}
