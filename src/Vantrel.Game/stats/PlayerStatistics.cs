using System.Text.Json.Serialization;
using Vantrel.Trix;

namespace Vantrel.Game.Stats;

/// <summary>The human's record over every finished game; stored as JSON, so only plain properties.</summary>
public sealed class PlayerStatistics
{
    /// <summary>
    /// StatisticsFile.Load sets aside a file whose Version differs, so changing this number
    /// restarts existing records.
    /// </summary>
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;
    public int Played { get; set; }
    public int Won { get; set; }
    public long PlaceSum { get; set; }
    public long TotalSum { get; set; }
    public int? Best { get; set; }
    public int? Worst { get; set; }
    public int Run { get; set; }
    public int LongestRun { get; set; }

    /// <summary>Finished games in which the player took a card or a pass back.</summary>
    public int WithUndo { get; set; }
    public List<ModeLevelRecord> ByModeAndLevel { get; set; } = [];
    public List<ContractRecord> ByContract { get; set; } = [];

    /// <summary>How many Trix deals ended in first, second, third and fourth place.</summary>
    public int[] TrixPlaces { get; set; } = new int[4];

    /// <summary>Cards the human doubled, and how many of them another seat or the human took; 0 in an older file.</summary>
    public int DoublesMade { get; set; }
    public int DoublesTakenByOthers { get; set; }
    public int DoublesTakenBySelf { get; set; }

    [JsonIgnore] public double AverageRank => Played == 0 ? 0 : (double)PlaceSum / Played;
    [JsonIgnore] public double AverageTotal => Played == 0 ? 0 : (double)TotalSum / Played;

    public void Add(FinishedGame game)
    {
        Played++;
        PlaceSum += game.Place;
        TotalSum += game.Total;
        Best = Best is { } b ? Math.Max(b, game.Total) : game.Total;
        Worst = Worst is { } w ? Math.Min(w, game.Total) : game.Total;
        Run = game.Won ? Run + 1 : 0;
        LongestRun = Math.Max(LongestRun, Run);
        if (game.Won) Won++;
        if (game.Undos > 0) WithUndo++;

        var row = ModeLevel(game.Mode, game.Level, FinishedGame.VariantName(game.Variants));
        row.Played++;
        if (game.Won) row.Won++;

        foreach (var (contract, points) in game.Deals)
        {
            var c = ContractRow(contract);
            c.Deals++;
            c.Points += points;
        }
        DoublesMade += game.Doubles.Made;
        DoublesTakenByOthers += game.Doubles.TakenByOthers;
        DoublesTakenBySelf += game.Doubles.TakenBySelf;
        if (TrixPlaces is not { Length: 4 }) TrixPlaces = new int[4];
        foreach (int place in game.TrixPlaces)
            if (place is >= 1 and <= 4) TrixPlaces[place - 1]++;
    }

    /// <param name="variant">"" for the plain game (see <see cref="FinishedGame.VariantName"/>).</param>
    public ModeLevelRecord ModeLevel(GameMode mode, GameDifficulty level, string variant = "")
    {
        // A row of an older file has no variant: it counted plain games.
        var found = ByModeAndLevel.Find(r => r.Mode == mode.ToString() && r.Level == level.ToString() && (r.Variant ?? "") == variant);
        if (found is not null) return found;
        found = new ModeLevelRecord { Mode = mode.ToString(), Level = level.ToString(), Variant = variant };
        ByModeAndLevel.Add(found);
        return found;
    }

    public ContractRecord ContractRow(Contract contract)
    {
        var found = ByContract.Find(r => r.Contract == contract.ToString());
        if (found is not null) return found;
        found = new ContractRecord { Contract = contract.ToString() };
        ByContract.Add(found);
        return found;
    }
}
