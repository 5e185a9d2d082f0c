/*
 * Drives the table with simulated pointer and key input and checks what gets played and which
 * dialogs open or close. Press and Click spread their input over several frames, and the tests
 * then run the world long enough for animations to end before they look. Most start from a seeded
 * table where it is the human's turn. Two of them search through seeds, because they need a hand
 * with at least one card that may not be played.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>Playing without dragging: a click on a card, the keyboard's focus, and the keys on the table's dialogs.</summary>
public class ClickAndKeyTests
{
    /// <summary>
    /// Down and up fall in different frames, so the world sees the key held for one step before it
    /// is released.
    /// </summary>
    static void Press(TableHarness h, Key key)
    {
        h.World.Input.KeyDown(key);
        h.World.Step();
        h.World.Input.KeyUp(key);
        h.World.Run(TableHarness.Frame, TableHarness.Frame);
    }

    /// <summary>
    /// Presses on the card, moves a little and lets go, with a frame after each event. A jitter of
    /// 4 moves to (4, -2) from the press and releases at (4, 0), which must still count as a click
    /// and not as a drag.
    /// </summary>
    static void Click(TableHarness h, PlayerCardManager card, float jitter)
    {
        var at = HumanInputTests.Screen(h.World, card.transform.position);
        var input = h.World.Input;
        input.PointerDown(at);
        h.World.Step();
        input.PointerMove(at + new Vector2(jitter, -jitter * 0.5f));
        h.World.Run(TableHarness.Frame, TableHarness.Frame);
        input.PointerUp(at + new Vector2(jitter, 0));
        h.World.Run(TableHarness.Frame, TableHarness.Frame);
    }

    public static TheoryData<float, bool> Clicks => new()
    {
        { 0f, false },
        { 4f, false },
        { 0f, true },
        { 4f, true },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_or_a_short_jitter_plays_the_card_even_after_a_drag_that_went_back(float jitter, bool draggedBackFirst)
    {
        var h = HumanInputTests.HumansTurn(91);
        var human = h.Seat(0);
        var card = human.playerCardManagers.First(c => c.isPlaying);
        if (draggedBackFirst)
        {
            var rest = card.transform.position;
            // Only the height changes, to -1.4, which is too short a drag to play the card. It has
            // to come back and still answer the click that follows.
            HumanInputTests.Drag(h, card, new Vector3(rest.X, -1.4f, rest.Z));
            h.World.Run(1.0, TableHarness.Frame);
            Assert.False(card.goMove);
        }
        int held = human.playerCardManagers.Count;
        Click(h, card, jitter);
        Assert.True(card.goMove);
        // The card leaves the hand at once, while OnTable turns true only after its flight, hence
        // the longer run below.
        Assert.Equal(held - 1, human.playerCardManagers.Count);
        h.World.Run(1.5, TableHarness.Frame);
        Assert.True(card.OnTable);
    }

    [Fact]
    public void The_focus_walks_only_over_playable_cards_and_Enter_plays_the_focused_one()
    {
        for (int seed = 1; seed < 40; seed++)
        {
            var h = HumanInputTests.HumansTurn(seed);
            var human = h.Seat(0);
            var keys = h.Scene.World.FindObjectOfType<TableKeys>()!;
            int playable = human.playerCardManagers.Count(c => c.isPlaying);
            // Wait for a turn where some cards are out of reach, so the walk has something to skip.
            if (playable == human.playerCardManagers.Count) continue;
            var seen = new List<PlayerCardManager>();
            // With 3 playable cards this presses 5 times, so the walk also goes past the last
            // card, where it must not land on a dimmed one.
            for (int i = 0; i < playable + 2; i++)
            {
                Press(h, Key.Right);
                var focused = keys.Focus.Focused!;
                Assert.True(focused.isPlaying);
                Assert.Equal(HandFocus.Tint, focused.CardTurnOver.Front!.color);
                if (!seen.Contains(focused)) seen.Add(focused);
            }
            Assert.Equal(playable, seen.Count);
            // The cards were first reached in order from left to right on the screen.
            Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First.transform.position.X < p.Second.transform.position.X));
            Press(h, Key.Tab);
            Assert.Same(seen[0], keys.Focus.Focused);
            Press(h, Key.Enter);
            Assert.True(seen[0].goMove);
            // The focus must let go of a played card, which is no longer in the hand to be chosen.
            Assert.Null(keys.Focus.Focused);
            h.World.Run(1.5, TableHarness.Frame);
            Assert.True(seen[0].OnTable);
            return;
        }
        // Reached only when each seed was skipped, so the test cannot pass without checking a
        // walk.
        Assert.Fail("no seed gave the human a turn with unplayable cards");
    }

    [Fact]
    public void Escape_opens_and_closes_the_board_and_the_table_waits_under_it()
    {
        var h = HumanInputTests.HumansTurn(93);
        var board = ScoreDialog.Instance!;
        Press(h, Key.Escape);
        Assert.True(board.isShown);
        Assert.True(GameManager.Instance!.IsDialogShowen);
        // Keys meant for the hand walk the board's buttons instead while it is up.
        Press(h, Key.Left);
        Press(h, Key.Right);
        Press(h, Key.Tab);
        h.World.Run(3.0, TableHarness.Frame);
        Assert.True(board.isShown);
        // None of the keys pressed under the board may have sent a card from the hand on its way.
        Assert.DoesNotContain(h.Seat(0).playerCardManagers, c => c.goMove);
        Press(h, Key.Escape);
        Assert.False(board.isShown);
        Press(h, Key.Escape);
        // Enter presses the main button once it has popped in.
        h.World.Run(1.0, TableHarness.Frame);
        Press(h, Key.Enter);
        Assert.False(board.isShown);
    }

    [Fact]
    public void The_wheel_scrolls_the_board_only_while_it_is_up()
    {
        var h = HumanInputTests.HumansTurn(96);
        var board = ScoreDialog.Instance!;
        var scroll = board.scrollRect;
        h.World.Input.Wheel(-1);
        h.World.Run(TableHarness.Frame, TableHarness.Frame);
        // The same wheel turn moves the list further down, so an offset of 0 here comes from the
        // board being closed.
        Assert.Equal(0f, scroll.Offset);
        Press(h, Key.Escape);
        h.World.Run(0.6, TableHarness.Frame);
        // Enough rows to scroll: the board keeps a row per deal played.
        for (int i = 0; i < 12; i++)
        {
            var row = new GameObject("row" + i);
            // Twelve rows of height 80 add 960 to the content, which gives the list something to
            // scroll.
            row.AddComponent<UIRect>().sizeDelta = new Vector2(400, 80);
            board.addVItem(row);
        }
        float before = scroll.Offset;
        h.World.Input.Wheel(-1);
        h.World.Run(TableHarness.Frame, TableHarness.Frame);
        Assert.True(scroll.Offset > before, $"offset {scroll.Offset}");
    }

    [Theory]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.Enter, true)]
    public void On_a_question_Escape_dismisses_and_Enter_confirms(Key key, bool confirmed)
    {
        var h = HumanInputTests.HumansTurn(94);
        var message = MessageDialog.Instance!;
        bool answered = false;
        message.Show("?", () => answered = true);
        // Lets the question finish popping in before the key arrives.
        h.World.Run(0.6, TableHarness.Frame);
        Press(h, key);
        Assert.Equal(confirmed, answered);
        if (!confirmed)
        {
            h.World.Run(0.6, TableHarness.Frame);
            Assert.False(message.isShown);
        }
    }

    [Fact]
    public void Escape_and_Enter_close_the_last_trick_view()
    {
        var h = HumanInputTests.HumansTurn(95);
        // Both keys run against one table, so the second round also shows that the view opens
        // again after being closed and that the dialog flag was cleared.
        foreach (var key in new[] { Key.Escape, Key.Enter })
        {
            LastPlayDialog.Instance!.Show();
            h.World.Run(0.6, TableHarness.Frame);
            Press(h, key);
            h.World.Run(0.6, TableHarness.Frame);
            Assert.False(LastPlayDialog.Instance.isShown);
            Assert.False(GameManager.Instance!.IsDialogShowen);
        }
    }

    [Fact]
    public void A_click_on_a_dimmed_card_shrugs_and_plays_nothing()
    {
        for (int seed = 1; seed < 40; seed++)
        {
            var h = HumanInputTests.HumansTurn(seed);
            var human = h.Seat(0);
            var dimmed = human.playerCardManagers.FirstOrDefault(c => !c.isPlaying);
            if (dimmed is null) continue;
            var scale = dimmed.transform.localScale;
            int held = human.playerCardManagers.Count;
            Click(h, dimmed, 0f);
            // The refusal is counted once for the click, which tells a refused card from a click
            // that missed it.
            Assert.Equal(1, dimmed.refusals);
            Assert.False(dimmed.goMove);
            h.World.Run(0.5, TableHarness.Frame);
            Assert.Equal(held, human.playerCardManagers.Count);
            // The shrug is an animation, so the card must be back at its starting size once it has
            // run out.
            Assert.Equal(scale, dimmed.transform.localScale);
            return;
        }
        Assert.Fail("no turn with a card out of reach");
    }
}
