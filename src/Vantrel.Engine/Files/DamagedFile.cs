namespace Vantrel.Engine;

/// <summary>A file of the game's own that it could not use, moved out of the way to a numbered .bad copy with one line.</summary>
public static class DamagedFile
{
    public const string Suffix = ".bad";

    /// <summary>
    /// Moves the file to the first free name of path.bad, path.bad.1, ... (an older copy is never overwritten) and says
    /// so in one warning line: "<paramref name="what"/> PATH could not be used (<paramref name="why"/>); set aside as
    /// COPY, <paramref name="goingOn"/>". With <paramref name="say"/> false the line is left out. The copy's name, or null.
    /// </summary>
    public static string? SetAside(string path, string what, string why, string goingOn, bool say = true)
    {
        var aside = SafeFile.SetAside(path, Suffix, out var problem);
        if (say)
            PlatformLog.Warning(aside is not null
                ? $"{what} {path} could not be used ({why}); set aside as {aside}, {goingOn}"
                : $"{what} {path} could not be used ({why}) nor set aside ({problem}); {goingOn}");
        return aside;
    }
}
