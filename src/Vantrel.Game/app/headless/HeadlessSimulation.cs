/*
 * Run plays the games and PlayOne sets up each one, with its seats, timings and optional recorder,
 * before Play steps it to the end. With one job the calling thread plays each game and records
 * straight to the writer. With more, workers claim game numbers from a shared counter and leave
 * each outcome in its slot under a lock, while the calling thread waits for the slots in turn.
 * Only the calling thread touches the summary, the progress output and the shared record writer,
 * so those need no lock.
 */
using System.Diagnostics;
using System.Globalization;
using Vantrel.Engine;
using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Game.App.Headless;

/// <summary>
/// Runs complete games on the model alone, every seat by the computer at its level, several at once when asked,
/// and sums them up. Game g is seeded with seed + g and every search in it from that seed, so each game, its
/// record and the figures are the same with any number of jobs; results are taken in game order.
/// </summary>
public static class HeadlessSimulation
{
    /// <summary>How often a long run reports its progress.</summary>
    static readonly TimeSpan ProgressEvery = TimeSpan.FromSeconds(2);

    /// <summary>Longest a game may run, in commands, before it counts as stuck.</summary>
    public const int MaxSteps = 20_000;

    /// <summary>
    /// What one game hands back; a worker fills it alone and passes it on under the gate.
    /// </summary>
    sealed class Outcome
    {
        public bool Finished;
        /// <summary>
        /// Set for a stuck game too, but Run adds it to the summary only when Finished is true.
        /// </summary>
        public Ranking Ranking;
        public readonly Dictionary<GameDifficulty, MoveTimes> Times = new();
        /// <summary>
        /// Null when nothing is recorded, and with one job, whose lines go straight to the writer.
        /// </summary>
        public MemoryStream? Record;
    }

    public static SimulationSummary Run(SimulationOptions options, GameRecordWriter? record, TextWriter? progress = null)
    {
        // No more workers than games: 8 jobs for 3 games become 3. The inner Max keeps the upper
        // bound at 1 for zero games, since Math.Clamp throws when it lies below the lower one.
        int jobs = Math.Clamp(options.Jobs, 1, Math.Max(1, options.Games));
        var summary = new SimulationSummary(options.Mode, options.Seats, jobs) { Variants = options.Variants };
        var characters = record is null ? null : Characters.All(GameTexts.Current);
        var clock = Stopwatch.StartNew();
        var lastReport = TimeSpan.Zero;
        // A null slot means that the game is not done yet or that its outcome was already taken.
        var outcomes = new Outcome?[options.Games];
        int next = jobs == 1 ? options.Games : 0;
        var gate = new object();
        var workers = new Thread[jobs == 1 ? 0 : jobs];
        for (int w = 0; w < workers.Length; w++)
        {
            workers[w] = new Thread(() =>
            {
                // Increment returns the new value, so minus 1 is the number claimed, starting at
                // 0, and no two workers get the same game. A worker stops at its first claim past
                // the end.
                for (int g; (g = Interlocked.Increment(ref next) - 1) < options.Games;)
                {
                    // Each game's lines wait in memory and go to the file in game order.
                    var outcome = PlayOne(options, g, characters, record is null ? null : new MemoryStream(), null);
                    // Held only to hand over the outcome, not while playing, so games overlap. The
                    // pulse may be for a later game than the one awaited, which is why the waiting
                    // loop checks its slot again.
                    lock (gate)
                    {
                        outcomes[g] = outcome;
                        Monitor.PulseAll(gate);
                    }
                }
            })
            { IsBackground = true, Name = "simulate " + w.ToString(CultureInfo.InvariantCulture) };
            workers[w].Start();
        }

        for (int g = 0; g < options.Games; g++)
        {
            Outcome outcome;
            if (jobs == 1) outcome = PlayOne(options, g, characters, null, record);
            else
                lock (gate)
                {
                    while (outcomes[g] is null) Monitor.Wait(gate);
                    outcome = outcomes[g]!;
                    // Drops the array's hold on the outcome, so its record buffer need not stay in
                    // memory until the run ends.
                    outcomes[g] = null;
                }
            // Lines and move times of a stuck game are kept as well; only its ranking is left out.
            if (outcome.Record is { } lines) record?.Append(lines);
            foreach (var (level, times) in outcome.Times) summary.Times[level].AddRange(times);
            if (outcome.Finished) summary.Add(outcome.Ranking);
            else
            {
                summary.AddStuck();
                int? seed = options.Seed is int s ? unchecked(s + g) : null;
                progress?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"simulate: game {g + 1} did not finish (seed {seed?.ToString(CultureInfo.InvariantCulture) ?? "none"})"));
            }
            // Checked only as a game is taken, so one long game delays the report; the last game
            // gets none.
            if (progress is not null && clock.Elapsed - lastReport >= ProgressEvery && g + 1 < options.Games)
            {
                lastReport = clock.Elapsed;
                progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"simulate: {g + 1}/{options.Games} games"));
            }
        }
        foreach (var worker in workers) worker.Join();
        summary.WallSeconds = clock.Elapsed.TotalSeconds;
        return summary;
    }

    static Outcome PlayOne(SimulationOptions options, int g, List<Player>? characters, MemoryStream? buffer, GameRecordWriter? direct)
    {
        // With seed 100, game index 7 plays from 107; past int.MaxValue the sum wraps round
        // instead of throwing.
        int? seed = options.Seed is int s ? unchecked(s + g) : null;
        var game = new TrixGame(seed, options.Variants);
        ComputerLevels.Seat(game, options.Seats);
        var outcome = new Outcome { Record = buffer };
        var writer = buffer is not null ? GameRecordWriter.InMemory(buffer) : direct;
        if (writer is not null)
        {
            // Names are drawn from a generator of their own, so recording a game does not shift
            // the draws that decide its play.
            var cosmetic = seed is int c ? new GameRandom(CosmeticSeed.From(c)) : new GameRandom();
            var names = SeatCharacters.Choose(characters!, 0, cosmetic).Select(p => p.CharName).ToList();
            var levels = options.Seats.Select(SimulationSummary.Name).ToList();
            game.Subscribe(new RecordObserver(writer, game.State, seed, () => names, levels));
        }
        // Seats at the same level share one entry, and Play relies on finding one for each seat's
        // level.
        foreach (var level in options.Seats.Distinct()) outcome.Times[level] = new MoveTimes();
        // Any mode other than Complex is played as Kingdoms.
        var mode = options.Mode == KingdomManager.GameType.Complex ? GameMode.Complex : GameMode.Kingdoms;
        outcome.Finished = Play(game, mode, outcome.Times, options.Seats);
        outcome.Ranking = game.State.Ranking;
        return outcome;
    }

    /// <summary>Plays one game to its end; false when it got stuck.</summary>
    public static bool Play(TrixGame game, GameMode mode) => Play(game, mode, null, null);

    static bool Play(TrixGame game, GameMode mode, Dictionary<GameDifficulty, MoveTimes>? times, IReadOnlyList<GameDifficulty>? seats)
    {
        for (int step = 0; step < MaxSteps; step++)
        {
            var state = game.State;
            // Read before the step, which may pass the turn on; -1 marks a phase with no seat to
            // charge, whose step is not timed.
            int seat = state.Phase switch { Phase.Playing => state.Turn, Phase.ChoosingContract => state.Owner, Phase.Doubling => state.Answering, _ => -1 };
            long start = times is null ? 0 : Stopwatch.GetTimestamp();
            // No further step ends the loop: a finished game if the phase is GameOver, otherwise a
            // stuck one.
            if (!game.StepComputer(mode)) return game.State.Phase == Phase.GameOver;
            if (seat >= 0 && times is not null && seats is not null) times[seats[seat]].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return false;
    }
}
