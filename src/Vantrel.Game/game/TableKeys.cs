using Vantrel.Engine;
using Vantrel.Game.Table;

namespace Vantrel.Game.Game;

/// <summary>
/// The table's keyboard: arrows and Tab focus a playable card, Enter or Space plays it, P passes in Trix when
/// the pass button allows; with a dialog up Escape closes it and Enter confirms it, with none Escape opens the board.
/// F1 opens the help, Ctrl+N asks for a new game, L shows the last trick.
/// </summary>
public sealed class TableKeys : Component
{
    public PlayersHandler playersHandler = null!;
    public TableUndo? undo;
    public readonly HandFocus Focus = new();

    PlayerHolder? Human => playersHandler.players[0];

    public bool HumansTurn => playersHandler.activePlayer is { isMainPlayer: true } && playersHandler.turnStarted && !(TableManager.Instance?.isDealing ?? true);

    protected override void Update()
    {
        var input = World.Input;
        // A tip card over the board takes the keys first, whichever of us runs first this frame.
        if (World.FindObjectOfType<HouseInterstitialView>() is { IsOpen: true } || HouseInterstitialView.SpentKeys(World)) return;
        if (input.GetKeyDown(Key.F1) && World.FindObjectOfType<TableHelp>() is { isShown: false } help)
        {
            Focus.Clear();
            help.Open();
            return;
        }
        if (DialogState.IsShown(World))
        {
            Focus.Clear();
            if (input.GetKeyDown(Key.Escape)) CloseTop(World);
            // A focused button has Enter; without one Enter still confirms.
            else if (input.GetKeyDown(Key.Enter) && !KeyFocus.TakesEnter(World)) ConfirmTop();
            return;
        }
        if (input.GetKeyDown(Key.T))
        {
            Focus.Clear();
            TrackerDialog.Instance?.Toggle();
            return;
        }
        if (input.GetKey(Key.Control) && input.GetKeyDown(Key.Z))
        {
            Focus.Clear();
            undo?.Undo();
            return;
        }
        if (input.GetKey(Key.Control) && input.GetKeyDown(Key.N))
        {
            Focus.Clear();
            ScoreDialog.Instance?.reload();
            return;
        }
        if (input.GetKeyDown(Key.Escape))
        {
            Focus.Clear();
            ScoreDialog.Instance?.PuseClick();
            return;
        }
        if (input.GetKeyDown(Key.L) && TableManager.Instance is { lastPlayed.Count: > 0 })
        {
            Focus.Clear();
            LastPlayDialog.Instance?.Show();
            return;
        }
        if (!HumansTurn)
        {
            Focus.Clear();
            return;
        }
        var human = Human!;
        Focus.Check(human);
        if (input.GetKeyDown(Key.Left)) Focus.Move(human, -1, wrap: false);
        else if (input.GetKeyDown(Key.Right)) Focus.Move(human, 1, wrap: false);
        else if (input.GetKeyDown(Key.Tab)) Focus.Move(human, 1, wrap: true);
        else if ((input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) && Focus.Focused is { } card)
        {
            Focus.Clear();
            card.PlayIt();
        }
        else if (input.GetKeyDown(Key.P)) Pass();
        else if (input.GetKeyDown(Key.H)) Hint(human);
    }

    /// <summary>The hint button: the same as H.</summary>
    public void ShowHint()
    {
        if (HumansTurn && !DialogState.IsShown(World)) Hint(Human!);
    }

    /// <summary>H lifts the card the strongest level would play; Enter then plays it like any focused card.</summary>
    void Hint(PlayerHolder human)
    {
        if (KingdomManager.Of(this)?.HintCard() is not { } best) return;
        var card = HandFocus.Playable(human).Find(c => c.card.Value.Equals(best));
        if (card is not null) Focus.Set(card);
    }

    static void Pass()
    {
        var table = TableManager.Instance;
        if (table is { HumanMayPass: true }) table.PassTrex();
    }

    /// <summary>The dialog on top goes: a question first, then the last trick, then the board (not the final one).</summary>
    static void CloseTop(World world)
    {
        if (MessageDialog.Instance is { isShown: true } message) message.close();
        else if (world.FindObjectOfType<TableHelp>() is { isShown: true } help) help.Close();
        else if (TrackerDialog.Instance is { isShown: true } tracker) tracker.close();
        else if (LastPlayDialog.Instance is { isShown: true } last) last.close();
        else if (ScoreDialog.Instance is { isShown: true, IsEndGame: false } board) board.PuseClick();
    }

    /// <summary>Enter presses the dialog's main button.</summary>
    static void ConfirmTop()
    {
        if (MessageDialog.Instance is { isShown: true } message)
        {
            if (message.okBtn.activeSelf) message.Done();
            else message.close();
        }
        else if (LastPlayDialog.Instance is { isShown: true } last) last.close();
        else if (ScoreDialog.Instance is { isShown: true } board) board.PuseClick();
    }
}
