using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>The table scene's screens as the contract cycle sees them: the selection dialogs, the dealer draw and the board.</summary>
public sealed class KingdomScreens : IKingdomScreens
{
    readonly KingdomManager _kingdoms;

    public KingdomScreens(KingdomManager kingdoms, DealerDraw? dealerDraw)
    {
        _kingdoms = kingdoms;
        this.dealerDraw = dealerDraw;
    }

    /// <summary>When set, the first dealer comes from this draw instead of a random seat.</summary>
    public DealerDraw? dealerDraw { get; }

    public bool AutoPlay => GameAIManager.Of(_kingdoms.World)?.autoPlay ?? false;

    public bool CanThink => GameAIManager.Of(_kingdoms.World) is not null;

    public void ThinkThen<T>(Func<T> think, Action<T> then, Func<T> fallback)
    {
        if (GameAIManager.Of(_kingdoms.World) is { } driver) driver.ThinkThen(think, then, fallback);
        else then(fallback());
    }

    public void ShowSelectGame() => UIManager.Instance?.ShowSelectGame();

    public void HideSelectGame() => UIManager.Instance?.HideSelectGame();

    public void ShowSelectKingdom(KingdomManager.GameType mode, List<KingdomManager.KingdomType> played)
    {
        if (mode == KingdomManager.GameType.Kingdoms) UIManager.Instance?.ShowSelectKingdom(played);
        else UIManager.Instance?.ShowSelecComtKingdom(played);
    }

    public void HideSelectKingdom(KingdomManager.GameType mode)
    {
        if (mode == KingdomManager.GameType.Kingdoms) UIManager.Instance?.HideSelectKingdom();
        else UIManager.Instance?.HideSelectComKingdom();
    }

    public bool ShowDealerDraw()
    {
        if (dealerDraw is null) return false;
        dealerDraw.Show();
        return true;
    }

    public bool ShowBoard(bool gameOver, Action next)
    {
        var board = ScoreDialog.Instance;
        if (board is null || !board.Exists() || board.World != _kingdoms.World) return false;
        if (gameOver) board.EndGame().Show(() => GameManager.Instance?.Reload());
        else
        {
            board.Show(next);
            if (AutoPlay) CloseBoardLater(board, next);
        }
        return true;
    }

    public void AskDouble(Trix.Card card, Action<bool> answer)
    {
        if (_kingdoms.World.FindObjectOfType<DoubleQuestion>() is not { } question)
        {
            answer(false);
            return;
        }
        var human = _kingdoms.playersHandler.players[0];
        var face = human?.playerCardManagers.Find(m => m.card.Value == card)?.card.img;
        question.Ask(face, answer);
    }

    /// <summary>With every seat played by the computer, the board between deals closes itself after a look.</summary>
    void CloseBoardLater(ScoreDialog board, Action next)
    {
        int deal = _kingdoms.DealsPlayed;
        _kingdoms.PostDelay(KingdomManager.AutoBoardSeconds, () =>
        {
            // Only the board this deal opened: one the player closed or reopened is left alone.
            if (board.Exists() && board.isShown && _kingdoms.DealsPlayed == deal && board.callback == next) board.Hide();
        });
    }
}
