/*
 * Runs the built executable end to end: each test has simulate write a record of two seeded
 * Complex games, then hands it to review or replay and checks the exit code and the printed text.
 * Review's output is read as one JSON object a line, told apart by type, and its figures are
 * checked against one another rather than against stored results. The record's path is unique to
 * the test instance, and Dispose removes the file.
 */
using System.Text.Json;

namespace Vantrel.Desktop.Tests;

/// <summary>vantrel review and replay on records written by simulate: the review's lines and summaries, the replay's text.</summary>
public sealed class ReviewCommandTests : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    readonly string _record = Path.Combine(Path.GetTempPath(), $"vantrel-review-{Guid.NewGuid():N}.jsonl");

    public void Dispose() => File.Delete(_record);

    /// <summary>
    /// Two games from seed 40 run as seeds 40 and 41 with 8 deals each; the counts asserted in the
    /// tests rest on these arguments.
    /// </summary>
    void Simulate()
    {
        var r = VantrelProcess.Run(null, Timeout, "simulate", "--games", "2", "--mode", "complex", "--seed", "40",
            "--seats", "ease,hard,hard,hard", "--record", _record);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
    }

    /// <summary>
    /// Clone copies each element out of its JsonDocument, so the list does not depend on documents
    /// nobody keeps.
    /// </summary>
    static List<JsonElement> Lines(string stdout) =>
        stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Every_judged_decision_is_a_line_then_each_seat_a_summary_the_same_with_any_number_of_jobs()
    {
        Simulate();
        var one = VantrelProcess.Run(null, Timeout, "review", _record, "--budget", "40");
        var three = VantrelProcess.Run(null, Timeout, "review", _record, "--budget", "40", "--jobs", "3");
        Assert.True(one.ExitCode == 0, $"exit {one.ExitCode}: {one.Stderr}");
        // Timing varies from run to run, so it is looked for on stderr and stdout can be compared
        // whole.
        Assert.Equal(one.Stdout, three.Stdout);
        Assert.Contains("ms per deal review: mean", one.Stderr);

        var lines = Lines(one.Stdout);
        var decisions = lines.Where(l => l.GetProperty("type").GetString() == "decision").ToList();
        var summaries = lines.Where(l => l.GetProperty("type").GetString() == "summary").ToList();
        // No seat was a person's, so all four are reviewed.
        Assert.Equal([0, 1, 2, 3], summaries.Select(s => s.GetProperty("seat").GetInt32()));
        foreach (var d in decisions)
        {
            // Rounded figures are whole hundredths, and three errors of at most 0.005 make 0.015,
            // so the difference checked below can be off by one hundredth at most; 0.011 adds room
            // for floating-point noise.
            double loss = d.GetProperty("loss").GetDouble();
            Assert.True(loss >= 0);
            // Each figure is rounded to two decimals on its own.
            Assert.InRange(d.GetProperty("expectedBest").GetDouble() - d.GetProperty("expectedPlayed").GetDouble() - loss, -0.011, 0.011);
            Assert.Equal(loss == 0, d.GetProperty("played").GetString() == d.GetProperty("best").GetString());
            Assert.InRange(d.GetProperty("deal").GetInt32(), 1, 8);
            Assert.InRange(d.GetProperty("index").GetInt32(), -1, 52 * 2);
        }
        foreach (var s in summaries)
        {
            var mine = decisions.Where(d => d.GetProperty("seat").GetInt32() == s.GetProperty("seat").GetInt32()).ToList();
            Assert.Equal(mine.Count, s.GetProperty("decisions").GetInt32());
            // The allowance is 0.01 a decision, so ten decisions may drift by 0.1; a seat with no
            // decisions must have a total of exactly 0.
            Assert.InRange(mine.Sum(d => d.GetProperty("loss").GetDouble()) - s.GetProperty("totalLoss").GetDouble(), -0.01 * mine.Count, 0.01 * mine.Count);
        }
    }

    [Fact]
    public void One_seat_is_reviewed_alone_and_a_damaged_line_is_named_and_skipped()
    {
        Simulate();
        var lines = File.ReadAllLines(_record);
        lines[2] = lines[2][..40];
        File.WriteAllLines(_record, lines);
        var r = VantrelProcess.Run(null, Timeout, "review", _record, "--seat", "2", "--budget", "20");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.Contains(r.ErrorLines, l => l.StartsWith("vantrel: ", StringComparison.Ordinal) && l.Contains("line 3: not a JSON object, skipped"));
        var output = Lines(r.Stdout);
        Assert.All(output, l => Assert.Equal(2, l.GetProperty("seat").GetInt32()));
        // Two games of 8 deals make 16, and the cut line held one of them, which leaves 15.
        Assert.Equal(2 * 8 - 1, Assert.Single(output, l => l.GetProperty("type").GetString() == "summary").GetProperty("deals").GetInt32());
    }

    [Fact]
    public void Replay_with_text_prints_each_game_deal_by_deal()
    {
        Simulate();
        var r = VantrelProcess.Run(null, Timeout, "replay", _record, "--text");
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        var lines = r.Stdout.Split('\n');
        Assert.Equal(["game 0: Complex, seed 40, 8 deals", "game 1: Complex, seed 41, 8 deals"], lines.Where(l => l.StartsWith("game ", StringComparison.Ordinal)));
        Assert.Equal(16, lines.Count(l => l.StartsWith("  deal ", StringComparison.Ordinal)));
        Assert.Equal(2, lines.Count(l => l.StartsWith("  end: totals ", StringComparison.Ordinal)));
        // Four Complex deals a game, thirteen tricks each: every trick is listed with who took it.
        Assert.Equal(8 * 13, lines.Count(l => l.Contains(", taken by seat ", StringComparison.Ordinal)));
    }
}
