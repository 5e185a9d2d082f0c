/*
 * Runs the table with autoPlay on and checks that a game starts, passes its boards and ends
 * without input. DialogTable supplies the scene and counts the games started, while KingdomManager
 * and ScoreDialog show how far play has come. Boards between deals close by themselves, but the
 * final board, or one the player has reopened, must stay.
 */
using Vantrel.Game;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Cycle;

/// <summary>The table with the computer at every seat and no mode given: nobody answers the dialogs or closes the board.</summary>
public class AutoPlayTableTests
{
    /// <summary>
    /// Coarser than DialogTable's own frame, so that a whole game takes fewer steps.
    /// </summary>
    const double Frame = 0.25;

    static DialogTable AutoTable(int seed)
    {
        var t = new DialogTable(seed);
        t.Driver.autoPlay = true;
        return t;
    }

    [Fact]
    public void The_mode_is_chosen_without_the_dialog()
    {
        var t = AutoTable(5);
        t.Run(2);
        Assert.Equal(G.Kingdoms, t.Kingdoms.currentGameType);
        // A dialog without a panel component counts as closed.
        Assert.False(t.UI.selectGameDialog.GetComponent<DialogsPanel>()?.isOpen ?? false);
    }

    [Fact]
    public void A_whole_game_plays_through_the_boards_between_deals_and_stops_on_the_final_board()
    {
        var t = AutoTable(7);
        int boardsSeen = 0;
        t.Kingdoms.DealFinished += () => boardsSeen++;
        var board = ScoreDialog.Instance!;

        Assert.True(t.World.RunUntil(() => board.isShown && board.IsEndGame, 20000, Frame), "the game stopped before its end");
        Assert.Equal(KingdomManager.KingdomsDeals, boardsSeen);
        Assert.Equal(KingdomManager.KingdomsDeals, t.Kingdoms.DealsPlayed);

        // The final board waits for the player: closing it would start another game.
        t.World.Run(KingdomManager.AutoBoardSeconds * 4, Frame);
        Assert.True(board.isShown);
        Assert.Equal(1, t.GamesStarted);
    }

    [Fact]
    public void A_board_the_player_closes_and_reopens_is_not_closed_for_them()
    {
        var t = AutoTable(9);
        var board = ScoreDialog.Instance!;
        Assert.True(t.World.RunUntil(() => board.isShown, 2000, Frame));
        int dealsAtBoard = t.Kingdoms.DealsPlayed;

        // The first click closes the board and the second, a moment later, opens it again. The
        // reopened board has no callback, so it is no longer tied to the next deal.
        board.PuseClick();
        t.Run(0.1);
        board.PuseClick();
        t.Run(KingdomManager.AutoBoardSeconds + 1);
        Assert.True(board.isShown);
        Assert.Null(board.callback);
        Assert.True(t.Kingdoms.DealsPlayed <= dealsAtBoard + 1);
    }
}
