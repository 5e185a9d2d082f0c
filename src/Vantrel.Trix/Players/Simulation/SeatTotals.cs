namespace Vantrel.Trix.Players;

/// <summary>One seat's game totals over a run: mean, its 95 % confidence interval, and how often it won.</summary>
public sealed class SeatTotals
{
    long _sum;
    double _sumSquares;

    public int Games { get; private set; }

    /// <summary>Games the seat ended first in, a shared first place included.</summary>
    public int Wins { get; private set; }

    public void Add(int total, bool won)
    {
        Games++;
        _sum += total;
        _sumSquares += (double)total * total;
        if (won) Wins++;
    }

    public double Mean => Games == 0 ? 0 : (double)_sum / Games;

    public double StandardDeviation
    {
        get
        {
            if (Games < 2) return 0;
            double variance = (_sumSquares - Games * Mean * Mean) / (Games - 1);
            return Math.Sqrt(Math.Max(0, variance));
        }
    }

    /// <summary>Half the width of the 95 % confidence interval of the mean (normal approximation).</summary>
    public double Confidence95 => Games < 2 ? 0 : 1.96 * StandardDeviation / Math.Sqrt(Games);

    public double WinRate => Games == 0 ? 0 : (double)Wins / Games;
}
