using System.Globalization;
using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Game.Stats;

/// <summary>The statistics as the screen's sections, each a heading and its lines.</summary>
public static class StatisticsText
{
    static readonly Contract[] Contracts = [Contract.Trix, Contract.KingOfHearts, Contract.Queens, Contract.Diamonds, Contract.Ltoosh, Contract.Complex];

    public sealed record Section(string Heading, IReadOnlyList<string> Lines);

    /// <summary>No sections before the first game: the screen then shows the "empty" text alone.</summary>
    /// <param name="text">The section's texts by key.</param>
    public static List<Section> Sections(PlayerStatistics stats, Func<string, string> text)
    {
        if (stats.Played <= 0) return [];
        var overall = new List<string>
        {
            Line(text("played"), Number(stats.Played)),
            Line(text("won"), Number(StatisticsLimits.Count(stats.Won, stats.Played))),
            Line(text("longestRun"), Number(StatisticsLimits.Count(stats.LongestRun, stats.Played))),
            Line(text("averageRank"), Number(StatisticsLimits.Rank(stats.AverageRank))),
            Line(text("averageTotal"), Number(StatisticsLimits.AverageTotal(stats.AverageTotal))),
            Line(text("best"), Number(StatisticsLimits.Points(stats.Best ?? 0))),
            Line(text("worst"), Number(StatisticsLimits.Points(stats.Worst ?? 0))),
        };
        if (stats.WithUndo > 0) overall.Add(Line(text("withUndo"), Number(StatisticsLimits.Count(stats.WithUndo, stats.Played))));
        // Kingdoms before Complex, the easier level first, whatever order the games came in.
        var byMode = stats.ByModeAndLevel
            .OrderBy(r => Order<GameMode>(r.Mode)).ThenBy(r => Order<GameDifficulty>(r.Level)).ThenBy(r => (r.Variant ?? "").Length)
            .Select(r => $"{text("mode" + r.Mode)}، {text("level" + r.Level)}{VariantPart(r.Variant, text)}: {Number(StatisticsLimits.Count(r.Played, stats.Played))} / {text("won")} {Number(StatisticsLimits.Count(r.Won, r.Played))}")
            .ToList();
        var byContract = new List<string>();
        foreach (var contract in Contracts)
            if (stats.ByContract.Find(r => r.Contract == contract.ToString()) is { Deals: > 0 } row)
                byContract.Add(Line(text("contract" + contract), Number(StatisticsLimits.AverageDeal(row.Average))));
        var places = new List<string>();
        for (int place = 0; place < 4; place++)
            places.Add(Line(text("place" + (place + 1).ToString(CultureInfo.InvariantCulture)), Number(StatisticsLimits.Count(stats.TrixPlaces?.ElementAtOrDefault(place) ?? 0, (long)StatisticsLimits.MaxDeals * stats.Played))));
        List<Section> sections =
        [
            new(text("overall"), overall),
            new(text("byModeAndLevel"), byMode),
            new(text("byContract"), byContract),
            new(text("trixPlaces"), places),
        ];
        // Only a player who has doubled sees the doubles.
        if (stats.DoublesMade > 0)
            sections.Add(new(text("doubles"),
            [
                Line(text("doublesMade"), Number(StatisticsLimits.Count(stats.DoublesMade, (long)StatisticsLimits.MaxDoubles * stats.Played))),
                Line(text("doublesWon"), Number(StatisticsLimits.Count(stats.DoublesTakenByOthers, stats.DoublesMade))),
                Line(text("doublesLost"), Number(StatisticsLimits.Count(stats.DoublesTakenBySelf, stats.DoublesMade))),
            ]));
        return sections;
    }

    /// <summary>The same as one list of paragraphs; a paragraph that starts with "# " is a heading.</summary>
    public static List<string> Paragraphs(PlayerStatistics stats, Func<string, string> text) => Paragraphs(Sections(stats, text), text("empty"));

    /// <param name="empty">The one paragraph shown when there are no sections.</param>
    public static List<string> Paragraphs(IReadOnlyList<Section> sections, string empty) =>
        sections.Count == 0 ? [empty] : [.. sections.SelectMany(s => s.Lines.Prepend("# " + s.Heading))];

    // A name this version does not know sorts last rather than failing.
    static int Order<T>(string name) where T : struct, Enum => Enum.TryParse<T>(name, out var value) ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : int.MaxValue;

    static string Line(string label, string value) => $"{label}: {value}";

    static string VariantPart(string? variant, Func<string, string> text) => string.IsNullOrEmpty(variant) ? "" : "، " + text("variant" + variant);

    static string Number(int value) => SignedNumbers.InArabic(SignedNumbers.Points(value));

    static string Number(double value) => SignedNumbers.InArabic(SignedNumbers.Points(value, "0.#"));
}
