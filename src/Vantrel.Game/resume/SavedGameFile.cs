using System.Text.Json;
using Vantrel.Engine;
using Vantrel.Game.Common;

namespace Vantrel.Game.Resume;

/// <summary>
/// The game in progress on disk, $XDG_STATE_HOME/vantrel/saved-game.json, written whole through the file layer.
/// A file of another version, or one that cannot be read, is set aside as .bad (numbered) with one log line.
/// </summary>
public static class SavedGameFile
{
    public const string FileName = "saved-game.json";

    public static string PathName => Path.Combine(XdgFolders.State, FileName);

    /// <summary>Writes the save whole; null, or the problem (the caller says it: see <see cref="SaveKeeper"/>).</summary>
    public static string? Write(SavedGame saved, string? path = null)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(saved, SavedGameJson.Default.SavedGame);
        return SafeFile.Write(path ?? PathName, bytes);
    }

    public static void Clear(string? path = null) => SafeFile.TryDelete(path ?? PathName);

    public static bool Exists(string? path = null) => SafeFile.KindOf(path ?? PathName) == FileKind.Regular;

    /// <summary>The saved game, or null when there is none or it was set aside.</summary>
    public static SavedGame? Read(string? path = null)
    {
        path ??= PathName;
        var bytes = SafeFile.ReadAll(path, out var problem);
        if (bytes is null)
        {
            if (problem is not null) SetAside(path, problem);
            return null;
        }
        SavedGame? saved = null;
        try
        {
            saved = JsonSerializer.Deserialize(bytes, SavedGameJson.Default.SavedGame);
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        if (saved is null)
        {
            SetAside(path, problem ?? "it is empty");
            return null;
        }
        if (saved.Version != SavedGame.CurrentVersion)
        {
            SetAside(path, $"it is of version {saved.Version}, this game keeps version {SavedGame.CurrentVersion}");
            return null;
        }
        if (SavedGameValidator.Problem(saved) is { } wrong)
        {
            SetAside(path, wrong);
            return null;
        }
        return saved;
    }

    /// <summary>Moves a save that cannot be resumed out of the way, saying so once.</summary>
    public static void SetAside(string path, string why)
    {
        DamagedFile.SetAside(path, "the saved game", why, "the menu offers no continue");
    }
}
