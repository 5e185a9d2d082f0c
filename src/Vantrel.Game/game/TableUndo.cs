using Vantrel.Engine;
using Vantrel.Trix;

namespace Vantrel.Game.Game;

/// <summary>
/// Undo (Ctrl+Z or its button): takes back the human's last card or pass and every computer card after it, while
/// the trick (or the Trix round) it started is still on the table. The game is replayed from its seed and the
/// commands before that card, as a kept game is, so the computers then answer the new choice as they would.
/// </summary>
public sealed class TableUndo : Component
{
    public KingdomManager kingdoms = null!;
    public TableManager table = null!;

    const int Human = 0;

    /// <summary>The position among the kept commands of the human's choice to take back; -1 when there is none to take.</summary>
    public int UndoPoint()
    {
        if (kingdoms.phase != TablePhase.Playing || kingdoms.Game.State.Phase != Trix.Phase.Playing) return -1;
        if (GameAIManager.Of(World) is { autoPlay: true }) return -1;
        var commands = kingdoms.keptChoices.Commands;
        int i = commands.FindLastIndex(c => c.Seat == Human && c.Kind is SavedCommandKind.Play or SavedCommandKind.Pass);
        if (i < 0) return -1;
        for (int j = i + 1; j < commands.Count; j++)
            if (commands[j].Kind is not (SavedCommandKind.Play or SavedCommandKind.Pass) || commands[j].Seat == Human) return -1;
        // The three other seats at most: the round the choice began is not over.
        if (commands.Count - 1 - i > 3) return -1;
        if (kingdoms.currentKingdomType != KingdomManager.KingdomType.Trix && !HumansCardStillOut()) return -1;
        return i;
    }

    /// <summary>The human's card lies on the table or is on its way there: its trick has not been gathered.</summary>
    bool HumansCardStillOut() =>
        table.cardsOnTable.Any(c => c.player is { isMainPlayer: true })
        || World.FindObjectsOfType<PlayerCardManager>().Any(c => c.goMove && !c.OnTable && c.player is { isMainPlayer: true });

    /// <summary>The kept game cut just before the human's last choice, one more undo counted; null when nothing can be taken back.</summary>
    public SavedGame? Rewound()
    {
        int i = UndoPoint();
        if (i < 0) return null;
        var kept = kingdoms.keptChoices;
        var rewound = new SavedGame
        {
            Seed = kept.Seed,
            Mode = kept.Mode,
            Level = kept.Level,
            Place = kept.Place,
            Characters = kingdoms.CharacterNames(),
            Commands = kept.Commands.GetRange(0, i),
            Undos = kept.Undos + 1,
        };
        // A pass the game made for the human (nothing fitted) is not the human's to take back.
        var check = new TrixGame(rewound.Seed);
        if (GameReplay.Replay(check, rewound) is not null) return null;
        if (kept.Commands[i].Kind == SavedCommandKind.Pass && check.State.Legal(Human).Count == 0) return null;
        return rewound;
    }

    /// <summary>Takes the choice back by opening the table again on the rewound game; false (and a log line) when refused.</summary>
    public bool Undo()
    {
        if (Rewound() is not { } rewound)
        {
            Log.i("undo", "nothing to take back");
            return false;
        }
        DialogState.Click();
        if (kingdoms.savePath is string path) SavedGameFile.Write(rewound, path);
        if (GameAssets.Instance is { } assets) assets.resumeGame = rewound;
        GameManager.Instance?.Reload();
        return true;
    }
}
