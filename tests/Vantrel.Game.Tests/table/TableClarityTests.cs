/*
 * Checks that what the table displays agrees with the state of play, by sampling the scene every
 * frame and collecting mismatches in lists that must end up empty. The harness plays all four
 * seats here, the human's included, so whole deals run without input. Some tests also listen to
 * events or wrap the turn callback, to catch moments a frame sample would miss. Two stop in
 * mid-deal instead to open a dialog.
 */
using Vantrel.Engine;
using Vantrel.Game;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>What the table shows stays true: piles by their takers, passes seen, the last trick named, a held table.</summary>
public class TableClarityTests
{
    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void A_pile_shows_only_by_a_seat_that_took_a_trick_and_none_outlives_the_deal(int seed)
    {
        var h = new TableHarness(seed);
        h.StartDeal(K.Queens);
        var takers = new HashSet<PlayerHolder>();
        var faults = new List<string>();
        bool ended = h.RunDeal(everyFrame: () =>
        {
            // The taker is recorded before the piles are checked, so a pile that appears in the
            // same frame as its first trick is no fault.
            if (h.Table.lastTaker is { } taker) takers.Add(taker);
            for (int i = 0; i < 4; i++)
                if (h.Seat(i).cardsCollected.activeSelf && !takers.Contains(h.Seat(i)))
                    faults.Add($"seat {i} shows a pile without a trick at {h.World.time}");
        });
        Assert.True(ended);
        Assert.Empty(faults);
        Assert.True(takers.Count >= 1);
        for (int i = 0; i < 4; i++) Assert.False(h.Seat(i).cardsCollected.activeSelf);
    }

    [Theory]
    [InlineData(K.Queens, 21)]
    [InlineData(K.Trix, 64)]
    public void The_humans_hand_is_dimmed_whenever_it_is_not_the_humans_turn(K contract, int seed)
    {
        var h = new TableHarness(seed);
        h.StartDeal(contract);
        var human = h.Seat(0);
        var bright = new List<string>();
        bool humanLit = false;
        // The harness's own turn handler is kept and called at the end of the wrapper. The check
        // has to come first, because that handler plays a card at once and the hand is no longer
        // as the turn began.
        var play = h.Seats.onPlayerTurn!;
        h.Seats.onPlayerTurn = () =>
        {
            // At the start of the human's turn the cards it may play light up, the rest stay dimmed.
            if (h.Seats.activePlayer == human)
                foreach (var card in human.playerCardManagers)
                    humanLit |= card.CardTurnOver.Front?.color == Color.white && card.isPlaying;
            play();
        };
        bool ended = h.RunDeal(everyFrame: () =>
        {
            bool humansTurn = h.Seats.activePlayer == human;
            foreach (var card in human.playerCardManagers)
            {
                bool lit = card.CardTurnOver.Front?.color == Color.white;
                // Cards in flight or on the table have left the hand's dimming and are not
                // counted.
                if (lit && !humansTurn && !card.OnTable && !card.goMove)
                    bright.Add($"{card.card.cardName} at {h.World.time:F1}");
            }
        });
        Assert.True(ended);
        Assert.Empty(bright);
        Assert.True(humanLit);
    }

    [Fact]
    public void A_computer_pass_in_Trix_puts_the_pass_word_by_its_seat()
    {
        var h = new TableHarness(64);
        h.StartDeal(K.Trix);
        var passed = new List<PlayerHolder>();
        h.Table.Passed += seat => passed.Add(seat);
        var unseen = new List<string>();
        int checkedPasses = 0;
        bool ended = h.RunDeal(everyFrame: () =>
        {
            // The counter lives outside the callback, so each pass is examined once, on the first
            // frame check after it happened.
            for (; checkedPasses < passed.Count; checkedPasses++)
            {
                var seat = passed[checkedPasses];
                var mark = seat.gameObject.GetComponentInChildren<PassMark>()!;
                if (!mark.IsShowing) unseen.Add("seat " + seat.SeatIndex);
                for (int other = 0; other < 4; other++)
                {
                    var otherMark = h.Seat(other).gameObject.GetComponentInChildren<PassMark>()!;
                    // Another seat's mark is allowed if that seat passed within the three passes
                    // before this one, or later. At pass 5 the search starts at entry 2; Math.Max
                    // keeps the start at 0 for the first few.
                    if (other != seat.SeatIndex && otherMark.IsShowing && !passed.Skip(Math.Max(0, checkedPasses - 3)).Any(p => p.SeatIndex == other))
                        unseen.Add("seat " + other + " shows a pass it did not make");
                }
            }
        });
        Assert.True(ended);
        Assert.Contains(passed, p => !p.isMainPlayer);
        Assert.Empty(unseen);
        // Marks go with the deal.
        for (int i = 0; i < 4; i++) Assert.False(h.Seat(i).gameObject.GetComponentInChildren<PassMark>()!.IsShowing);
    }

    [Fact]
    public void The_last_trick_view_names_who_played_each_card_and_who_took_it()
    {
        var h = new TableHarness(31);
        h.StartDeal(K.Ltoosh);
        // Waiting for four cards and none in flight stops the deal between tricks, so the last
        // four turns are the trick the dialog shows.
        Assert.True(h.World.RunUntil(() => h.Table.lastPlayed.Count == 4 && h.Table.animatingCards == 0, 120, TableHarness.Frame));
        var view = LastPlayDialog.Instance!;
        view.Show();
        var trick = h.Turns.TakeLast(4).ToList();
        // Rows follow the order of play, not the seat numbers: row 0 is the leader. Only the
        // taker's name is gold.
        for (int i = 0; i < 4; i++)
        {
            var seat = h.Seat(trick[i].Seat);
            Assert.Equal(seat.player!.CharName, view.names[i].text);
            Assert.Equal(seat == h.Table.lastTaker ? DialogArt.Gold : Color.white, view.names[i].color);
        }
        Assert.Contains(h.Table.lastTaker!.player!.CharName, view.taker!.text);
        Assert.Contains(FeelTexts.Current.TookTrick, view.taker.text);
        Assert.NotEqual("", FeelTexts.Current.TookTrick);
    }

    [Fact]
    public void The_board_opened_mid_deal_holds_the_table_until_it_closes()
    {
        var h = new TableHarness(41);
        h.StartDeal(K.Diamonds);
        // Six turns are one full trick and two cards of the next, so the board opens in the middle
        // of a trick.
        Assert.True(h.World.RunUntil(() => h.Turns.Count >= 6, 120, TableHarness.Frame));
        var board = ScoreDialog.Instance!;
        // The same call opens and closes the board.
        board.PuseClick();
        Assert.True(board.isShown);
        // A card in the air may still land; no new turn begins.
        h.World.Run(2, TableHarness.Frame);
        int turns = h.Turns.Count;
        // Twenty seconds without a turn show that the table is held; the ten after closing show
        // that play resumes.
        h.World.Run(20, TableHarness.Frame);
        Assert.Equal(turns, h.Turns.Count);
        board.PuseClick();
        Assert.False(board.isShown);
        h.World.Run(10, TableHarness.Frame);
        Assert.True(h.Turns.Count > turns);
    }

    [Theory]
    [InlineData(K.Trix, 61)]
    [InlineData(K.Ltoosh, 62)]
    public void Outside_play_no_card_is_playable_and_the_pass_button_is_gone(K contract, int seed)
    {
        var h = new TableHarness(seed);
        h.StartDeal(contract);
        var faults = new List<string>();
        // Shared by the deal and the time after it. During play it returns at once, so only the
        // other phases are judged.
        void Check()
        {
            if (h.Kingdoms.phase == TablePhase.Playing) return;
            if (h.Table.passTrex!.gameObject.activeSelf) faults.Add("pass button at " + h.World.time);
            for (int i = 0; i < 4; i++)
                // Freshly dealt cards show bright to be read, but none takes the pointer until a turn marks it.
                if (h.Seat(i).playerCardManagers.Any(c => c.isPlaying && (c.Collider?.enabled ?? false)))
                    faults.Add($"seat {i} has a playable card in {h.Kingdoms.phase} at {h.World.time}");
        }
        Assert.True(h.RunDeal(everyFrame: Check));
        // The condition never comes true, so this runs the full six seconds and checks each frame
        // after the deal's end.
        h.World.RunUntil(() =>
        {
            Check();
            return false;
        }, 6, TableHarness.Frame);
        Assert.Empty(faults);
    }
}
