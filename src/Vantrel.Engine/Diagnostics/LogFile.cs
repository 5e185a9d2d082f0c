using System.Text;

namespace Vantrel.Engine;

/// <summary>An append-only log file that starts over (keeping one old copy) when it grows too large.</summary>
public sealed class LogFile : IDisposable
{
    readonly long _maxBytes;
    AppendFile? _file;

    LogFile(string path, long maxBytes, AppendFile file)
    {
        FilePath = path;
        _maxBytes = maxBytes;
        _file = file;
    }

    public string FilePath { get; }
    public string OldFilePath => FilePath + ".1";

    /// <summary>Opens the file for appending; null with the problem when it cannot be used.</summary>
    public static LogFile? Open(string folder, string fileName, long maxBytes, out string? problem)
    {
        if (!SafeFile.TryFullPath(Path.Combine(folder, fileName), out var path, out problem)) return null;
        if (SafeFile.KindOf(path) == FileKind.Regular && new FileInfo(path).Length >= maxBytes && !Rotate(path, out problem)) return null;
        var file = AppendFile.Open(path, out problem);
        return file is null ? null : new LogFile(path, maxBytes, file);
    }

    static bool Rotate(string path, out string? problem)
    {
        problem = null;
        try
        {
            File.Move(path, path + ".1", overwrite: true);
            return true;
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Adds one line; false with the problem when it could not be written (nothing half-written stays).</summary>
    public bool Append(string line, out string? problem)
    {
        problem = "the log file is closed";
        if (_file is null || !_file.Append(Encoding.UTF8.GetBytes(line + "\n"), out problem)) return false;
        if (_file.Length < _maxBytes) return true;
        _file.Dispose();
        _file = Rotate(FilePath, out problem) ? AppendFile.Open(FilePath, out problem) : null;
        return _file is not null;
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
