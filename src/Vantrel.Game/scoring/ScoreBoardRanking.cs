namespace Vantrel.Game.Scoring;

/// <summary>The end-of-game standings: the leader the board celebrates and the human's place.</summary>
public static class ScoreBoardRanking
{
    /// <summary>The seat with the highest total; on a tie the lowest seat number. -1 for no totals.</summary>
    public static int LeaderSeat(IReadOnlyList<Score> totals)
    {
        int best = -1;
        for (int i = 0; i < totals.Count; i++)
            if (best < 0 || totals[i].score > totals[best].score) best = i;
        return best;
    }

    /// <summary>The leader's total with its character; an empty score for no totals.</summary>
    public static Score Leader(IReadOnlyList<Score> totals)
    {
        int seat = LeaderSeat(totals);
        return seat < 0 ? default : totals[seat];
    }

    /// <summary>
    /// The place, from 1, of <paramref name="me"/> (matched by name; the last match when several share it): one
    /// more than the number of better totals, so equal totals share a place and a tie for first is first, as the
    /// board's cheer says. 0 when absent.
    /// </summary>
    public static int Rank(IReadOnlyList<Score> totals, Player? me)
    {
        int mine = -1;
        for (int i = 0; i < totals.Count; i++)
            if (me is not null && me.Equals(totals[i].player)) mine = i;
        if (mine < 0) return 0;
        int rank = 1;
        foreach (var s in totals)
            if (s.score > totals[mine].score) rank++;
        return rank;
    }

    /// <summary>Highest total first: an ascending stable sort, reversed.</summary>
    public static List<Score> Standings(IReadOnlyList<Score> totals)
    {
        var order = totals.OrderBy(s => s.score).ToList();
        order.Reverse();
        return order;
    }

    /// <summary>The human's rank in the ledger's totals; the human sits at seat 0.</summary>
    public static int HumanRank(ScoreHelper ledger)
    {
        var totals = ledger.Total();
        return totals.Count == 0 ? 0 : Rank(totals, totals[0].player);
    }

    /// <summary>The leader's seat in the ledger's totals.</summary>
    public static int WinnerSeat(ScoreHelper ledger) => LeaderSeat(ledger.Total());
}
