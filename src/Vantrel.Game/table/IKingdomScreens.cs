namespace Vantrel.Game.Table;

/// <summary>
/// What the contract cycle asks of the screens above the table: the mode and contract dialogs, the
/// dealer draw, the score board, and whether the computer plays every seat. The table scene's builder
/// hands one in; without it the cycle runs bare (no dialogs, a random first dealer, no board).
/// </summary>
public interface IKingdomScreens
{
    bool AutoPlay { get; }

    /// <summary>Whether a computer driver is there to run a search off the frame thread.</summary>
    bool CanThink { get; }

    /// <summary>Runs <paramref name="think"/> on the driver's worker and hands the answer to <paramref name="then"/> on a frame.</summary>
    void ThinkThen<T>(Func<T> think, Action<T> then, Func<T> fallback);

    void ShowSelectGame();

    void HideSelectGame();

    void ShowSelectKingdom(KingdomManager.GameType mode, List<KingdomManager.KingdomType> played);

    void HideSelectKingdom(KingdomManager.GameType mode);

    /// <summary>Shows the dealer draw; false when the table has none, so a random seat deals.</summary>
    bool ShowDealerDraw();

    /// <summary>Shows the board after a deal and calls <paramref name="next"/> when it closes; false when there is no board.</summary>
    bool ShowBoard(bool gameOver, Action next);

    /// <summary>Asks the human whether to double the card; without a screen to ask on, the answer is no.</summary>
    void AskDouble(Trix.Card card, Action<bool> answer) => answer(false);
}
