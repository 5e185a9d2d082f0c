using System.Text.Json;

namespace Vantrel.Desktop.Tests;

/// <summary>Two runs of the real executable recording into one file at once, as two terminals would.</summary>
public sealed class SharedRecordTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [Fact]
    public async Task Two_simulations_recording_into_one_file_at_once_leave_every_line_whole()
    {
        using var dir = new TempFolder();
        var record = dir.File("games.jsonl");
        const int Games = 40;

        VantrelProcess.Result Run(int seed) => VantrelProcess.Run(null, Timeout, "simulate", "--games", Games.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--record", record);
        var runs = await Task.WhenAll(Task.Run(() => Run(41)), Task.Run(() => Run(42)));

        foreach (var r in runs) Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        var lines = File.ReadAllLines(record);
        foreach (var line in lines) JsonDocument.Parse(line).Dispose();
        // Both runs' games are all there: nothing one wrote was written over by the other.
        Assert.Equal(2 * Games, lines.Count(l => l.StartsWith("{\"type\":\"game\"", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_record_truncated_while_it_is_written_goes_on_at_its_new_end_without_holes()
    {
        using var dir = new TempFolder();
        var record = dir.File("games.jsonl");
        var run = Task.Run(() => VantrelProcess.Run(null, Timeout, "simulate", "--games", "3000", "--seed", "5", "--record", record));

        // What log rotation by copy and truncate does, over and over while the games are written.
        int truncations = 0;
        while (!run.IsCompleted)
        {
            if (File.Exists(record))
            {
                using (new FileStream(record, FileMode.Truncate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { }
                truncations++;
            }
            await Task.Delay(5);
        }
        var r = await run;

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.True(truncations > 0, "the record was never truncated while written");
        var bytes = File.ReadAllBytes(record);
        Assert.DoesNotContain((byte)0, bytes);
        foreach (var line in File.ReadAllLines(record)) JsonDocument.Parse(line).Dispose();
    }
}
