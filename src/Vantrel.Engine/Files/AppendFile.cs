using Microsoft.Win32.SafeHandles;

namespace Vantrel.Engine;

/// <summary>
/// A regular file that lines are added to (the log, game records). Every append goes to the file's end as it is
/// then (O_APPEND), so two runs writing one file never overwrite each other's lines, and a file truncated meanwhile
/// (log rotation by copy and truncate) is written at its new end. Each append is written whole or not at all: one
/// that fails (a full disk) is cut off again, so the file never ends in half a line; a file that already ends in
/// half a line (a crash elsewhere) gets a line break first, so what follows starts on a line of its own.
/// A symbolic link is refused unless the caller allows it. Nothing is buffered, so closing never writes anything,
/// and nothing here throws for a file problem.
/// </summary>
public sealed class AppendFile : IDisposable
{
    SafeFileHandle? _handle;

    AppendFile(string path, SafeFileHandle handle, long length)
    {
        FilePath = path;
        _handle = handle;
        Length = length;
    }

    public string FilePath { get; }

    /// <summary>The file's length after the last successful append.</summary>
    public long Length { get; private set; }

    /// <summary>
    /// Opens (or creates, with its folder) a regular file for appending; null with the problem when it cannot.
    /// With <paramref name="followLink"/> false (the game's own files) a symbolic link at the path is refused.
    /// </summary>
    public static AppendFile? Open(string path, out string? problem, bool followLink = false)
    {
        if (!SafeFile.TryFullPath(path, out var full, out problem)) return null;
        if (SafeFile.Refusal(full) is { } refused)
        {
            problem = refused;
            return null;
        }
        if (!followLink && IsLink(full))
        {
            problem = "it is a symbolic link; it is left alone";
            return null;
        }
        SafeFileHandle? handle = null;
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            handle = UnixAppend.IsAvailable
                ? UnixAppend.Open(full, followLink, out problem)
                : File.OpenHandle(full, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            if (handle is null) return null;
            var file = new AppendFile(full, handle, RandomAccess.GetLength(handle));
            handle = null;
            return file;
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            handle?.Dispose();
            problem = e.Message;
            return null;
        }
    }

    static bool IsLink(string full)
    {
        try
        {
            return new FileInfo(full).LinkTarget is not null;
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            return false;
        }
    }

    /// <summary>Adds the bytes at the end; false with the problem (and the file as it was) when they could not be written.</summary>
    public bool Append(ReadOnlySpan<byte> bytes, out string? problem)
    {
        problem = null;
        if (_handle is null)
        {
            problem = "the file is closed";
            return false;
        }
        bool locked = UnixAppend.IsAvailable && UnixAppend.Lock(_handle);
        try
        {
            // A crash, or a writer outside the game, may have left half a line: it is closed in the same write as ours.
            ReadOnlySpan<byte> whole = EndsInHalfALine() ? [(byte)'\n', .. bytes] : bytes;
            if (UnixAppend.IsAvailable) return AppendAtEnd(_handle, whole, out problem);
            long end = RandomAccess.GetLength(_handle);
            try
            {
                RandomAccess.Write(_handle, whole, end);
            }
            catch (Exception e) when (SafeFile.IsFileProblem(e))
            {
                problem = e.Message;
                CutTo(end);
                return false;
            }
            Length = end + whole.Length;
            return true;
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            problem = e.Message;
            return false;
        }
        finally
        {
            if (locked) UnixAppend.Release(_handle);
        }
    }

    bool AppendAtEnd(SafeFileHandle handle, ReadOnlySpan<byte> bytes, out string? problem)
    {
        if (UnixAppend.WriteAll(handle, bytes, out long written, out long end, out problem))
        {
            Length = RandomAccess.GetLength(handle);
            return true;
        }
        // Cut our part off again, unless another writer has added to the file since.
        if (written > 0 && end >= 0 && RandomAccess.GetLength(handle) == end) CutTo(end - written);
        return false;
    }

    bool EndsInHalfALine()
    {
        long length = RandomAccess.GetLength(_handle!);
        if (length == 0) return false;
        Span<byte> last = stackalloc byte[1];
        return RandomAccess.Read(_handle!, last, length - 1) == 1 && last[0] != (byte)'\n';
    }

    void CutTo(long length)
    {
        try { RandomAccess.SetLength(_handle!, length); }
        catch (Exception cut) when (SafeFile.IsFileProblem(cut))
        {
            // The next append adds the line break the cut-off part lacks.
        }
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _handle = null;
    }
}
