using System.Globalization;
using Vantrel.Trix;

namespace Vantrel.Game.Stats;

/// <summary>The statistics as the screen's paragraphs; a paragraph that starts with "# " is a heading.</summary>
public static class StatisticsText
{
    static readonly Contract[] Contracts = [Contract.Trix, Contract.KingOfHearts, Contract.Queens, Contract.Diamonds, Contract.Ltoosh, Contract.Complex];

    /// <param name="text">The section's texts by key.</param>
    public static List<string> Paragraphs(PlayerStatistics stats, Func<string, string> text)
    {
        if (stats.Played == 0) return [text("empty")];
        var lines = new List<string>
        {
            "# " + text("overall"),
            Line(text("played"), Number(stats.Played)),
            Line(text("won"), Number(stats.Won)),
            Line(text("longestRun"), Number(stats.LongestRun)),
            Line(text("averageRank"), Number(stats.AverageRank)),
            Line(text("averageTotal"), Number(stats.AverageTotal)),
            Line(text("best"), Number(stats.Best ?? 0)),
            Line(text("worst"), Number(stats.Worst ?? 0)),
            "# " + text("byModeAndLevel"),
        };
        foreach (var row in stats.ByModeAndLevel)
            lines.Add($"{text("mode" + row.Mode)}، {text("level" + row.Level)}: {Number(row.Played)} / {text("won")} {Number(row.Won)}");
        lines.Add("# " + text("byContract"));
        foreach (var contract in Contracts)
            if (stats.ByContract.Find(r => r.Contract == contract.ToString()) is { Deals: > 0 } row)
                lines.Add(Line(text("contract" + contract), Number(row.Average)));
        lines.Add("# " + text("trixPlaces"));
        for (int place = 0; place < 4; place++)
            lines.Add(Line(text("place" + (place + 1).ToString(CultureInfo.InvariantCulture)), Number(stats.TrixPlaces.ElementAtOrDefault(place))));
        return lines;
    }

    static string Line(string label, string value) => $"{label}: {value}";

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Number(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
