using System.Text;
using Vantrel.Engine;
using Vantrel.Tables;

namespace Vantrel.Cli;

/// <summary>
/// A joined seat's token, kept for its player only ($XDG_STATE_HOME/vantrel/seats/seat-HASH.token, readable by its
/// owner alone, named by the hash of the table key and the player's name), so joining the same code again under the
/// same name takes the same seat back.
/// </summary>
static class SeatTokenFile
{
    static string PathFor(string key, string? name) =>
        Path.Combine(XdgFolders.State, "seats", $"seat-{Convert.ToHexStringLower(SeatTokens.Hash(Encoding.UTF8.GetBytes(key + "\n" + name)))[..16]}.token");

    public static string? Read(string key, string? name)
    {
        var bytes = SafeFile.ReadAll(PathFor(key, name), out _, 256);
        if (bytes is null) return null;
        var text = Encoding.ASCII.GetString(bytes).Trim();
        return SeatTokens.Parse(text) is null ? null : text;
    }

    public static void Write(string key, string? name, string token)
    {
        var path = PathFor(key, name);
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        // The folder is its owner's alone, so the token is never readable by others, not even while it is written.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (SafeFile.Write(path, Encoding.ASCII.GetBytes(token + "\n")) is { } problem)
        {
            Console.Error.WriteLine("vantrel: cannot keep the seat's token: " + problem);
            return;
        }
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    public static void Clear(string key, string? name) => SafeFile.TryDelete(PathFor(key, name));
}
