using Microsoft.Win32.SafeHandles;

namespace Vantrel.Engine;

/// <summary>
/// A regular file that lines are added to (the log, game records). Each append is written whole or not at all:
/// one that fails (a full disk) is cut off again, so the file never ends in half a line. A file that already ends
/// in half a line (a crash elsewhere) gets a line break first, so what follows starts on a line of its own.
/// Nothing is buffered, so closing never writes anything, and nothing here throws for a file problem.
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

    /// <summary>Opens (or creates, with its folder) a regular file for appending; null with the problem when it cannot.</summary>
    public static AppendFile? Open(string path, out string? problem)
    {
        if (!SafeFile.TryFullPath(path, out var full, out problem)) return null;
        if (SafeFile.Refusal(full) is { } refused)
        {
            problem = refused;
            return null;
        }
        SafeFileHandle? handle = null;
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            handle = File.OpenHandle(full, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            long length = RandomAccess.GetLength(handle);
            if (length > 0)
            {
                Span<byte> last = stackalloc byte[1];
                if (RandomAccess.Read(handle, last, length - 1) == 1 && last[0] != (byte)'\n')
                {
                    RandomAccess.Write(handle, "\n"u8, length);
                    length++;
                }
            }
            return new AppendFile(full, handle, length);
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            handle?.Dispose();
            problem = e.Message;
            return null;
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
        long end = Length;
        try
        {
            // Another process may have appended too (two runs recording to one file).
            end = Math.Max(Length, RandomAccess.GetLength(_handle));
            RandomAccess.Write(_handle, bytes, end);
            Length = end + bytes.Length;
            return true;
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            problem = e.Message;
            try { RandomAccess.SetLength(_handle, end); }
            catch (Exception cut) when (SafeFile.IsFileProblem(cut))
            {
                // The next open adds the line break the cut-off part lacks.
            }
            return false;
        }
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _handle = null;
    }
}
