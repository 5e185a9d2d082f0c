using Vantrel.Engine;

namespace Vantrel.Game.Record;

/// <summary>
/// Records one table's game: hangs the record's observer on the table's model game, and takes it off when the
/// scene goes. A game line when the mode is chosen, a deal line as each deal is scored, an end line at the end.
/// </summary>
public sealed class GameRecorder : Component
{
    public const int Version = RecordObserver.Version;

    KingdomManager _kingdoms = null!;
    RecordObserver? _observer;

    /// <summary>Records the game of this table scene into the writer; the recorder goes with the scene.</summary>
    public static GameRecorder Attach(KingdomManager kingdoms, TableManager table, GameRecordWriter writer, int? seed)
    {
        _ = table;
        var recorder = new GameObject("GameRecorder", kingdoms.transform).AddComponent<GameRecorder>();
        recorder._kingdoms = kingdoms;
        recorder._observer = new RecordObserver(writer, kingdoms.Game.State, seed, () => Names(kingdoms.playersHandler), Levels(kingdoms.Game),
            () => kingdoms.undos);
        kingdoms.Game.Subscribe(recorder._observer);
        return recorder;
    }

    static List<string> Names(PlayersHandler seats) => seats.players.Select(s => s?.player?.CharName ?? "").ToList();

    /// <summary>Each seat's level as the record names it; the human's seat is "human" unless the computer plays it.</summary>
    static List<string> Levels(Trix.TrixGame game) =>
        game.Players.Select((p, seat) => seat == 0 && !(GameAIManager.Instance?.autoPlay ?? false)
            ? "human"
            : LevelName.Of(Trix.Players.ComputerLevels.LevelOf(p))).ToList();

    protected override void OnDestroy()
    {
        if (_observer is not null) _kingdoms.Game.Unsubscribe(_observer);
    }
}
