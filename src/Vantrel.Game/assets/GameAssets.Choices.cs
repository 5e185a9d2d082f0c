using Vantrel.Engine;

namespace Vantrel.Game.Assets;

/// <summary>
/// The two choices the menu keeps on the device, next to the music and sound switches: the computer players'
/// level ("difficulty") and the pace ("pace"). An unknown stored value reads as the default.
/// </summary>
public partial class GameAssets
{
    public const string DifficultyKey = "difficulty";
    public const string PaceKey = "pace";

    /// <summary>The stored paces and the speed factor each stands for, slowest first.</summary>
    public static readonly IReadOnlyList<(string Name, float Factor)> Paces = [("slow", 1.5f), ("normal", 1f), ("fast", 0.6f)];

    public const string DefaultPace = "normal";

    /// <summary>Set when the command line chose the pace: the stored pace then does not change the speed factor.</summary>
    public bool speedFromCommandLine;

    public static GameDifficulty StoredDifficulty(Prefs prefs)
    {
        string stored = prefs.GetString(DifficultyKey, nameof(GameDifficulty.Ease));
        // Only the level's name counts: a number or another spelling is not a stored choice.
        return Enum.GetNames<GameDifficulty>().Contains(stored) ? Enum.Parse<GameDifficulty>(stored) : GameDifficulty.Ease;
    }

    public static string StoredPace(Prefs prefs)
    {
        string pace = prefs.GetString(PaceKey, DefaultPace);
        return Paces.Any(p => p.Name == pace) ? pace : DefaultPace;
    }

    public static float PaceFactor(string pace) => Paces.FirstOrDefault(p => p.Name == pace, (Name: DefaultPace, Factor: 1f)).Factor;

    /// <summary>Reads the stored level and pace into these settings; a pace from the command line is kept.</summary>
    public void ReadChoices(Prefs prefs)
    {
        difficulty = StoredDifficulty(prefs);
        if (!speedFromCommandLine) speedFactor = PaceFactor(StoredPace(prefs));
    }

    public void StoreDifficulty(Prefs prefs, GameDifficulty level)
    {
        difficulty = level;
        prefs.SetString(DifficultyKey, level.ToString());
    }

    public void StorePace(Prefs prefs, string pace)
    {
        if (!Paces.Any(p => p.Name == pace)) return;
        prefs.SetString(PaceKey, pace);
        if (!speedFromCommandLine) speedFactor = PaceFactor(pace);
    }
}
