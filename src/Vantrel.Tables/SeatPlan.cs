using Vantrel.Trix.Players;

namespace Vantrel.Tables;

/// <summary>Who is to sit at a seat: a human who joins, or the computer at a level.</summary>
public readonly record struct SeatPlan(bool Human, GameDifficulty Level)
{
    public static SeatPlan Person => new(true, GameDifficulty.Ease);

    public static SeatPlan Computer(GameDifficulty level) => new(false, level);

    /// <summary>"human", or the level as the command line and the record spell it.</summary>
    public string Name => Human ? "human" : LevelNames.Of(Level);

    /// <summary>Reads "human", "ease", "hard" or "superhard"; false for anything else.</summary>
    public static bool TryParse(string text, out SeatPlan plan)
    {
        plan = Person;
        if (text == "human") return true;
        if (!LevelNames.TryParse(text, out var level)) return false;
        plan = Computer(level);
        return true;
    }
}
