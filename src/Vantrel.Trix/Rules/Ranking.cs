namespace Vantrel.Trix;

/// <summary>
/// The end-of-game standings. Equal totals share a place, so a tie for first is a shared first place. In a
/// partnership game the teams' totals (seats 0 and 2, seats 1 and 3) decide and both partners share their team's place.
/// </summary>
public readonly struct Ranking
{
    readonly int _t0, _t1, _t2, _t3;

    public Ranking(int t0, int t1, int t2, int t3, bool partnership = false)
    {
        _t0 = t0;
        _t1 = t1;
        _t2 = t2;
        _t3 = t3;
        Partnership = partnership;
    }

    public Ranking(ReadOnlySpan<int> totals, bool partnership = false) : this(totals[0], totals[1], totals[2], totals[3], partnership) { }

    public bool Partnership { get; }

    public int Total(int seat) => seat switch { 0 => _t0, 1 => _t1, 2 => _t2, _ => _t3 };

    /// <summary>A team's total: team 0 is seats 0 and 2, team 1 seats 1 and 3.</summary>
    public int TeamTotal(int team) => team == 0 ? _t0 + _t2 : _t1 + _t3;

    /// <summary>The winning team of a partnership game; -1 when the totals are equal (both share first place).</summary>
    public int WinnerTeam => TeamTotal(0) > TeamTotal(1) ? 0 : TeamTotal(1) > TeamTotal(0) ? 1 : -1;

    /// <summary>
    /// The seat the board celebrates: the best total, the lowest seat among those tied for it; in partnership the
    /// better of the winning team's seats (of team 0 on a tie).
    /// </summary>
    public int Winner
    {
        get
        {
            if (Partnership)
            {
                int team = WinnerTeam < 0 ? 0 : WinnerTeam;
                int partner = GameVariants.PartnerOf(team);
                return Total(partner) > Total(team) ? partner : team;
            }
            int best = 0;
            for (int s = 1; s < 4; s++)
                if (Total(s) > Total(best)) best = s;
            return best;
        }
    }

    /// <summary>1 plus the number of seats with a strictly better total; in partnership, the seat's team's place (1 or 2).</summary>
    public int Place(int seat)
    {
        if (Partnership)
        {
            int team = GameVariants.TeamOf(seat);
            return TeamTotal(1 - team) > TeamTotal(team) ? 2 : 1;
        }
        int place = 1;
        for (int s = 0; s < 4; s++)
            if (Total(s) > Total(seat)) place++;
        return place;
    }

    public int[] Totals() => [_t0, _t1, _t2, _t3];

    public int[] TeamTotals() => [TeamTotal(0), TeamTotal(1)];
}
