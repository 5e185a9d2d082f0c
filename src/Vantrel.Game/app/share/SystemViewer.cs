namespace Vantrel.Game.App.Share;

/// <summary>Opens a file with the desktop's chosen program through xdg-open, run directly (no shell) and not waited for.</summary>
public static class SystemViewer
{
    public const string Opener = "xdg-open";

    /// <summary>Null when the viewer was started, else why not.</summary>
    public static string? Open(string path) => Open(path, Environment.GetEnvironmentVariable("PATH"));

    public static string? Open(string path, string? pathList)
    {
        var program = ExecutableSearch.Find(Opener, pathList);
        if (program is null) return "no " + Opener + " on PATH; the picture is at " + path;
        return DetachedProcess.Start(program, [path]);
    }
}
