using System.Globalization;
using System.Text;
using Vantrel.Engine;
using Vantrel.Trix.Records;

namespace Vantrel.Game.Record;

/// <summary>
/// The player's finished games, one record file each, in $XDG_DATA_HOME/vantrel/games (default
/// ~/.local/share/vantrel/games), written whole through the file layer. The newest <see cref="Keep"/> are kept.
/// A file that does not read as one finished game is set aside as .bad (numbered) with one log line.
/// </summary>
public sealed class GameLibrary(string folder)
{
    public const int Keep = 200;
    public const string Extension = ".jsonl";
    const string Stamp = "yyyyMMdd-HHmmss-fff";

    public string Folder { get; } = folder;

    public static string DefaultFolder => Path.Combine(XdgFolders.Resolve("XDG_DATA_HOME", Path.Combine(".local", "share")), "games");

    /// <summary>Keeps a finished game's record lines as a new file, then lets the oldest beyond <see cref="Keep"/> go.</summary>
    /// <returns>The file written, or null when it could not be (logged; the game is not lost for the player's play).</returns>
    public string? Add(ReadOnlySpan<byte> record, DateTime playedUtc)
    {
        string stamp = playedUtc.ToString(Stamp, CultureInfo.InvariantCulture);
        string path = Path.Combine(Folder, stamp + Extension);
        for (int n = 2; SafeFile.KindOf(path) != FileKind.Missing && n < SafeFile.MaxAsideCopies; n++)
            path = Path.Combine(Folder, $"{stamp}-{n.ToString(CultureInfo.InvariantCulture)}{Extension}");
        if (SafeFile.Write(path, record) is { } problem)
        {
            Log.w("GameLibrary", $"cannot keep the finished game in {Folder}: {problem}");
            return null;
        }
        Prune();
        return path;
    }

    /// <summary>The kept record files, the newest first.</summary>
    public IReadOnlyList<string> Files()
    {
        try
        {
            if (SafeFile.KindOf(Folder) != FileKind.Folder) return [];
            return Directory.GetFiles(Folder, "*" + Extension).Where(f => SafeFile.KindOf(f) == FileKind.Regular)
                .OrderByDescending(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal).ToList();
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            Log.w("GameLibrary", $"cannot list {Folder}: {e.Message}");
            return [];
        }
    }

    /// <summary>The kept games, the newest first; a damaged file is set aside instead of listed.</summary>
    public IReadOnlyList<LibraryEntry> Entries()
    {
        var entries = new List<LibraryEntry>();
        foreach (var path in Files())
            if (Read(path) is { } game) entries.Add(new LibraryEntry(path, PlayedAt(path), game.Mode, Level(game), game.End!.HumanRank, game.End.Totals));
        return entries;
    }

    /// <summary>The one finished game a kept file holds, or null when it is damaged (it is then set aside).</summary>
    public RecordedGame? Read(string path)
    {
        var bytes = SafeFile.ReadAll(path, out var problem, 4 * SafeFile.DefaultReadLimit);
        RecordFile? file = null;
        if (bytes is not null)
        {
            file = RecordReader.Read(new StringReader(Encoding.UTF8.GetString(bytes)));
            problem = file.Problems.Count > 0 ? file.Problems[0].ToString()
                : file.Games is not [{ Finished: true }] ? "it does not hold one finished game" : null;
        }
        if (problem is null && file is not null) return file.Games[0];
        if (SafeFile.KindOf(path) != FileKind.Regular) return null;
        var aside = SafeFile.SetAside(path, ".bad", out var why);
        Log.w("GameLibrary", aside is not null ? $"a kept game could not be read ({problem}); set aside as {aside}" : $"a kept game could not be read ({problem}) nor set aside: {why}");
        return null;
    }

    void Prune()
    {
        foreach (var old in Files().Skip(Keep)) SafeFile.TryDelete(old);
    }

    /// <summary>The computer seats' level; "human" seats are left out.</summary>
    static string Level(RecordedGame game) => game.Levels.Skip(1).FirstOrDefault(l => l != "human") ?? "";

    static DateTime PlayedAt(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return DateTime.TryParseExact(name.Length >= Stamp.Length ? name[..Stamp.Length] : name, Stamp, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at) ? at : DateTime.MinValue;
    }
}
