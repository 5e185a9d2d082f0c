using Vantrel.Trix.Players;

namespace Vantrel.Tables;

/// <summary>The levels as the command line, the record and the wire spell them.</summary>
public static class LevelNames
{
    public static string Of(GameDifficulty level) => level switch
    {
        GameDifficulty.Hard => "hard",
        GameDifficulty.SuperHard => "superhard",
        _ => "ease",
    };

    public static bool TryParse(string text, out GameDifficulty level)
    {
        level = text switch { "ease" => GameDifficulty.Ease, "hard" => GameDifficulty.Hard, "superhard" => GameDifficulty.SuperHard, _ => (GameDifficulty)(-1) };
        return level >= 0;
    }
}
