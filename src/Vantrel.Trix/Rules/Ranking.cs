namespace Vantrel.Trix;

/// <summary>The end-of-game standings. Equal totals share a place, so a tie for first is a shared first place.</summary>
public readonly struct Ranking
{
    readonly int _t0, _t1, _t2, _t3;

    public Ranking(int t0, int t1, int t2, int t3)
    {
        _t0 = t0;
        _t1 = t1;
        _t2 = t2;
        _t3 = t3;
    }

    public Ranking(ReadOnlySpan<int> totals) : this(totals[0], totals[1], totals[2], totals[3]) { }

    public int Total(int seat) => seat switch { 0 => _t0, 1 => _t1, 2 => _t2, _ => _t3 };

    /// <summary>The seat the board celebrates: the best total, the lowest seat among those tied for it.</summary>
    public int Winner
    {
        get
        {
            int best = 0;
            for (int s = 1; s < 4; s++)
                if (Total(s) > Total(best)) best = s;
            return best;
        }
    }

    /// <summary>1 plus the number of seats with a strictly better total.</summary>
    public int Place(int seat)
    {
        int place = 1;
        for (int s = 0; s < 4; s++)
            if (Total(s) > Total(seat)) place++;
        return place;
    }

    public int[] Totals() => [_t0, _t1, _t2, _t3];
}
