using System.Globalization;
using Vantrel.Engine;

namespace Vantrel.Game.Resume;

/// <summary>
/// Writes a table's kept game after each card and knows how far it got. The first write that fails is said once
/// (one terminal line and <see cref="Failed"/>, which the table shows); each later write tries again, and the first
/// one that works catches up with the whole game and says so.
/// </summary>
public sealed class SaveKeeper
{
    /// <param name="resumed">The kept game this table goes on with: on disk already, up to its last card.</param>
    public SaveKeeper(string path, SavedGame? resumed = null)
    {
        FilePath = path;
        if (resumed is not null) KeptPoint = Point(resumed);
    }

    public string FilePath { get; }

    /// <summary>Raised once for each run of failing writes, with why.</summary>
    public event Action<SaveFailure>? Failed;

    /// <summary>Why the last write failed; null while writes work.</summary>
    public string? Problem { get; private set; }

    /// <summary>The point of the last write that worked, as "card C of deal D"; null before one did.</summary>
    public string? KeptPoint { get; private set; }

    public bool Write(SavedGame saved)
    {
        var problem = SavedGameFile.Write(saved, FilePath);
        if (problem is null)
        {
            if (Problem is not null) PlatformLog.Warning($"the game in progress is kept again in {FilePath}, up to {Point(saved)}");
            Problem = null;
            KeptPoint = Point(saved);
            return true;
        }
        if (Problem is null)
        {
            string kept = KeptPoint is null ? "nothing of it is kept" : $"it is kept only up to {KeptPoint}";
            PlatformLog.Warning($"cannot keep the game in progress in {FilePath} ({problem}); play goes on, {kept}");
            Problem = problem;
            Failed?.Invoke(Classify(problem));
        }
        Problem = problem;
        return false;
    }

    /// <summary>What the close line says of the kept game; null when there is nothing to say.</summary>
    public string? CloseLine()
    {
        if (Problem is null)
            return SavedGameFile.Exists(FilePath) ? "the game in progress is kept; choose Continue in the menu to go on" : null;
        return KeptPoint is not null && SavedGameFile.Exists(FilePath)
            ? $"the game in progress could not be kept past {KeptPoint} ({Problem}); Continue in the menu goes on from there"
            : $"the game in progress is not kept ({Problem})";
    }

    public static SaveFailure Classify(string problem) =>
        problem.Contains("No space left", StringComparison.OrdinalIgnoreCase) || problem.Contains("quota", StringComparison.OrdinalIgnoreCase) ? SaveFailure.DiskFull
        : problem.Contains("denied", StringComparison.OrdinalIgnoreCase) || problem.Contains("read-only", StringComparison.OrdinalIgnoreCase) ? SaveFailure.NoPermission
        : SaveFailure.WriteFailed;

    /// <summary>"card C of deal D": the cards laid in the save's last deal, and which deal that is.</summary>
    public static string Point(SavedGame saved)
    {
        int deal = 0, cards = 0;
        foreach (var c in saved.Commands)
        {
            if (c.Kind is SavedCommandKind.ChooseMode or SavedCommandKind.NextDeal)
            {
                deal++;
                cards = 0;
            }
            else if (c.Kind == SavedCommandKind.Play) cards++;
        }
        return $"card {cards.ToString(CultureInfo.InvariantCulture)} of deal {deal.ToString(CultureInfo.InvariantCulture)}";
    }
}
