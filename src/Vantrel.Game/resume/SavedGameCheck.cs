using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Game.Resume;

/// <summary>At start-up and in the menu: the kept game, if it is one a fresh model replays; anything else is set aside.</summary>
public static class SavedGameCheck
{
    /// <summary>The model replayed to the saved point, or null (no save, or one set aside with a log line).</summary>
    public static TrixGame? Load(string path) => Check(path, out _);

    /// <summary>The kept game, when it replays to a point the table can go on from; else null, the file set aside.</summary>
    public static SavedGame? Kept(string path)
    {
        var game = Check(path, out var saved);
        return game is null ? null : saved;
    }

    /// <summary>A fresh model with the save's seed and levels, fed its commands.</summary>
    public static TrixGame Replayed(SavedGame saved, out string? problem)
    {
        var game = new TrixGame(saved.Seed, saved.Variants());
        var level = (GameDifficulty)saved.Level;
        if (!Enum.IsDefined(level))
        {
            problem = $"it names no known level ({saved.Level})";
            return game;
        }
        ComputerLevels.Seat(game, [GameDifficulty.Ease, level, level, level]);
        problem = GameReplay.Replay(game, saved);
        return game;
    }

    static TrixGame? Check(string path, out SavedGame? saved)
    {
        saved = SavedGameFile.Read(path);
        if (saved is null) return null;
        var game = Replayed(saved, out var problem);
        // Only a game under way is kept: one that never started, or is over, has nothing to go on with.
        problem ??= game.State.Phase is Phase.Playing or Phase.DealOver ? null : $"it stands at {game.State.Phase}, not in a game under way";
        if (problem is not null)
        {
            SavedGameFile.SetAside(path, problem);
            return null;
        }
        return game;
    }
}
