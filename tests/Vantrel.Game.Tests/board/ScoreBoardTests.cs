/*
 * Checks the score board in two ways: one test plays a real deal through the table harness, while
 * the scene tests that follow write scores straight into the ledger through BoardFixture and then
 * show the board. Rows and totals are compared as displayed text, and clicks go through the
 * pointer after the board has had time to arrive. The ranking rules are also tested alone, on
 * plain lists of scores. EndGame is called before Show wherever the end-of-game form is wanted,
 * and a reload is recognised by the world's scene generation going up by one.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Table;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Board;

public sealed class ScoreBoardTests
{
    static string N(int v) => SignedNumbers.Points(v);

    [Fact]
    public void After_a_real_deal_the_board_shows_the_owner_the_contract_row_and_equal_totals()
    {
        var harness = new TableHarness(seed: 11);
        harness.StartDeal(K.Queens);
        Assert.True(harness.RunDeal());
        var board = ScoreDialog.Instance!;
        board.Show(null);

        // Taken from the harness after the deal and formatted as points, so one array serves for
        // both the contract row and the totals: with a single deal played, the two must read the
        // same.
        var scores = harness.LastScores().Select(s => N(s.score)).ToArray();
        var rows = board.VirtcalLay.transform.Children.Where(c => !c.gameObject.IsDestroyPending).ToList();
        // One deal gives two rows, the owner's name and the contract beneath it. Rows waiting to
        // be destroyed are left out of the count.
        Assert.Equal(2, rows.Count);
        Assert.Equal(ScoreHelper.get().kingdomOnwer!.CharName, rows[0].GetChild(0).gameObject.GetComponent<UIText>()!.text);
        var item = rows[1].gameObject.GetComponent<ScoreItem>()!;
        Assert.Equal(GameTexts.KingdomName(K.Queens), item.Kingdom.text);
        Assert.Equal(scores, item.names.Select(n => n.text));
        Assert.Equal(scores, board.totals.Select(t => t.text));
        // Who takes the queens depends on the play, but the four scores of this contract add up to
        // -100 however they are split.
        Assert.Equal(-100, harness.LastScores().Sum(s => s.score));
        for (int i = 0; i < 4; i++) Assert.Equal(harness.Seat(i).player!.CharName, board.names[i].text);
    }

    [Fact]
    public void Rows_follow_the_owners_in_order_and_totals_add_up_every_deal()
    {
        var f = new BoardFixture();
        // Seat 1 owns two deals in a row and gets one name row above both, so three deals give
        // five rows. Seat 0 comes second because its deal was recorded later, not by seat number.
        f.ScriptDeal(1, K.Queens, 0, -50, -25, -25);
        f.ScriptDeal(1, K.Trix, 100, 200, 50, 150);
        f.ScriptDeal(0, K.Ltoosh, -60, -45, -30, -60);
        f.Board.Show(null);

        var rows = f.Rows();
        Assert.Equal(5, rows.Count);
        Assert.Equal([f.Seat(1).player!.CharName], rows[0]);
        Assert.Equal([GameTexts.KingdomName(K.Queens), "0", "-50", "-25", "-25"], rows[1]);
        Assert.Equal([GameTexts.KingdomName(K.Trix), "100", "200", "50", "150"], rows[2]);
        Assert.Equal([f.Seat(0).player!.CharName], rows[3]);
        Assert.Equal([GameTexts.KingdomName(K.Ltoosh), "-60", "-45", "-30", "-60"], rows[4]);
        // Each total is a column sum: seat 0 has 0 + 100 - 60 = 40, seat 1 has -50 + 200 - 45 =
        // 105, seat 2 has -25 + 50 - 30 = -5 and seat 3 has -25 + 150 - 60 = 65.
        Assert.Equal(["40", "105", "-5", "65"], f.Totals());

        // Showing again rebuilds rather than adds.
        f.Run(0.1);
        f.Board.Show(null);
        Assert.Equal(5, f.Rows().Count);
    }

    [Fact]
    public void Opened_during_a_deal_the_current_contract_shows_zeros()
    {
        var f = new BoardFixture();
        f.ScriptDeal(2, K.Diamonds, -30, -40, -20, -40);
        // The second deal has a row in the ledger but no scores, so the board must fill in zeros
        // and leave the totals at those of the finished deal.
        f.OpenDeal(2, K.KingOfHearts);
        f.Click(f.Button("boardBtn"));
        Assert.True(f.Board.isShown);
        Assert.Equal([GameTexts.KingdomName(K.KingOfHearts), "0", "0", "0", "0"], f.Rows()[^1]);
        Assert.Equal(["-30", "-40", "-20", "-40"], f.Totals());
    }

    [Fact]
    public void Closing_the_board_after_a_deal_continues_once_and_a_board_opened_by_hand_continues_nothing()
    {
        var f = new BoardFixture();
        int continued = 0;
        f.Board.Show(() => continued++);
        Assert.True(f.DialogFlag);
        // Long enough for the slide and the buttons' pop to finish. The buttons start at scale
        // zero, so an earlier click at the element's middle could miss.
        f.Run(1.6);
        var main = f.Button("cancel");
        f.Click(main);
        Assert.Equal(1, continued);
        Assert.False(f.Board.isShown);
        Assert.False(f.DialogFlag);

        // A second press while it leaves opens it again by hand, and closing that starts nothing.
        f.Board.PuseClick();
        Assert.True(f.Board.isShown);
        f.Board.PuseClick();
        Assert.Equal(1, continued);
        // One click sound for the main button and one for each of the two PuseClick calls; the
        // callback count stays at one because the reopened board carries no continuation.
        Assert.Equal(3, f.Played("Click"));
    }

    [Fact]
    public void The_board_slides_in_eased_and_parks_above_the_canvas()
    {
        var f = new BoardFixture();
        var rect = f.Board.GetComponent<UIRect>()!;
        // The parked height is derived from the canvas, so the test holds for other canvas sizes.
        float parked = f.Board.Canvas.size.Y + SlidingPanel.ParkMargin;
        Assert.Equal(parked, rect.anchoredPosition.Y, 3);
        f.Board.Show(null);
        // The buttons wait a moment, then pop in as the board arrives.
        f.Run(ScoreDialog.ButtonsDelay / 2);
        Assert.Equal(0f, f.Button("cancel").transform.localScale.X, 3);
        // Subtracting the first half-delay puts this sample 0.2 seconds after Show, whatever the
        // delay is: the board must then be strictly between its parked place and its resting
        // place.
        f.Run(0.2 - ScoreDialog.ButtonsDelay / 2);
        float mid = rect.anchoredPosition.Y;
        Assert.InRange(mid, 1f, parked - 1f);
        f.Run(0.4);
        Assert.Equal(0f, rect.anchoredPosition.Y, 3);
        f.Run(0.3);
        Assert.Equal(1f, f.Button("cancel").transform.localScale.X, 3);
    }

    /// <summary>
    /// The expected rank is one plus the number of totals strictly above seat 0's. In [-50, 0, -50,
    /// 100] two are higher, so the rank is 3 and the tie with seat 2 costs nothing. A tie for the
    /// lead goes to the lowest seat, as in [150, -100, 150, -200], where seats 0 and 2 share the
    /// best total and seat 0 leads.
    /// </summary>
    public static TheoryData<int[], int, int> Standings => new()
    {
        // totals by seat, leader seat, human's rank
        { [150, -100, 150, -200], 0, 1 },
        { [50, 50, 100, -200], 2, 2 },
        { [-300, 0, 10, 20], 3, 4 },
        { [200, 100, 0, -100], 0, 1 },
        { [0, 0, 0, 0], 0, 1 },
        { [-50, 0, -50, 100], 3, 3 },
    };

    [Theory]
    [MemberData(nameof(Standings))]
    public void The_leader_is_the_lowest_seat_of_the_best_total_and_equal_totals_share_a_place(int[] points, int leader, int rank)
    {
        var players = Enumerable.Range(0, 4).Select(i => new Player("p" + i)).ToArray();
        var totals = points.Select((p, i) => new Score(players[i], p)).ToList();
        Assert.Equal(leader, ScoreBoardRanking.LeaderSeat(totals));
        Assert.Equal(rank, ScoreBoardRanking.Rank(totals, players[0]));
        // A player who is not in the totals gets 0, which cannot be confused with a real place
        // from 1 to 4.
        Assert.Equal(0, ScoreBoardRanking.Rank(totals, new Player("stranger")));
    }

    [Fact]
    public void A_win_at_the_end_cheers_shows_the_cups_and_offers_a_new_game_and_sharing()
    {
        var f = new BoardFixture();
        f.ScriptDeal(0, K.Trix, 150, -100, 150, -200);
        Assert.False(f.Board.shareBtn.activeSelf);
        f.Board.EndGame().Show(null);
        Assert.Equal(ScoreDialog.NewGameText, f.Board.cancel.text);
        Assert.True(f.Board.shareBtn.activeSelf);
        // Tied for the best total: cheered, and ranked first in the same screen.
        Assert.True(f.Board.isWinner);
        Assert.Equal(1, f.Board.rank);
        // The cheer is not played by Show itself; it is heard only once the world has run for a
        // while.
        Assert.Equal(0, f.Played("Cheers"));

        f.Run(0.6);
        Assert.Equal(1, f.Played("Cheers"));
        Assert.True(f.Board.winnerImage.activeSelf);
        Assert.True(f.Board.winnerImage.GetComponent<Animator>()!.GetBool(ScoreDialog.StartParameter));
        Assert.True(f.Board.winnerImage.GetComponent<ScoreBoardCheer>()!.isCheering);
        Assert.False(f.Dialog.isShown);

        // The cups stand beside the title, clear of the level line's words and of the title's own.
        var level = f.Board.levelLine!;
        var levelRect = level.GetComponent<UIRect>()!.GetScreenRect();
        // Screen units per canvas unit. The text measurer works from the font size in canvas
        // units, so its widths need this factor before they can be compared with screen
        // rectangles.
        float scale = levelRect.width / level.GetComponent<UIRect>()!.sizeDelta.X;
        // The level line's words are taken to end at the right edge of their box, so their left
        // end is that edge minus the measured width. The box itself may be wider than the words.
        float levelLeft = levelRect.x + levelRect.width - f.World.TextMeasurer.Measure(level.text, level.fontSize) * scale;
        var title = f.Board.title!;
        var titleRect = title.GetComponent<UIRect>()!.GetScreenRect();
        float titleHalf = f.World.TextMeasurer.Measure(title.text, title.fontSize) * scale / 2f;
        float centre = titleRect.x + titleRect.width / 2f;
        foreach (var cup in f.Board.winnerImage.transform.Children)
        {
            var r = cup.gameObject.GetComponent<UIRect>()!.GetScreenRect();
            Assert.True(r.x + r.width < levelLeft, $"{cup.name} reaches the level line");
            Assert.True(r.x > centre + titleHalf || r.x + r.width < centre - titleHalf, $"{cup.name} covers the title");
        }
    }

    /// <summary>
    /// The human is seat 0, so the first number decides the place: 50 with only 100 above it is
    /// second, -50 below both 0 and 100 is third, and -300 is last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 50, 100, -200 }, Message.MessageType.Second)]
    [InlineData(new[] { -50, 0, -50, 100 }, Message.MessageType.Third)]
    [InlineData(new[] { -300, 0, 10, 20 }, Message.MessageType.Last)]
    [InlineData(new[] { 0, 100, -10, -20 }, Message.MessageType.Second)]
    public void A_loss_at_the_end_tells_the_human_its_place_in_the_notice_form(int[] points, Message.MessageType expected)
    {
        var f = new BoardFixture();
        f.ScriptDeal(3, K.Trix, points);
        f.Board.EndGame().Show(null);
        f.Run(0.6);
        Assert.False(f.Board.isWinner);
        Assert.False(f.Board.winnerImage.activeSelf);
        Assert.Equal(0, f.Played("Cheers"));
        Assert.True(f.Dialog.isShown);
        Assert.Equal(f.Seat(0).GetMessage(expected)!.message, f.Dialog.message.text);
        // The notice form offers only a close button, as there is nothing to confirm.
        Assert.True(f.Dialog.closeBtn.activeSelf);
        Assert.False(f.Dialog.okBtn.activeSelf);
    }

    [Fact]
    public void At_the_end_the_main_button_starts_a_new_game()
    {
        var f = new BoardFixture();
        // Seat 0 has the best total, so no notice about its place opens and the main button can be
        // clicked.
        f.ScriptDeal(0, K.Trix, 200, 150, 100, 50);
        f.Board.EndGame().Show(null);
        f.Run(1.6);
        int generation = f.World.SceneGeneration;
        f.Click(f.Button("cancel"));
        f.Run(0.1);
        Assert.Equal(generation + 1, f.World.SceneGeneration);
        // The board is now that of the reloaded scene, and the end-of-game state set by EndGame
        // must not have carried over to it.
        Assert.NotNull(ScoreDialog.Instance);
        Assert.False(ScoreDialog.Instance!.IsEndGame);
    }

    [Theory]
    [InlineData("reload")]
    [InlineData("home")]
    public void New_game_and_home_ask_first_and_a_second_confirmation_loads_nothing_twice(string button)
    {
        var f = new BoardFixture();
        f.Board.Show(null);
        f.Run(1.6);
        int generation = f.World.SceneGeneration;

        f.Click(f.Button(button));
        Assert.True(f.Dialog.isShown);
        Assert.True(f.Dialog.isRightToLeft);
        var expected = button == "home" ? GameManager.Instance!.HomeMsg : GameManager.Instance!.ReloadMsg;
        Assert.False(string.IsNullOrEmpty(expected));
        Assert.Equal(expected, f.Dialog.message.text);
        f.Run(0.6);
        // Cancelling must leave the scene alone, which the unchanged generation shows. The
        // question is then asked again to test the confirming path.
        f.Click(f.Dialog.cancelBtn);
        f.Run(0.6);
        Assert.False(f.Dialog.isShown);
        Assert.Equal(generation, f.World.SceneGeneration);

        f.Click(f.Button(button));
        f.Run(0.6);
        f.Click(f.Dialog.okBtn);
        // A second confirmation straight after the click. The generation is checked twice, the
        // second time a full second later, so that a delayed extra load would show as well.
        f.Dialog.Done();
        f.Run(0.5);
        Assert.Equal(generation + 1, f.World.SceneGeneration);
        f.Run(1.0);
        Assert.Equal(generation + 1, f.World.SceneGeneration);
    }
}
