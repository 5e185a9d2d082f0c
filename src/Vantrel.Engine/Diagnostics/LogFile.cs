using System.Text;

namespace Vantrel.Engine;

/// <summary>An append-only log file that starts over (keeping one old copy) when it grows too large.</summary>
public sealed class LogFile : IDisposable
{
    readonly long _maxBytes;
    StreamWriter? _writer;
    long _size;

    LogFile(string path, long maxBytes)
    {
        FilePath = path;
        _maxBytes = maxBytes;
    }

    public string FilePath { get; }
    public string OldFilePath => FilePath + ".1";

    /// <summary>Opens the file for appending; throws on any I/O failure (the caller reports it).</summary>
    public static LogFile Open(string folder, string fileName, long maxBytes)
    {
        Directory.CreateDirectory(folder);
        var file = new LogFile(Path.Combine(folder, fileName), maxBytes);
        if (File.Exists(file.FilePath) && new FileInfo(file.FilePath).Length >= maxBytes) file.RotateClosed();
        file.OpenWriter();
        return file;
    }

    void OpenWriter()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _size = stream.Length;
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    void RotateClosed() => File.Move(FilePath, OldFilePath, overwrite: true);

    public void Append(string line)
    {
        if (_writer is null) return;
        _writer.WriteLine(line);
        _size += Encoding.UTF8.GetByteCount(line) + 1;
        if (_size < _maxBytes) return;
        _writer.Dispose();
        _writer = null;
        RotateClosed();
        OpenWriter();
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
