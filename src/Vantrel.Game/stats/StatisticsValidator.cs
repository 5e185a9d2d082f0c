/*
 * Checks a deserialised record against the bounds in StatisticsLimits before StatisticsFile.Load
 * hands it on. The rules run in order and the first broken one returns its message, which Load
 * uses as the reason for setting the file aside. Later rules lean on earlier ones, such as a game
 * count already known not to be negative. Whatever PlayerStatistics.Add can accumulate must pass
 * here, or the next load discards a genuine record.
 */
using System.Globalization;
using static Vantrel.Game.Stats.StatisticsLimits;

namespace Vantrel.Game.Stats;

/// <summary>
/// Whether statistics read from the file are ones real games could have produced: no nulls, no negative counts, no
/// more wins than games, no more points than a game gives. Anything else is set aside rather than shown.
/// </summary>
public static class StatisticsValidator
{
    /// <summary>Null when the statistics hold together; else what is wrong, in a few words.</summary>
    public static string? Problem(PlayerStatistics s)
    {
        if (s.Version != PlayerStatistics.CurrentVersion) return $"it is of version {Number(s.Version)}, not {Number(PlayerStatistics.CurrentVersion)}";
        // Held as a long so that the products below are computed in 64 bits, however large the
        // count in the file.
        long played = s.Played;
        if (played < 0) return $"it counts {Number(played)} games";
        if (s.Won < 0 || s.Won > played) return $"it counts {Number(s.Won)} wins in {Number(played)} games";
        if (s.LongestRun < 0 || s.LongestRun > played || s.Run < 0 || s.Run > s.LongestRun) return "its runs of wins do not fit its games";
        // Each game adds a place from 1 to Places, so 3 games give a sum from 3 to 3 * Places.
        if (played > 0 && (s.PlaceSum < played || s.PlaceSum > Places * played)) return "its places do not fit its games";
        if (played == 0 && s.PlaceSum != 0) return "it has places without games";
        if (Math.Abs(s.TotalSum) > MaxGamePoints * played) return "its points are more than its games could give";
        if ((s.Best is null || s.Worst is null) != (played == 0)) return "its best and worst games do not fit its games";
        if (s.Best is { } best && s.Worst is { } worst && (worst > best || Math.Abs(best) > MaxGamePoints || Math.Abs(worst) > MaxGamePoints)) return "its best or worst game is out of reach";
        // The pattern fails on a null list as well as on one longer than MaxRows.
        if (s.ByModeAndLevel is not { Count: <= MaxRows } modes) return "it has no list of modes and levels";
        long modeGames = 0;
        foreach (var row in modes)
        {
            if (row is null || !IsName(row.Mode) || !IsName(row.Level)) return "a row of modes and levels is missing or unnamed";
            if (row.Played < 0 || row.Won < 0 || row.Won > row.Played) return $"its {row.Mode} row counts {Number(row.Won)} wins in {Number(row.Played)} games";
            modeGames += row.Played;
        }
        // Only an excess is refused; rows that add up to fewer games pass.
        if (modeGames > played) return "its modes count more games than it has";
        if (s.ByContract is not { Count: <= MaxRows } contracts) return "it has no list of contracts";
        foreach (var row in contracts)
        {
            if (row is null || !IsName(row.Contract)) return "a row of contracts is missing or unnamed";
            if (row.Deals < 0 || row.Deals > MaxDeals * played) return $"its {row.Contract} row counts {Number(row.Deals)} deals";
            // A row with no deals must have exactly zero points.
            if (Math.Abs(row.Points) > (long)MaxDealPoints * row.Deals) return $"its {row.Contract} row has more points than its deals could give";
        }
        if (s.TrixPlaces is not { Length: Places } trix) return "it has no Trix places";
        // Summed as longs because Sum over ints throws on overflow.
        if (trix.Any(n => n < 0) || trix.Sum(n => (long)n) > MaxDeals * played) return "its Trix places do not fit its games";
        if (s.WithUndo < 0 || s.WithUndo > played) return $"it counts {Number(s.WithUndo)} games with an undo in {Number(played)} games";
        // Doubles taken may total less than doubles made, but not more.
        if (s.DoublesMade < 0 || s.DoublesMade > (long)MaxDoubles * played || s.DoublesTakenByOthers < 0 || s.DoublesTakenBySelf < 0
            || (long)s.DoublesTakenByOthers + s.DoublesTakenBySelf > s.DoublesMade) return "its doubles do not fit its games";
        return null;
    }

    /// <summary>
    /// Only the length is checked; StatisticsText sorts an unknown mode or level last.
    /// </summary>
    static bool IsName(string? name) => name is { Length: > 0 and <= MaxNameLength };

    static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
