using Vantrel.Engine;

namespace Vantrel.Game.App.Share;

/// <summary>The folder shared pictures go to, and a safe way of writing one there.</summary>
public static class ShareFolder
{
    /// <summary>$XDG_CACHE_HOME/vantrel, by default ~/.cache/vantrel.</summary>
    public static string Default => XdgFolders.Cache;

    /// <summary>
    /// The full path for <paramref name="fileName"/> in <paramref name="folder"/>, creating the folder; an error
    /// line instead when the name would leave the folder or the folder cannot be made.
    /// </summary>
    public static string? Prepare(string folder, string fileName, out string path)
    {
        path = "";
        if (fileName.Length == 0 || fileName != Path.GetFileName(fileName)) return "bad picture name " + fileName;
        try
        {
            Directory.CreateDirectory(folder);
            path = Path.GetFullPath(Path.Combine(folder, fileName));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "cannot make the folder " + folder + ": " + e.Message;
        }
    }

    /// <summary>Writes the bytes beside the target, then renames: a reader never sees half a picture.</summary>
    public static string? WriteAtomically(string path, byte[] bytes) =>
        SafeFile.Write(path, bytes) is { } problem ? "cannot write " + path + ": " + problem : null;
}
