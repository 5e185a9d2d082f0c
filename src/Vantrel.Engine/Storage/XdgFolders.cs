namespace Vantrel.Engine;

/// <summary>The per-user folders of the XDG base directory rules, each with a "vantrel" subfolder.</summary>
public static class XdgFolders
{
    public const string AppFolder = "vantrel";

    static readonly object Gate = new();
    static string? _home;

    /// <summary>The folder named by <paramref name="variable"/> when it holds an absolute path,
    /// else <paramref name="homeRelative"/> under the home folder; "vantrel" appended either way.</summary>
    public static string Resolve(string variable, string homeRelative)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return Path.Combine(value, AppFolder);
        return Path.Combine(Home(), homeRelative, AppFolder);
    }

    public static string Config => Resolve("XDG_CONFIG_HOME", ".config");
    public static string State => Resolve("XDG_STATE_HOME", Path.Combine(".local", "state"));
    public static string Cache => Resolve("XDG_CACHE_HOME", ".cache");

    /// <summary>
    /// $HOME; without it the account's home folder; without that a private folder under the system's temporary
    /// folder, said once. Never the current folder: files would land wherever the game happened to be started.
    /// </summary>
    public static string Home()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home)) return home;
        lock (Gate)
        {
            if (_home is not null) return _home;
            _home = FallbackHome(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Path.GetTempPath(), UserId.Current);
            PlatformLog.Warning($"HOME is not set; keeping settings and the log under {_home}");
            return _home;
        }
    }

    /// <summary>The account's home folder when it is a real one, else a folder named by this user's id under <paramref name="temp"/>.</summary>
    public static string FallbackHome(string? account, string temp, string userId) =>
        !string.IsNullOrEmpty(account) && Path.IsPathRooted(account) && account != "/"
            ? account
            : Path.Combine(temp, AppFolder + "-" + userId);
}
