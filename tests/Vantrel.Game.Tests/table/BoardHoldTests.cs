/*
 * Opens the score board while a deal is running and checks that the table stands still under it
 * and goes on afterwards. The tests bring a seeded table to a known moment, open the board, let
 * world time pass and compare counts taken before and after. The dialogs are reached through
 * static instances, so the harness has to be built first.
 */
using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Game.Tests.Table;

/// <summary>The score board opened in the middle of a deal holds the whole table until it closes.</summary>
public class BoardHoldTests
{
    /// <summary>
    /// Each row gives the seed, whether Escape opens the board instead of its button, and whether
    /// the real computer players answer the turns.
    /// </summary>
    public static TheoryData<int, bool, bool> Openings => new()
    {
        { 81, false, false }, { 81, true, false }, { 12, false, true }, { 12, true, true }, { 33, true, true }, { 5, true, true },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_board_opened_after_the_humans_card_holds_every_seat_until_it_closes(int seed, bool byKey, bool realComputers)
    {
        var h = HumanInputTests.HumansTurn(seed);
        if (realComputers) h.Seats.onPlayerTurn = GameAIManager.Of(h.World)!.Play;
        var card = h.Seat(0).playerCardManagers.First(c => c.isPlaying);
        card.PlayIt();
        // A single step, so the board opens right after the card is played.
        h.World.Step();
        if (byKey)
        {
            h.World.Input.KeyDown(Key.Escape);
            h.World.Step();
            h.World.Input.KeyUp(Key.Escape);
        }
        else ScoreDialog.Instance!.PuseClick();
        Assert.True(ScoreDialog.Instance!.isShown);

        int turns = h.Turns.Count;
        var moves = h.Kingdoms.Game.State.Pile.Count;
        // ToArray fixes the counts now; a lazy query would be read again at the assert and match
        // itself.
        var taken = Enumerable.Range(0, 4).Select(i => h.Seat(i).cardsCollected.transform.childCount).ToArray();
        h.World.Run(30, TableHarness.Frame);
        Assert.Equal(turns, h.Turns.Count);
        Assert.Equal(moves, h.Kingdoms.Game.State.Pile.Count);
        Assert.Equal(taken, Enumerable.Range(0, 4).Select(i => h.Seat(i).cardsCollected.transform.childCount).ToArray());

        ScoreDialog.Instance.PuseClick();
        h.World.Run(10, TableHarness.Frame);
        var after = Enumerable.Range(0, 4).Select(i => h.Seat(i).cardsCollected.transform.childCount).ToArray();
        // Either sign will do, since the next event may be a new turn or a finished trick being
        // collected.
        Assert.True(h.Turns.Count > turns || !after.SequenceEqual(taken), "the table goes on once the board closes");
        Assert.Empty(h.Faults);
    }

    [Fact]
    public void The_deal_in_progress_shows_each_seats_points_so_far_marked_then_its_score_when_it_ends()
    {
        var h = new TableHarness(21);
        h.StartDeal(Vantrel.Game.Table.KingdomManager.KingdomType.Ltoosh);
        // Waits for an empty, still table, so no trick is half counted when the scores are read.
        Assert.True(h.World.RunUntil(() => h.Table.tricksTaken >= 3 && h.Table.cardsOnTable.Count == 0 && h.Table.animatingCards == 0, 300, TableHarness.Frame));
        ScoreDialog.Instance!.PuseClick();
        var row = ScoreDialog.Instance.VirtcalLay.transform.Children.Select(c => c.gameObject.GetComponent<ScoreItem>()).Last(i => i is not null)!;
        Assert.True(row.isRunning);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => h.Seat(i).ScoreText), row.names.Select(n => n.text));
        Assert.Contains(row.names, n => n.text != "0");
        // Three tricks at -15 each make -45 over the four seats, whoever took them.
        Assert.Equal(-15 * 3, Enumerable.Range(0, 4).Sum(i => h.Seat(i).shownScore));
        ScoreDialog.Instance.PuseClick();

        Assert.True(h.RunDeal());
        h.World.Run(1, TableHarness.Frame);
        // The row is looked up again because the finished deal has to show as the last one, no
        // longer marked as running.
        row = ScoreDialog.Instance.VirtcalLay.transform.Children.Select(c => c.gameObject.GetComponent<ScoreItem>()).Last(i => i is not null)!;
        Assert.False(row.isRunning);
        Assert.Equal(h.LastScores().Select(s => SignedNumbers.Points(s.score)), row.names.Select(n => n.text));
    }

    [Fact]
    public void A_question_answered_no_over_the_board_leaves_the_table_held()
    {
        var h = HumanInputTests.HumansTurn(12);
        h.Seats.onPlayerTurn = GameAIManager.Of(h.World)!.Play;
        h.Seat(0).playerCardManagers.First(c => c.isPlaying).PlayIt();
        h.World.Step();
        ScoreDialog.Instance!.PuseClick();
        ScoreDialog.Instance.goHome();
        h.World.Run(0.6, TableHarness.Frame);
        MessageDialog.Instance!.close();
        // Counted after the question has closed, so a card played from here on means the board no
        // longer holds the table.
        int moves = h.Kingdoms.Game.State.Pile.Count;
        h.World.Run(20, TableHarness.Frame);
        Assert.True(ScoreDialog.Instance.isShown);
        Assert.Equal(moves, h.Kingdoms.Game.State.Pile.Count);
    }
}
