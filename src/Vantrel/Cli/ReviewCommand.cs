/*
 * Reviews recorded decisions in parallel and prints the results in a fixed order. The constructor
 * wires the options and a file check; Run then reads the record, has Work flatten it into (game,
 * deal, seat) items, and reviews those items on up to --jobs threads. Each result lands in the
 * slot of its item, and output begins after the loop has ended. ReviewLines writes the JSON to
 * standard output, while problems and the timing line from Figures go to standard error, so the
 * JSON can be piped cleanly.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using System.Globalization;
using Vantrel.Trix.Records;
using Vantrel.Trix.Review;

namespace Vantrel.Cli;

/// <summary>
/// The review command: judges the decisions of a record file's games by the strongest level's search and prints
/// one JSON line per judged decision, then a summary line per seat; the figures go to standard error.
/// </summary>
sealed class ReviewCommand
{
    readonly Argument<string> _file = new("FILE") { Description = "A record file (--record of the window or simulate)" };

    /// <summary>
    /// No value means no choice was made, which Work tells apart from seat 0.
    /// </summary>
    readonly Option<int?> _seat = new("--seat")
    {
        Description = "Review only seat N (0 to 3); else the seats a person played, or all four when none",
        HelpName = "N",
        CustomParser = r => Whole(r, "--seat", 0, 3),
    };

    readonly Option<int> _budget = new("--budget")
    {
        Description = $"Sampled deals per decision (default {DealReviewer.DefaultWorlds})",
        HelpName = "B",
        DefaultValueFactory = _ => DealReviewer.DefaultWorlds,
        CustomParser = r => Whole(r, "--budget", 1, DealReviewer.MaxWorlds) ?? DealReviewer.DefaultWorlds,
    };

    readonly Option<int> _jobs = new("--jobs")
    {
        Description = "Deals to review at once, one a thread (the output does not depend on it)",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
        CustomParser = r => Whole(r, "--jobs", 1, SimulateCommand.MaxJobs) ?? 1,
    };

    public Command Command { get; }

    public ReviewCommand()
    {
        Command = new Command("review", "Judge the decisions of a record file's games by the strongest level's search");
        Command.Arguments.Add(_file);
        Command.Options.Add(_seat);
        Command.Options.Add(_budget);
        Command.Options.Add(_jobs);
        // This checks what kind of file the path names before the action starts; opening it can
        // still fail, so Run handles that separately.
        _file.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string>();
            if (RecordFiles.CheckReadable(path) is { } problem) r.AddError($"review: {problem}");
        });
        Command.SetAction(Run);
    }

    int Run(ParseResult r)
    {
        var path = r.GetValue(_file)!;
        if (RecordFiles.Read(path, out var unread) is not { } record)
        {
            Console.Error.WriteLine("vantrel: " + unread);
            return VantrelCommandLine.BadUsage;
        }
        foreach (var problem in record.Problems) Console.Error.WriteLine($"vantrel: {path} {problem}, skipped");

        var work = Work(record, r.GetValue(_seat));
        int worlds = r.GetValue(_budget);
        // Both arrays are indexed like work. Each loop body writes to its own index alone, so the
        // threads need no lock and the order in which they finish cannot change the output.
        var reviews = new DealReview[work.Count];
        var times = new double[work.Count];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, work.Count, new ParallelOptions { MaxDegreeOfParallelism = r.GetValue(_jobs) }, i =>
        {
            long start = Stopwatch.GetTimestamp();
            var (game, deal, seat) = work[i];
            reviews[i] = DealReviewer.Review(record.Games[game], deal, seat, worlds);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        });
        clock.Stop();

        using var output = new ReviewLines(Console.OpenStandardOutput());
        // Written on one thread after the loop, because ReviewLines shares a single JSON writer.
        for (int i = 0; i < work.Count; i++) output.Deal(work[i].Game, reviews[i]);
        output.Summaries(reviews);
        Console.Error.WriteLine(Figures(reviews, times, clock.Elapsed, worlds));
        return 0;
    }

    /// <summary>Every (game, deal, seat) to review, in the file's order.</summary>
    static List<(int Game, int Deal, int Seat)> Work(RecordFile record, int? onlySeat)
    {
        var work = new List<(int, int, int)>();
        for (int g = 0; g < record.Games.Count; g++)
        {
            var game = record.Games[g];
            // Without --seat the human seats are taken. DefaultIfEmpty(-1) marks a game with none,
            // and the next line swaps that mark for all four seats. Seats 0 and 2 human gives [0,
            // 2]; none gives [-1], then [0, 1, 2, 3].
            var seats = onlySeat is int s ? [s] : Enumerable.Range(0, 4).Where(game.IsHuman).DefaultIfEmpty(-1).ToArray();
            if (seats[0] < 0) seats = [0, 1, 2, 3];
            for (int d = 0; d < game.Deals.Count; d++)
                foreach (int seat in seats) work.Add((g, d, seat));
        }
        return work;
    }

    static string Figures(DealReview[] reviews, double[] times, TimeSpan wall, int worlds)
    {
        var c = CultureInfo.InvariantCulture;
        int decisions = reviews.Sum(x => x.Decisions.Count);
        // Average and Max throw on an empty array, which a record with no deals would produce.
        double mean = times.Length == 0 ? 0 : times.Average(), max = times.Length == 0 ? 0 : times.Max();
        return string.Format(c, "review: {0} deal reviews, {1} decisions, {2} sampled deals a decision; ms per deal review: mean {3:F1}, max {4:F1}; wall time {5:F1} s",
            reviews.Length, decisions, worlds, mean, max, wall.TotalSeconds);
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so "+2", "-1" and " 2" are refused, as is a number too
    /// large for an int. For --seat, "3" passes and "4" adds an error. The null after an error lets
    /// callers with a non-nullable option fall back to their default with ??.
    /// </summary>
    static int? Whole(ArgumentResult r, string option, int min, int max)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max) return n;
        r.AddError($"{option} needs a whole number from {min} to {max}, not '{text}'");
        return null;
    }
}
