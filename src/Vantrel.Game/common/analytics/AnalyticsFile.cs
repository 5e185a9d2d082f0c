using Vantrel.Engine;

namespace Vantrel.Game.Common.Analytics;

/// <summary>
/// The analytics file's only contact with the disk: opened on the first line, rotated like the log
/// (analytics.jsonl moves to analytics.jsonl.1 at 1 MB). A folder that cannot be written gives one
/// warning line, and from then on lines are dropped.
/// </summary>
public sealed class AnalyticsFile : IDisposable
{
    public const string FileName = "analytics.jsonl";

    readonly string _folder;
    readonly long _maxBytes;
    LogFile? _file;
    bool _broken;

    public AnalyticsFile(string folder, long maxBytes = PlatformLog.DefaultMaxFileBytes)
    {
        _folder = folder;
        _maxBytes = maxBytes;
    }

    /// <summary>The file in $XDG_STATE_HOME/vantrel (default ~/.local/state/vantrel).</summary>
    public static AnalyticsFile ForUser() => new(XdgFolders.State);

    public string FilePath => Path.Combine(_folder, FileName);

    /// <summary>False once the file has failed; the failure was reported then.</summary>
    public bool IsWorking => !_broken;

    /// <summary>Whether the folder exists or can be made, and a file in it can be opened for appending.</summary>
    public bool CanWrite()
    {
        if (_broken) return false;
        if (_file is not null) return true;
        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception ex) when (SafeFile.IsFileProblem(ex))
        {
            return false;
        }
        return SafeFile.CheckWritable(FilePath) is null;
    }

    public void Append(string line)
    {
        if (_broken) return;
        string? problem = null;
        _file ??= LogFile.Open(_folder, FileName, _maxBytes, out problem);
        if (_file is not null && _file.Append(line, out problem)) return;
        _broken = true;
        _file?.Dispose();
        _file = null;
        PlatformLog.Warning($"cannot write analytics to {FilePath} ({problem}); analytics are not kept for this run");
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
