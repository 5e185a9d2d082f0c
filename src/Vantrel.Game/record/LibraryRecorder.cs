using Vantrel.Engine;

namespace Vantrel.Game.Record;

/// <summary>
/// Keeps the table's game in the player's library once it is over: the game is recorded in memory as
/// <c>--record</c> writes it, and the whole record goes to the library on a worker when the game ends.
/// </summary>
public sealed class LibraryRecorder : Trix.GameObserver
{
    readonly MemoryStream _lines = new();
    readonly GameLibrary _library;

    /// <summary>The library write of the finished game, once the game is over (tests wait for it).</summary>
    public Task<string?>? Saving { get; private set; }

    LibraryRecorder(GameLibrary library) => _library = library;

    /// <summary>Records the table's game for the library; call before the game starts.</summary>
    public static LibraryRecorder Attach(KingdomManager kingdoms, TableManager table, GameLibrary library, int? seed)
    {
        var recorder = new LibraryRecorder(library);
        GameRecorder.Attach(kingdoms, table, GameRecordWriter.InMemory(recorder._lines), seed);
        // Subscribed after the record's observer, so the end line is written when this one hears the end.
        kingdoms.Game.Subscribe(recorder);
        return recorder;
    }

    public override void GameOver(Trix.Ranking ranking)
    {
        var bytes = _lines.ToArray();
        var at = DateTime.UtcNow;
        Saving = Task.Run(() => _library.Add(bytes, at));
    }
}
