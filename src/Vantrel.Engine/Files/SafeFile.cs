using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Vantrel.Engine;

/// <summary>
/// The one way the game reads and writes its own files. Only regular files are read or replaced (a device,
/// FIFO or socket is refused), reads are bounded, and a write goes to a temporary file beside the target that
/// is renamed over it once complete, so the target is always whole: the old file or the new one.
/// Nothing here throws for a file problem; a method returns the problem as a short line instead.
/// </summary>
public static class SafeFile
{
    /// <summary>Reads larger than this are refused unless the caller asks for more.</summary>
    public const int DefaultReadLimit = 1024 * 1024;

    /// <summary>The longest file name most Linux file systems take, in bytes.</summary>
    public const int MaxNameBytes = 255;

    /// <summary>How many numbered copies <see cref="SetAside"/> tries before it gives up.</summary>
    public const int MaxAsideCopies = 100;

    static readonly ConcurrentDictionary<string, object> Gates = new(StringComparer.Ordinal);

    public static FileKind KindOf(string path) => FileStat.KindOf(path);

    /// <summary>
    /// Null when a file may be written at <paramref name="path"/>: missing or regular, in an existing folder that takes
    /// a new file (tried with a temporary one, removed at once); else why not, in a few words.
    /// </summary>
    public static string? CheckWritable(string path)
    {
        if (!TryFullPath(path, out var full, out var problem)) return problem;
        if (Refusal(full) is { } refused) return refused;
        if (Encoding.UTF8.GetByteCount(Path.GetFileName(full)) > MaxNameBytes) return $"the file name is longer than {MaxNameBytes} bytes";
        var folder = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(folder) || KindOf(folder) != FileKind.Folder) return $"no such folder: {folder}";
        try
        {
            // A name of its own: checks may run at the same time as each other and as writes.
            var probe = Path.Combine(folder, ".vantrel-probe-" + Guid.NewGuid().ToString("N"));
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            return $"cannot create files in {folder}" + (e is UnauthorizedAccessException ? " (permission denied)" : "");
        }
        try
        {
            if (KindOf(full) == FileKind.Regular)
                using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1)) { }
            return null;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            return e.Message;
        }
    }

    /// <summary>
    /// The file's bytes; null with <paramref name="problem"/> null when there is no file, null with a problem when
    /// it is not a regular file, cannot be read, or is larger than <paramref name="limit"/> bytes.
    /// </summary>
    public static byte[]? ReadAll(string path, out string? problem, int limit = DefaultReadLimit)
    {
        problem = null;
        switch (KindOf(path))
        {
            case FileKind.Missing: return null;
            case FileKind.Folder: problem = "it is a folder"; return null;
            case FileKind.Special: problem = "it is not a regular file (a device, FIFO or socket)"; return null;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None);
            var buffer = new MemoryStream();
            var chunk = new byte[Math.Min(limit + 1, 64 * 1024)];
            while (true)
            {
                int n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, (long)limit + 1 - buffer.Length));
                if (n == 0) break;
                buffer.Write(chunk, 0, n);
                if (buffer.Length > limit)
                {
                    problem = $"it is larger than {limit} bytes";
                    return null;
                }
            }
            return buffer.ToArray();
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/> whole or not at all, making its folder when missing.
    /// Null on success, else the problem; no temporary file is left behind either way. With
    /// <paramref name="durable"/> false the data is not forced to the disk first (a marker that only has to
    /// outlive this process, not the machine).
    /// </summary>
    public static string? Write(string path, ReadOnlySpan<byte> bytes, bool durable = true)
    {
        if (!TryFullPath(path, out var full, out var problem)) return problem;
        if (Refusal(full) is { } refused) return refused;
        // Two writes of one file at once in this process would share the temporary name.
        lock (Gates.GetOrAdd(full, _ => new object())) return WriteLocked(full, bytes, durable);
    }

    static string? WriteLocked(string full, ReadOnlySpan<byte> bytes, bool durable)
    {
        string temp = TemporaryPathFor(full);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // A leftover of this process (pids are reused after a crash) is in the way; it holds nothing of value.
            if (File.Exists(temp) || new FileInfo(temp).LinkTarget is not null) File.Delete(temp);
            // CreateNew: a link planted at the temporary name is not followed.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }
            // The target may have become something else meanwhile; never rename over a device or FIFO.
            if (Refusal(full) is { } late)
            {
                TryDelete(temp);
                return late;
            }
            File.Move(temp, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            TryDelete(temp);
            return e.Message;
        }
    }

    /// <summary>
    /// Moves (or, with <paramref name="copy"/>, copies) a file out of the way to the first free name of
    /// path+suffix, path+suffix.1, path+suffix.2 ...: an earlier copy is never overwritten. The name used, or null
    /// with the problem.
    /// </summary>
    public static string? SetAside(string path, string suffix, out string? problem, bool copy = false)
    {
        problem = null;
        for (int n = 0; n < MaxAsideCopies; n++)
        {
            string aside = path + suffix + (n == 0 ? "" : "." + n.ToString(CultureInfo.InvariantCulture));
            if (KindOf(aside) != FileKind.Missing) continue;
            try
            {
                if (copy) File.Copy(path, aside, overwrite: false);
                else File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (KindOf(aside) != FileKind.Missing)
            {
                // Taken between the check and the move: try the next number.
            }
            catch (Exception e) when (IsFileProblem(e))
            {
                problem = e.Message;
                return null;
            }
        }
        problem = $"{MaxAsideCopies} earlier copies are in the way";
        return null;
    }

    /// <summary>
    /// A hidden name beside <paramref name="path"/> for its temporary file: the target's name, cut short so the whole
    /// stays within <see cref="MaxNameBytes"/>, and this process's id so two runs never share one.
    /// </summary>
    public static string TemporaryPathFor(string path)
    {
        string folder = Path.GetDirectoryName(path) ?? "";
        string name = Path.GetFileName(path);
        string tail = "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp";
        int room = MaxNameBytes - 1 - tail.Length;
        while (Encoding.UTF8.GetByteCount(name) > room)
            name = name[..(char.IsLowSurrogate(name[^1]) && name.Length > 1 ? name.Length - 2 : name.Length - 1)];
        return Path.Combine(folder, "." + name + tail);
    }

    /// <summary>The exceptions that mean "this file could not be used", as opposed to a fault in our code.</summary>
    public static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    internal static bool TryFullPath(string path, out string full, out string? problem)
    {
        full = "";
        problem = null;
        if (string.IsNullOrWhiteSpace(path))
        {
            problem = "no file name";
            return false;
        }
        try
        {
            full = Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Why the path may not be replaced, or null when it is missing or a regular file.</summary>
    internal static string? Refusal(string full) => KindOf(full) switch
    {
        FileKind.Folder => "it is a folder",
        FileKind.Special => "it is not a regular file (a device, FIFO or socket); it is left alone",
        _ => null,
    };

    /// <summary>Removes a regular file if it is there; a problem is ignored (the file is only in the way).</summary>
    public static void TryDelete(string path)
    {
        try
        {
            if (KindOf(path) == FileKind.Regular) File.Delete(path);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            // Nothing more to do: the file is only in the way of this run's next temporary name.
        }
    }
}
