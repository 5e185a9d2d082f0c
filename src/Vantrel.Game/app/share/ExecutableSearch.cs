namespace Vantrel.Game.App.Share;

/// <summary>Finds a program by name in the folders of a PATH-style list, as a shell would, without running one.</summary>
public static class ExecutableSearch
{
    /// <summary>The first executable file named <paramref name="name"/> in <paramref name="pathList"/>; null when none.</summary>
    public static string? Find(string name, string? pathList)
    {
        if (string.IsNullOrEmpty(pathList) || name.Length == 0 || name.Contains(Path.DirectorySeparatorChar)) return null;
        foreach (var folder in pathList.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // Relative entries would depend on the working folder: skip them.
            if (!Path.IsPathRooted(folder)) continue;
            string candidate = Path.Combine(folder, name);
            if (IsExecutable(candidate)) return candidate;
        }
        return null;
    }

    static bool IsExecutable(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            if (OperatingSystem.IsWindows()) return true;
            var mode = File.GetUnixFileMode(path);
            return (mode & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
