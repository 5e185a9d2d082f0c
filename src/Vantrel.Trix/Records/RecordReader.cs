using System.Text.Json;

namespace Vantrel.Trix.Records;

/// <summary>
/// Reads a game record (one JSON object a line: a game line, its deal lines, an end line) into games. Fields it
/// does not know are ignored, and so are lines of a type it does not know; a damaged line is reported with its
/// number and skipped. A game left unfinished and written whole again after it (a continued game) is kept once.
/// </summary>
public static class RecordReader
{
    /// <summary>Longer lines are not a record's: a deal line is under 3 kB.</summary>
    public const int MaxLine = 1 << 20;

    public static RecordFile Read(TextReader text)
    {
        var file = new RecordFile();
        RecordedGame? game = null;
        int number = 0;
        var buffer = new System.Text.StringBuilder();
        while (NextLine(text, buffer, out bool tooLong))
        {
            number++;
            if (!tooLong && IsBlank(buffer)) continue;
            var problem = tooLong ? "too long for a record line" : ReadLine(buffer.ToString(), number, file, ref game);
            if (problem is not null) file.Problems.Add(new RecordProblem(number, problem));
        }
        DropContinued(file.Games);
        return file;
    }

    /// <summary>The next line into <paramref name="line"/>, never more than <see cref="MaxLine"/> characters of it
    /// (the rest is skipped); false at the end of the text.</summary>
    static bool NextLine(TextReader text, System.Text.StringBuilder line, out bool tooLong)
    {
        line.Clear();
        tooLong = false;
        int c = text.Read();
        if (c < 0) return false;
        for (; c >= 0 && c != '\n'; c = text.Read())
        {
            if (line.Length < MaxLine) line.Append((char)c);
            else tooLong = true;
        }
        return true;
    }

    static bool IsBlank(System.Text.StringBuilder line)
    {
        for (int i = 0; i < line.Length; i++)
            if (!char.IsWhiteSpace(line[i])) return false;
        return true;
    }

    static string? ReadLine(string line, int number, RecordFile file, ref RecordedGame? game)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(line);
        }
        catch (JsonException)
        {
            return "not a JSON object";
        }
        using (document)
        {
            var o = document.RootElement;
            if (o.ValueKind != JsonValueKind.Object) return "not a JSON object";
            switch (RecordJson.String(o, "type"))
            {
                case "game":
                    game = GameLine(o, number, out var problem);
                    if (game is not null) file.Games.Add(game);
                    return problem;
                case "deal":
                    if (game is null || game.Finished) return "a deal line outside a game";
                    var deal = DealLine.Read(o, number, game, out var why);
                    if (deal is not null) game.Deals.Add(deal);
                    return why;
                case "end":
                    if (game is null || game.Finished) return "an end line outside a game";
                    var totals = RecordJson.Ints(o, "totals");
                    if (totals is not { Count: 4 } || !RecordJson.Int(o, "winner", out int winner) || !RecordJson.IsSeat(winner))
                        return "an end line without four totals and a winner";
                    RecordJson.Int(o, "humanRank", out int rank);
                    game.End = new RecordedEnd(totals, winner, rank);
                    return null;
                case null:
                    return "a line without a type";
                default:
                    return null;
            }
        }
    }

    static RecordedGame? GameLine(JsonElement o, int number, out string? problem)
    {
        problem = null;
        if (!Enum.TryParse(RecordJson.String(o, "mode"), out GameMode mode) || !Enum.IsDefined(mode))
        {
            problem = "a game line without a mode";
            return null;
        }
        int? seed = RecordJson.Int(o, "seed", out int s) ? s : null;
        var players = RecordJson.Array(o, "players", out var p) ? RecordJson.Strings(p) : null;
        var levels = RecordJson.Array(o, "levels", out var l) ? RecordJson.Strings(l) : null;
        return new RecordedGame
        {
            Mode = mode,
            Seed = seed,
            Players = players is { Count: 4 } ? players : [],
            Levels = levels is { Count: 4 } ? levels : [],
            Partnership = RecordJson.Bool(o, "partnership"),
            Doubling = RecordJson.Bool(o, "doubling"),
            Line = number,
        };
    }

    /// <summary>An unfinished game whose deals all open the next game again was continued there.</summary>
    static void DropContinued(List<RecordedGame> games)
    {
        for (int i = games.Count - 2; i >= 0; i--)
            if (!games[i].Finished && Opens(games[i], games[i + 1])) games.RemoveAt(i);
    }

    static bool Opens(RecordedGame left, RecordedGame next)
    {
        if (left.Mode != next.Mode || left.Deals.Count > next.Deals.Count) return false;
        for (int d = 0; d < left.Deals.Count; d++)
        {
            RecordedDeal a = left.Deals[d], b = next.Deals[d];
            if (a.Number != b.Number || !a.Moves.SequenceEqual(b.Moves)) return false;
            for (int s = 0; s < 4; s++)
                if (a.Hands[s] != b.Hands[s]) return false;
        }
        return true;
    }
}
