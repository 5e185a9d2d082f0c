using System.Diagnostics;
using System.Globalization;
using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>Runs complete games one after another, headless, and sums them up.</summary>
public static class HeadlessSimulation
{
    /// <summary>How often a long run reports its progress.</summary>
    static readonly TimeSpan ProgressEvery = TimeSpan.FromSeconds(2);

    public static SimulationSummary Run(SimulationOptions options, GameRecordWriter? record, TextWriter? progress = null)
    {
        var summary = new SimulationSummary { Mode = options.Mode };
        bool debug = Log.isDebug, toStderr = PlatformLog.WriteToStandardError;
        // Thousands of diagnostic lines a game would cost more than the game itself, and bury the summary.
        Log.isDebug = false;
        PlatformLog.WriteToStandardError = false;
        var clock = Stopwatch.StartNew();
        var lastReport = TimeSpan.Zero;
        try
        {
            for (int g = 0; g < options.Games; g++)
            {
                int? seed = options.Seed is int s ? unchecked(s + g) : null;
                var game = new HeadlessGame(options.Mode, seed, record, options.Speed);
                if (game.Run()) summary.Add(game.Totals(), game.Winner());
                else
                {
                    summary.AddStuck();
                    progress?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"simulate: game {g + 1} did not finish (seed {seed?.ToString(CultureInfo.InvariantCulture) ?? "none"})"));
                }
                if (progress is not null && clock.Elapsed - lastReport >= ProgressEvery && g + 1 < options.Games)
                {
                    lastReport = clock.Elapsed;
                    progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"simulate: {g + 1}/{options.Games} games"));
                }
            }
        }
        finally
        {
            Log.isDebug = debug;
            PlatformLog.WriteToStandardError = toStderr;
        }
        summary.WallSeconds = clock.Elapsed.TotalSeconds;
        return summary;
    }
}
