using System.Globalization;
using System.Text;

namespace Vantrel.Game;

/// <summary>The figures of a simulation: games played, each seat's mean total and wins, wall time per game.</summary>
public sealed class SimulationSummary
{
    public KingdomManager.GameType Mode { get; init; }
    public int Games { get; private set; }
    public int Stuck { get; private set; }
    public long[] TotalPerSeat { get; } = new long[4];
    public int[] WinsPerSeat { get; } = new int[4];
    public double WallSeconds { get; set; }

    public void Add(int[] totals, int winner)
    {
        Games++;
        for (int i = 0; i < 4 && i < totals.Length; i++) TotalPerSeat[i] += totals[i];
        if (winner is >= 0 and < 4) WinsPerSeat[winner]++;
    }

    public void AddStuck() => Stuck++;

    public double MeanTotal(int seat) => Games == 0 ? 0 : (double)TotalPerSeat[seat] / Games;

    public double SecondsPerGame => Games + Stuck == 0 ? 0 : WallSeconds / (Games + Stuck);

    public string Format()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(c, $"games: {Games} ({Mode})");
        if (Stuck > 0) text.Append(c, $", {Stuck} stuck");
        text.AppendLine();
        text.AppendLine("mean total per seat: " + string.Join("  ", Enumerable.Range(0, 4).Select(i => MeanTotal(i).ToString("F1", c))));
        text.AppendLine("wins per seat: " + string.Join("  ", WinsPerSeat.Select(w => w.ToString(c))));
        text.AppendLine(string.Create(c, $"wall time per game: {SecondsPerGame * 1000:F3} ms ({(SecondsPerGame > 0 ? 1 / SecondsPerGame : 0):F0} games/s)"));
        return text.ToString();
    }
}
