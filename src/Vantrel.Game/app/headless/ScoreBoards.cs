using Vantrel.Engine;

namespace Vantrel.Game.App.Headless;

/// <summary>Closes the score board between deals for a player who is not there.</summary>
public static class ScoreBoards
{
    /// <summary>Presses the board's main button when it is up between deals; the end-of-game board stays.</summary>
    public static bool CloseIfOpen(World world)
    {
        var board = ScoreDialog.Instance;
        if (board is null || board.World != world || !board.isShown || board.IsEndGame) return false;
        board.PuseClick();
        return true;
    }
}
