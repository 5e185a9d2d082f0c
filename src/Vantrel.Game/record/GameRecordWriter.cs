using System.Text;
using System.Text.Json;

namespace Vantrel.Game.Record;

/// <summary>
/// A game record file in JSON Lines: one object a line, appended, each line flushed as it is written, so a crash
/// loses at most the deal in progress. A failing file is reported once and the game goes on unrecorded.
/// </summary>
public sealed class GameRecordWriter : IDisposable
{
    readonly Stream? _stream;
    readonly MemoryStream _line = new();
    bool _failed;

    public string Path { get; }

    GameRecordWriter(string path, Stream? stream)
    {
        Path = path;
        _stream = stream;
    }

    /// <summary>Opens the file for appending; null with <paramref name="problem"/> set when it cannot be written.</summary>
    public static GameRecordWriter? Open(string path, out string? problem)
    {
        problem = null;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            return new GameRecordWriter(path, stream);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"cannot write the record file {path}: {ex.Message}";
            return null;
        }
    }

    /// <summary>A writer that keeps its lines in memory (tests).</summary>
    public static GameRecordWriter InMemory(MemoryStream target) => new("(memory)", target);

    /// <summary>Writes one object as a line and flushes it to the file.</summary>
    public void WriteLine(Action<Utf8JsonWriter> write)
    {
        if (_stream is null || _failed) return;
        _line.SetLength(0);
        using (var json = new Utf8JsonWriter(_line, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }
        _line.WriteByte((byte)'\n');
        Flush(_line);
    }

    /// <summary>Appends lines written elsewhere (a game played on another thread) and flushes them.</summary>
    public void Append(MemoryStream lines)
    {
        if (_stream is null || _failed || lines.Length == 0) return;
        Flush(lines);
    }

    void Flush(MemoryStream bytes)
    {
        try
        {
            _stream!.Write(bytes.GetBuffer(), 0, (int)bytes.Length);
            _stream.Flush();
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            _failed = true;
            Log.e("record", $"writing {Path} failed: {ex.Message}; the rest of the game is not recorded");
        }
    }

    public void Dispose()
    {
        if (_stream is FileStream) _stream.Dispose();
    }

    /// <summary>The record's lines as text, for a writer made with <see cref="InMemory"/>.</summary>
    public static string[] Lines(MemoryStream target) =>
        Encoding.UTF8.GetString(target.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
