using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Game.Resume;

/// <summary>At start-up: the kept game, if it is one a fresh model replays; anything else is set aside.</summary>
public static class SavedGameCheck
{
    /// <summary>The model replayed to the saved point, or null (no save, or one set aside with a log line).</summary>
    public static TrixGame? Load(string path)
    {
        var saved = SavedGameFile.Read(path);
        if (saved is null) return null;
        var game = new TrixGame(saved.Seed);
        var level = (GameDifficulty)saved.Level;
        ComputerLevels.Seat(game, [GameDifficulty.Ease, level, level, level]);
        if (GameReplay.Replay(game, saved) is { } problem)
        {
            SavedGameFile.SetAside(path, problem);
            return null;
        }
        return game;
    }
}
