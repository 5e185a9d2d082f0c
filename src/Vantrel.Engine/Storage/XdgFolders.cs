namespace Vantrel.Engine;

/// <summary>The per-user folders of the XDG base directory rules, each with a "vantrel" subfolder.</summary>
public static class XdgFolders
{
    public const string AppFolder = "vantrel";

    /// <summary>The folder named by <paramref name="variable"/> when it holds an absolute path,
    /// else <paramref name="homeRelative"/> under the home folder; "vantrel" appended either way.</summary>
    public static string Resolve(string variable, string homeRelative)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return Path.Combine(value, AppFolder);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? ".";
        return Path.Combine(home, homeRelative, AppFolder);
    }

    public static string Config => Resolve("XDG_CONFIG_HOME", ".config");
    public static string State => Resolve("XDG_STATE_HOME", Path.Combine(".local", "state"));
    public static string Cache => Resolve("XDG_CACHE_HOME", ".cache");
}
