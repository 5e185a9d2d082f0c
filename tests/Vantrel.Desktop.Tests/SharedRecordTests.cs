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
}
