using System.Text.Json;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Services;

/// <summary>A whole headless game with the game's analytics pointed at a file; changes process-wide switches, so runs alone.</summary>
[Collection(nameof(LogSwitchesCollection))]
public sealed class WholeGameAnalyticsTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-game-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_game_writes_the_events_it_sends_in_order()
    {
        var events = Play(new AnalyticsFile(_folder), out var summary, out _);

        Assert.Equal(1, summary.Games);
        var lines = File.ReadAllLines(Path.Combine(_folder, AnalyticsFile.FileName)).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        Assert.Equal(events, lines.Select(l => l.GetProperty("event").GetString()));
        // A headless game has no score board, so it ends without the board's events.
        Assert.Equal(["GameType", "StartGame"], events);
        Assert.Equal("""{"Complex":null}""", lines[0].GetProperty("params").GetRawText());
        Assert.Single(lines.Select(l => l.GetProperty("session").GetString()).Distinct());
    }

    [Fact]
    public void A_game_whose_analytics_cannot_be_written_finishes_after_one_line()
    {
        Directory.CreateDirectory(_folder);
        string blocked = Path.Combine(_folder, "state");
        File.WriteAllText(blocked, "not a folder");
        Play(new AnalyticsFile(blocked), out var summary, out var warnings);

        Assert.Equal((1, 0), (summary.Games, summary.Stuck));
        Assert.Single(warnings, w => w.StartsWith("cannot write analytics", StringComparison.Ordinal));
    }

    /// <summary>The events the game sent, as the game's code sent them.</summary>
    static List<string> Play(AnalyticsFile file, out SimulationSummary summary, out IReadOnlyList<string> warnings)
    {
        var sent = new List<string>();
        var saved = Log.Analytics;
        var local = new LocalAnalytics(file);
        Log.Analytics = new Tee(local, sent);
        try
        {
            using var log = PlatformLog.Capture();
            // The table scene on a manual clock: simulate plays the model alone and sends no analytics.
            var game = new HeadlessGame(KingdomManager.GameType.Complex, 4, null, 0.05f);
            summary = new SimulationSummary { Mode = KingdomManager.GameType.Complex };
            if (game.Run()) summary.Add(game.Totals());
            else summary.AddStuck();
            warnings = log.MessagesAt(LogLevel.Warning);
        }
        finally
        {
            Log.Analytics = saved;
            file.Dispose();
        }
        return sent;
    }

    sealed class Tee(IAnalytics inner, List<string> sent) : IAnalytics
    {
        public void LogEvent(string eventName, string? parameterName, string? parameterValue)
        {
            sent.Add(eventName);
            inner.LogEvent(eventName, parameterName, parameterValue);
        }
    }
}
