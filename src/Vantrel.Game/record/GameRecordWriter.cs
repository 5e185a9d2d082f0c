using System.Text;
using System.Text.Json;
using Vantrel.Engine;

namespace Vantrel.Game.Record;

/// <summary>
/// A game record file in JSON Lines: one object a line, appended, each line flushed as it is written, so a crash
/// loses at most the deal in progress. A failing file is reported once and the game goes on unrecorded.
/// </summary>
public sealed class GameRecordWriter : IDisposable
{
    readonly AppendFile? _file;
    readonly MemoryStream? _memory;
    readonly MemoryStream _line = new();

    public string Path { get; }

    /// <summary>Why writing stopped, once a line could not be written (the line is not left half-written).</summary>
    public string? Problem { get; private set; }

    /// <summary>Whether a failure is logged when it happens (the window); off when the caller reports <see cref="Problem"/> itself.</summary>
    public bool LogFailure { get; set; } = true;

    GameRecordWriter(string path, AppendFile? file, MemoryStream? memory)
    {
        Path = path;
        _file = file;
        _memory = memory;
    }

    /// <summary>Opens the file for appending; null with <paramref name="problem"/> set when it cannot be written.
    /// A file left ending in half a line gets a line break first, so every line stays one whole object.</summary>
    public static GameRecordWriter? Open(string path, out string? problem)
    {
        var file = AppendFile.Open(path, out var why, followLink: true);
        problem = file is null ? $"cannot write the record file {path}: {why}" : null;
        return file is null ? null : new GameRecordWriter(path, file, null);
    }

    /// <summary>A writer that keeps its lines in memory (tests).</summary>
    public static GameRecordWriter InMemory(MemoryStream target) => new("(memory)", null, target);

    /// <summary>Writes one object as a line and flushes it to the file.</summary>
    public void WriteLine(Action<Utf8JsonWriter> write)
    {
        if (Problem is not null || (_file is null && _memory is null)) return;
        _line.SetLength(0);
        using (var json = new Utf8JsonWriter(_line, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }
        _line.WriteByte((byte)'\n');
        Flush(_line.GetBuffer().AsSpan(0, (int)_line.Length));
    }

    /// <summary>Appends lines written elsewhere (a game played on another thread) and flushes them, all or none.</summary>
    public void Append(MemoryStream lines)
    {
        if (Problem is not null || (_file is null && _memory is null) || lines.Length == 0) return;
        Flush(lines.GetBuffer().AsSpan(0, (int)lines.Length));
    }

    void Flush(ReadOnlySpan<byte> bytes)
    {
        if (_memory is not null)
        {
            _memory.Write(bytes);
            return;
        }
        if (_file!.Append(bytes, out var problem)) return;
        Problem = $"writing the record file {Path} failed ({problem}); nothing more is recorded";
        if (LogFailure) Log.e("record", Problem);
    }

    /// <summary>Closes the file; never writes (each line went out whole when it was made).</summary>
    public void Dispose() => _file?.Dispose();

    /// <summary>The record's lines as text, for a writer made with <see cref="InMemory"/>.</summary>
    public static string[] Lines(MemoryStream target) =>
        Encoding.UTF8.GetString(target.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
