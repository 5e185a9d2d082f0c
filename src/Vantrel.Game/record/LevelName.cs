namespace Vantrel.Game.Record;

/// <summary>A level as the command line and the record spell it: "ease", "hard", "superhard".</summary>
public static class LevelName
{
    public static string Of(GameDifficulty level) => level.ToString().ToLowerInvariant();
}
