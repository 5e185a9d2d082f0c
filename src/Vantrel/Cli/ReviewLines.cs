/*
 * Writes review results to a stream as JSON Lines, with one reused JSON writer. Deal and Summaries
 * hand Line a callback that fills in the fields, and Line supplies the braces, the flush and the
 * newline. The caller writes the deals first and the summaries last, from one thread, since the
 * writer and stream are shared by all lines.
 */
using System.Text.Json;
using Vantrel.Trix.Review;

namespace Vantrel.Cli;

/// <summary>The review's output: one JSON object a line, each judged decision, then each seat's summary.</summary>
sealed class ReviewLines(Stream stream) : IDisposable
{
    readonly Utf8JsonWriter _json = new(stream, new JsonWriterOptions { SkipValidation = true });
    readonly Stream _stream = stream;

    public void Deal(int game, DealReview review)
    {
        foreach (var d in review.Decisions)
            Line(w =>
            {
                w.WriteString("type", "decision");
                w.WriteNumber("game", game);
                w.WriteNumber("deal", d.Deal);
                w.WriteNumber("index", d.Index);
                w.WriteNumber("seat", d.Seat);
                w.WriteString("kind", d.Kind.ToString().ToLowerInvariant());
                w.WriteString("played", d.Played.Name);
                w.WriteString("best", d.Best.Name);
                w.WriteNumber("expectedPlayed", Round(d.ExpectedPlayed));
                w.WriteNumber("expectedBest", Round(d.ExpectedBest));
                w.WriteNumber("loss", Round(d.Loss));
            });
    }

    /// <summary>A line per seat reviewed: its decisions, the mean and total loss.</summary>
    public void Summaries(IReadOnlyList<DealReview> reviews)
    {
        // Sorting by seat fixes the line order whatever order the reviews come in.
        foreach (var seat in reviews.GroupBy(r => r.Seat).OrderBy(g => g.Key))
        {
            var decisions = seat.SelectMany(r => r.Decisions).ToList();
            double total = decisions.Sum(d => d.Loss);
            Line(w =>
            {
                w.WriteString("type", "summary");
                w.WriteNumber("seat", seat.Key);
                w.WriteNumber("deals", seat.Count());
                w.WriteNumber("decisions", decisions.Count);
                // A seat may have no decisions, and 0 / 0 would give NaN, which the JSON writer
                // refuses.
                w.WriteNumber("meanLoss", Round(decisions.Count == 0 ? 0 : total / decisions.Count, 3));
                w.WriteNumber("totalLoss", Round(total));
            });
        }
    }

    void Line(Action<Utf8JsonWriter> write)
    {
        _json.WriteStartObject();
        write(_json);
        _json.WriteEndObject();
        // Flush must come before both Reset, which drops pending bytes, and the newline, which
        // goes straight to the stream. Reset then lets the writer begin another top-level object.
        _json.Flush();
        _json.Reset();
        _stream.WriteByte((byte)'\n');
    }

    /// <summary>
    /// Adding 0.0 turns negative zero into plain zero: -0.001 rounds to -0 and would otherwise
    /// print with its sign. Ties go to the even digit, so 0.125 gives 0.12.
    /// </summary>
    static double Round(double value, int digits = 2) => Math.Round(value, digits, MidpointRounding.ToEven) + 0.0;

    public void Dispose()
    {
        // Neither call closes the stream itself.
        _json.Dispose();
        _stream.Flush();
    }
}
