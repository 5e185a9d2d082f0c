using System.Globalization;

namespace Vantrel.Engine;

/// <summary>
/// The program's diagnostics: one line per call to standard error and, once <see cref="OpenFile"/> has run,
/// to vantrel.log in the state folder. Safe to call from any thread.
/// </summary>
public static class PlatformLog
{
    public const string FileName = "vantrel.log";

    /// <summary>Past this size the file is moved to vantrel.log.1 and a fresh one is started.</summary>
    public const long DefaultMaxFileBytes = 1024 * 1024;

    static readonly object Gate = new();
    static readonly AsyncLocal<LogCapture?> CurrentCapture = new();
    static LogFile? _file;
    static bool _fileFailed;

    /// <summary>Sees every line, captured or not (the window may show them, tests may count them).</summary>
    public static event Action<LogLine>? Sink;

    /// <summary>Lines also go to standard error (off for a quiet headless run).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    /// <summary>The least level shown on standard error; the file always gets every line.</summary>
    public static LogLevel StandardErrorLevel { get; set; } = LogLevel.Info;

    /// <summary>Where the log file is written, or null while logging goes to standard error only.</summary>
    public static string? FilePath
    {
        get { lock (Gate) return _file?.FilePath; }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message ?? "");
        Sink?.Invoke(line);
        var capture = CurrentCapture.Value;
        if (capture is not null)
        {
            capture.Add(line);
            return;
        }
        lock (Gate)
        {
            if (WriteToStandardError && level >= StandardErrorLevel) Console.Error.WriteLine(ForTerminal(line));
            if (_file is null || _file.Append(ForFile(line), out var problem)) return;
            FallBackToTerminal($"log file {_file.FilePath} stopped working ({problem}); logging to the terminal only");
        }
    }

    // Said once, however many lines follow; the terminal keeps showing what it showed (warnings and errors in the window).
    static void FallBackToTerminal(string message)
    {
        _file?.Dispose();
        _file = null;
        if (!_fileFailed && WriteToStandardError) Console.Error.WriteLine("vantrel: warning: " + message);
        _fileFailed = true;
    }

    /// <summary>$XDG_STATE_HOME/vantrel, or ~/.local/state/vantrel.</summary>
    public static string DefaultFolder() => XdgFolders.State;

    /// <summary>Starts appending to the log file in <paramref name="folder"/> (the state folder when null).
    /// Returns false, after one line on standard error, when the file cannot be opened.</summary>
    public static bool OpenFile(string? folder = null, long maxBytes = DefaultMaxFileBytes)
    {
        folder ??= DefaultFolder();
        lock (Gate)
        {
            _file?.Dispose();
            _file = LogFile.Open(folder, FileName, maxBytes, out var problem);
            _fileFailed = false;
            if (_file is not null) return true;
            FallBackToTerminal($"cannot open log file in {folder} ({problem}); logging to the terminal only");
            return false;
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            _fileFailed = false;
        }
    }

    /// <summary>Collects this thread's lines until the capture is disposed; they are not written out.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(CurrentCapture.Value);
        CurrentCapture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture, LogCapture? outer)
    {
        if (CurrentCapture.Value == capture) CurrentCapture.Value = outer;
    }

    static string ForTerminal(LogLine line) => line.Level switch
    {
        LogLevel.Warning => "vantrel: warning: " + line.Message,
        LogLevel.Error => "vantrel: error: " + line.Message,
        _ => "vantrel: " + line.Message,
    };

    static string ForFile(LogLine line)
    {
        string level = line.Level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        return DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + level + " " + line.Message;
    }
}
