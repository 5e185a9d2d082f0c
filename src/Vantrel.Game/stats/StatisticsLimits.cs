using Vantrel.Game.Resume;
using Vantrel.Trix;

namespace Vantrel.Game.Stats;

/// <summary>What the statistics can hold after any number of real games: the bounds a file is checked against and the screen shows within.</summary>
public static class StatisticsLimits
{
    public const int Places = ContractCycle.Seats;
    public const int MaxDeals = SavedGameValidator.MaxDeals;

    /// <summary>The most one seat loses in a deal (Complex, every penalty card taken), with room for a doubled deal.</summary>
    public const int MaxDealPoints = 4 * (13 * ScoreRules.LtooshTrick + 13 * ScoreRules.Diamond + 4 * ScoreRules.Queen + ScoreRules.KingOfHearts);

    public const int MaxGamePoints = MaxDeals * MaxDealPoints;

    /// <summary>The most doubles one seat makes in a game: the King of Hearts and the four Queens, every deal.</summary>
    public const int MaxDoubles = MaxDeals * 5;

    /// <summary>Rows of the by-mode-and-level and by-contract lists; a longer list is not one this game wrote.</summary>
    public const int MaxRows = 64;

    public const int MaxNameLength = 64;

    public static int Count(int value, long most) => (int)Math.Clamp(value, 0, Math.Max(0, most));

    public static int Points(int value) => Math.Clamp(value, -MaxGamePoints, MaxGamePoints);

    public static double Rank(double value) => Math.Clamp(value, 1, Places);

    public static double AverageTotal(double value) => Math.Clamp(value, -MaxGamePoints, MaxGamePoints);

    public static double AverageDeal(double value) => Math.Clamp(value, -MaxDealPoints, MaxDealPoints);
}
