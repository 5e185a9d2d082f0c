using System.Globalization;
using System.Text;
using Vantrel.Trix.Players;

namespace Vantrel.Game.App.Headless;

/// <summary>
/// The figures of a simulation: games played, each seat's level, mean total with its 95 % confidence interval
/// and win rate, each level's thinking time per decision, and the wall time.
/// </summary>
public sealed class SimulationSummary
{
    public SimulationSummary(KingdomManager.GameType mode, IReadOnlyList<GameDifficulty> seats, int jobs)
    {
        Mode = mode;
        Levels = seats.ToArray();
        Jobs = jobs;
        for (int s = 0; s < 4; s++) Seats[s] = new SeatTotals();
        for (int t = 0; t < 2; t++) Teams[t] = new SeatTotals();
        foreach (var level in Enum.GetValues<GameDifficulty>()) Times[level] = new MoveTimes();
    }

    /// <summary>A summary of Ease games, one at a time.</summary>
    public SimulationSummary() : this(KingdomManager.GameType.Kingdoms, [GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease], 1) { }

    public KingdomManager.GameType Mode { get; init; }
    public GameDifficulty[] Levels { get; }
    public int Jobs { get; }
    public int Games => Seats[0].Games;
    public int Stuck { get; private set; }
    public SeatTotals[] Seats { get; } = new SeatTotals[4];

    /// <summary>The games' optional rules; in partnership the teams' totals are summed up too.</summary>
    public Trix.GameVariants Variants { get; init; }

    /// <summary>Team 0 (seats 0 and 2) and team 1 (seats 1 and 3): their totals and how often they won.</summary>
    public SeatTotals[] Teams { get; } = new SeatTotals[2];

    /// <summary>Milliseconds per decision (card, pass or contract) of each level.</summary>
    public Dictionary<GameDifficulty, MoveTimes> Times { get; } = new();

    public double WallSeconds { get; set; }

    /// <summary>A finished game: a shared first place is a win for each seat in it.</summary>
    public void Add(Trix.Ranking ranking)
    {
        for (int s = 0; s < 4; s++) Seats[s].Add(ranking.Total(s), ranking.Place(s) == 1);
        for (int t = 0; t < 2; t++) Teams[t].Add(ranking.TeamTotal(t), ranking.Place(t) == 1);
    }

    /// <summary>A finished game from its totals, seat 0 first.</summary>
    public void Add(int[] totals) => Add(new Trix.Ranking(totals));

    public void AddStuck() => Stuck++;

    public double MeanTotal(int seat) => Seats[seat].Mean;

    public double SecondsPerGame => Games + Stuck == 0 ? 0 : WallSeconds / (Games + Stuck);

    public string Format()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(c, $"games: {Games} ({Mode}), seats: {string.Join(",", Levels.Select(Name))}, jobs: {Jobs}");
        if (Variants.Partnership) text.Append(", partnership");
        if (Variants.Doubling) text.Append(", doubling");
        if (Stuck > 0) text.Append(c, $", {Stuck} stuck");
        text.AppendLine();
        for (int s = 0; s < 4; s++)
        {
            var seat = Seats[s];
            text.AppendLine(string.Create(c,
                $"seat {s} {Name(Levels[s]),-9}  mean total {seat.Mean,7:F1} ± {seat.Confidence95,5:F1} (95 % CI)  win rate {100 * seat.WinRate,5:F1} %"));
        }
        for (int t = 0; Variants.Partnership && t < 2; t++)
        {
            var team = Teams[t];
            string levels = Name(Levels[t]) + "+" + Name(Levels[t + 2]);
            text.AppendLine(string.Create(c,
                $"team {t} seats {t},{t + 2} {levels,-19}  mean total {team.Mean,7:F1} ± {team.Confidence95,5:F1} (95 % CI)  win rate {100 * team.WinRate,5:F1} %"));
        }
        if (Variants.Partnership)
        {
            double gap = Teams[0].Mean - Teams[1].Mean;
            text.AppendLine(string.Create(c, $"team 0 ahead of team 1 by {gap:F1} a game"));
        }
        foreach (var level in Levels.Distinct().Order())
        {
            var times = Times[level];
            text.AppendLine(string.Create(c,
                $"{Name(level),-9} ms per move: mean {times.Mean:F3}, median {times.Median:F3}, max {times.Max:F1} ({times.Count} decisions)"));
        }
        text.AppendLine(string.Create(c, $"wall time per game: {SecondsPerGame * 1000:F3} ms ({(SecondsPerGame > 0 ? 1 / SecondsPerGame : 0):F0} games/s, {WallSeconds:F1} s in all)"));
        return text.ToString();
    }

    /// <summary>A level as the command line and the record spell it: "ease", "hard", "superhard".</summary>
    public static string Name(GameDifficulty level) => LevelName.Of(level);
}
