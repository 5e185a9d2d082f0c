namespace Vantrel.Game;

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
    /// The place, from 1, of <paramref name="me"/> (matched by name) from the highest total down, where among
    /// equal totals the higher seat number comes first; the last match when several share the name; 0 when absent.
    /// </summary>
    public static int Rank(IReadOnlyList<Score> totals, Player? me)
    {
        var order = Standings(totals);
        int rank = 0;
        for (int i = 0; i < order.Count; i++)
            if (me is not null && me.Equals(order[i].player)) rank = i + 1;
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
