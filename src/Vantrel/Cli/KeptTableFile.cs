using System.Text.Json;
using Vantrel.Engine;
using Vantrel.Tables;
using Vantrel.Tables.Protocol;

namespace Vantrel.Cli;

/// <summary>
/// A hosted table on disk, $XDG_STATE_HOME/vantrel/tables/table-HASH.json, named by its key's hash (never the key),
/// written whole through the file layer after each move (not flushed to the disk each time) and removed when the game is over.
/// </summary>
static class KeptTableFile
{
    const int ReadLimit = 1024 * 1024;

    public static string PathFor(string key) => Path.Combine(XdgFolders.State, "tables", $"table-{Table.KeyHash(key)[..16]}.json");

    /// <summary>Writes the table; a failure is said once, and the game goes on unkept.</summary>
    public static Action<KeptTable> Writer(string key)
    {
        var path = PathFor(key);
        bool failed = false;
        return kept =>
        {
            if (failed) return;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Not flushed to the disk each move: a crashed host keeps it all the same, and the players do not wait on the disk.
            if (SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(kept, TablesJson.Default.KeptTable), durable: false) is not { } problem) return;
            failed = true;
            Console.Error.WriteLine("vantrel: cannot keep the table: " + problem);
        };
    }

    public static void Clear(string key) => SafeFile.TryDelete(PathFor(key));

    /// <summary>The kept table of this key, or null with the reason.</summary>
    public static KeptTable? Read(string key, out string? problem)
    {
        var path = PathFor(key);
        var bytes = SafeFile.ReadAll(path, out problem, ReadLimit);
        if (bytes is null)
        {
            problem = $"no table is kept for that key ({problem ?? "no file"})";
            return null;
        }
        try
        {
            var kept = JsonSerializer.Deserialize(bytes, TablesJson.Default.KeptTable);
            problem = kept is null ? $"{path} is empty" : null;
            return kept;
        }
        catch (JsonException e)
        {
            problem = $"{path} cannot be read: {e.Message}";
            return null;
        }
    }
}
