namespace Vantrel.Game.Services.Push;

/// <summary>A desktop notification through the freedesktop notifier, notify-send, run directly (no shell).</summary>
public static class DesktopNotifier
{
    public const string Program = "notify-send";

    /// <summary>Null when the notifier was started, else why not.</summary>
    public static string? Send(string title, string body) => Send(title, body, Environment.GetEnvironmentVariable("PATH"));

    public static string? Send(string title, string body, string? pathList)
    {
        var program = ExecutableSearch.Find(Program, pathList);
        if (program is null) return "no " + Program + " on PATH";
        // "--" ends the options: a title that starts with a dash stays a title.
        return DetachedProcess.Start(program, ["--app-name=" + VantrelGame.Title, "--", title, body]);
    }
}
