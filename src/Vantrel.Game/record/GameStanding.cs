namespace Vantrel.Game;

/// <summary>Who leads at the end and where the human stands, as the score board ranks them.</summary>
public readonly record struct GameStanding(int Winner, int HumanRank)
{
    /// <summary>
    /// The leader is the highest total, the lowest seat among equals; the human's rank counts from the highest
    /// total down, a higher seat first among equals.
    /// </summary>
    public static GameStanding Of(List<Score> totals, PlayersHandler seats)
    {
        int winner = 0;
        for (int i = 1; i < totals.Count; i++)
            if (totals[i].score > totals[winner].score) winner = i;
        var me = seats.players[0]?.player;
        var order = totals.Select((s, i) => (s, i)).OrderBy(x => x.s.score).Reverse().ToList();
        int rank = 0;
        for (int k = 0; k < order.Count; k++)
            if (me is not null && order[k].s.player.Equals(me)) rank = k + 1;
        return new GameStanding(winner, rank);
    }
}
