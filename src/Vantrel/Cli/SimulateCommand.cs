/*
 * Plays computer-only games without a window and reports through text and an exit code. The
 * constructor combines this command's own options with the cycle, seed and speed options passed in
 * by the caller. Run gathers them into SimulationOptions, opens the record file if one is named,
 * and gives both to HeadlessSimulation. The summary goes to standard output and problems to
 * standard error. The result is 0 for a clean run, 1 for stuck games or a failed record, and
 * BadUsage when the record cannot be opened.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vantrel.Game;
using Vantrel.Trix.Players;

namespace Vantrel.Cli;

/// <summary>The simulate command: complete computer-only games headless, then a summary on standard output.</summary>
sealed class SimulateCommand
{
    public const int MaxGames = 1_000_000;

    readonly Option<int> _games = new("--games")
    {
        Description = "How many complete games to play",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
        CustomParser = ParseGames,
    };

    readonly Option<GameDifficulty[]> _seats = new("--seats")
    {
        Description = "Each seat's level in seat order: ease, hard or superhard",
        HelpName = "L0,L1,L2,L3",
        DefaultValueFactory = _ => [GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease],
        CustomParser = ParseSeats,
    };

    public const int MaxJobs = 256;

    readonly Option<int> _jobs = new("--jobs")
    {
        Description = "Games to play at once, one a thread (the results do not depend on it)",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
        CustomParser = ParseJobs,
    };

    public Command Command { get; }

    /// <summary>
    /// The caller must pass the same option objects it registers on its root command, because
    /// values are looked up by option object rather than by name.
    /// </summary>
    public SimulateCommand(CycleOptions cycle, Option<int?> seed, Option<float> speed)
    {
        Command = new Command("simulate", "Play complete games headless, every seat by the computer, and print a summary");
        Command.Options.Add(_games);
        Command.Options.Add(_seats);
        Command.Options.Add(_jobs);
        Command.SetAction(r => Run(r, cycle, seed, speed));
    }

    int Run(ParseResult r, CycleOptions cycle, Option<int?> seed, Option<float> speed)
    {
        var mode = r.GetValue(cycle.Mode);
        // A mode of None becomes Kingdoms here, so the simulation is given a definite mode.
        // Missing variants become the default value.
        var options = new SimulationOptions
        {
            Games = r.GetValue(_games),
            Mode = mode == KingdomManager.GameType.None ? KingdomManager.GameType.Kingdoms : mode,
            Seed = r.GetValue(seed),
            RecordPath = r.GetValue(cycle.Record),
            Speed = r.GetValue(speed),
            Seats = r.GetValue(_seats)!,
            Jobs = r.GetValue(_jobs),
            Variants = cycle.Variants(r) ?? default,
        };
        GameRecordWriter? record = null;
        if (options.RecordPath is { } path)
        {
            // Opening before any game is played means a bad path costs no simulation time.
            record = GameRecordWriter.Open(path, out var problem);
            // Said once, after the summary, with its own exit code.
            if (record is not null) record.LogFailure = false;
            if (record is null)
            {
                Console.Error.WriteLine("vantrel: " + problem);
                return VantrelCommandLine.BadUsage;
            }
        }
        // With no --record the writer is null, which using accepts and skips at disposal.
        using (record)
        {
            var summary = HeadlessSimulation.Run(options, record, Console.Error);
            Console.Out.Write(summary.Format());
            // A write failure during the run is checked after the summary, so the results are
            // still printed. It returns 1 whether or not games were stuck.
            if (record?.Problem is { } failed)
            {
                Console.Error.WriteLine("vantrel: " + failed);
                return 1;
            }
            return summary.Stuck == 0 ? 0 : 1;
        }
    }

    static int ParseGames(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Digits alone are accepted: "1000000" passes, while "0", "-5", "1,000" and "1000001"
        // reach the error.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= MaxGames) return n;
        r.AddError($"--games needs a whole number from 1 to {MaxGames}, not '{text}'");
        return 1;
    }

    /// <summary>
    /// Same rules as ParseGames, with MaxJobs as the upper bound.
    /// </summary>
    static int ParseJobs(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= MaxJobs) return n;
        r.AddError($"--jobs needs a whole number from 1 to {MaxJobs}, not '{text}'");
        return 1;
    }

    /// <summary>
    /// Expects exactly four comma-separated names, with spaces around them and letter case ignored.
    /// "hard, ease,ease,HARD" is accepted; "hard,ease,ease" has three parts and fails before the
    /// loop.
    /// </summary>
    static GameDifficulty[] ParseSeats(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var names = text.Split(',');
        var levels = new GameDifficulty[4];
        bool ok = names.Length == 4;
        // Enum.TryParse also accepts numbers, so IsDefined refuses undefined values and the int
        // test refuses a number even when it matches a level. The loop stops at the first bad
        // name.
        for (int i = 0; ok && i < 4; i++)
            ok = Enum.TryParse(names[i].Trim(), ignoreCase: true, out levels[i]) && Enum.IsDefined(levels[i]) && !int.TryParse(names[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
        if (ok) return levels;
        r.AddError($"--seats needs four levels from ease, hard and superhard, such as superhard,ease,ease,ease, not '{text}'");
        return [GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease];
    }
}
