using System.Diagnostics;
using System.Globalization;
using Vantrel.Engine;
using Vantrel.Trix;

namespace Vantrel.Game;

/// <summary>Runs complete games one after another on the model alone, every seat by the computer, and sums them up.</summary>
public static class HeadlessSimulation
{
    /// <summary>How often a long run reports its progress.</summary>
    static readonly TimeSpan ProgressEvery = TimeSpan.FromSeconds(2);

    /// <summary>Longest a game may run, in commands, before it counts as stuck.</summary>
    public const int MaxSteps = 20_000;

    public static SimulationSummary Run(SimulationOptions options, GameRecordWriter? record, TextWriter? progress = null)
    {
        var summary = new SimulationSummary { Mode = options.Mode };
        var mode = options.Mode == KingdomManager.GameType.Complex ? GameMode.Complex : GameMode.Kingdoms;
        var characters = record is null ? null : Characters.All(GameTexts.Current);
        var clock = Stopwatch.StartNew();
        var lastReport = TimeSpan.Zero;
        for (int g = 0; g < options.Games; g++)
        {
            int? seed = options.Seed is int s ? unchecked(s + g) : null;
            var game = new TrixGame(seed);
            if (record is not null)
            {
                var cosmetic = seed is int c ? new GameRandom(CosmeticSeed.From(c)) : new GameRandom();
                var names = SeatCharacters.Choose(characters!, 0, cosmetic).Select(p => p.CharName).ToList();
                game.Subscribe(new RecordObserver(record, game.State, seed, () => names));
            }
            if (Play(game, mode))
            {
                var ranking = game.State.Ranking;
                summary.Add(ranking.Totals(), ranking.Winner);
            }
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
        summary.WallSeconds = clock.Elapsed.TotalSeconds;
        return summary;
    }

    /// <summary>Plays one game to its end; false when it got stuck.</summary>
    public static bool Play(TrixGame game, GameMode mode)
    {
        for (int step = 0; step < MaxSteps; step++)
            if (!game.StepComputer(mode)) return game.State.Phase == Phase.GameOver;
        return false;
    }
}
