/*
 * Stops a running deal in the middle of a trick, opens the tracker with T, and compares what it
 * lists with the real hands and table. The test can look into the other seats' hands, so it can
 * work out which penalty cards are still out and prove that nothing else is revealed. A second
 * test presses the hint button and then H in the same position and expects the same card to be
 * focused.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Table;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Board;

/// <summary>The card tracker lists only what the human's seat has seen, and the hint button does what H does.</summary>
public class TrackerTests
{
    [Theory]
    [InlineData(K.Queens, 5)]
    [InlineData(K.Diamonds, 9)]
    [InlineData(K.KingOfHearts, 13)]
    [InlineData(K.Complex, 2)]
    [InlineData(K.Ltoosh, 4)]
    public void The_tracker_shows_the_landed_cards_and_the_penalty_cards_no_one_has_shown(K contract, int seed)
    {
        var h = new TableHarness(seed);
        h.StartDeal(contract);
        // At least two tricks are finished and another is under way, so the tracker has played
        // cards to show while the hands still hold some.
        Assert.True(h.World.RunUntil(() => h.Table.tricksTaken >= 2 && h.Table.cardsOnTable.Count > 0, 300, TableHarness.Frame));
        h.World.Input.KeyDown(Key.T);
        h.World.Step();
        h.World.Input.KeyUp(Key.T);
        h.World.Run(0.1, TableHarness.Frame);
        var tracker = TrackerDialog.Instance!;
        Assert.True(tracker.isShown);
        var seen = tracker.shown!;
        var landed = h.Table.cardDeck.getSortedCards().ToHashSet();
        Assert.Equal(landed.Count, seen.Played.Values.Sum(l => l.Count));
        Assert.All(seen.Played.Values.SelectMany(l => l), c => Assert.Contains(c, landed));

        var mine = h.Seat(0).cardDeck.getSortedCards();
        var others = Enumerable.Range(1, 3).SelectMany(i => h.Seat(i).cardDeck.getSortedCards()).ToList();
        Assert.All(seen.StillOut, c => Assert.DoesNotContain(c, mine));
        // Both sides are sorted by card name, since only the set of cards matters and not the
        // order in which the tracker lists them.
        Assert.Equal(others.Where(c => CardTracker.IsPenalty(c, contract)).OrderBy(c => c.cardName), seen.StillOut.OrderBy(c => c.cardName));
        // Nothing but penalty cards of the others: their other cards stay hidden.
        Assert.All(seen.StillOut, c => Assert.True(CardTracker.IsPenalty(c, contract)));
        var pictures = tracker.rows.SelectMany(r => r).Concat(tracker.stillOut).Where(i => i.enabled).Select(i => i.sprite).ToList();
        Assert.Equal(seen.Played.Values.Sum(l => l.Count) + seen.StillOut.Count, pictures.Count);
        // Only these two contracts count tricks: after two of the 13 are taken, 11 are left. The
        // others must report 0.
        Assert.Equal(contract is K.Ltoosh or K.Complex ? 13 - h.Table.tricksTaken : 0, seen.TricksLeft);
    }

    [Fact]
    public void The_hint_button_shows_on_the_humans_turn_and_lifts_the_card_H_would()
    {
        var h = HumanInputTests.HumansTurn(51);
        var button = h.World.FindObjectOfType<HintButton>()!.button;
        Assert.True(button.activeSelf);
        var keys = h.World.FindObjectOfType<TableKeys>()!;
        button.GetComponent<HintPress>()!.OnPointerClick(null!);
        var byButton = keys.Focus.Focused;
        Assert.NotNull(byButton);
        // Without clearing, the card left in focus by the button would make the H check pass even
        // if the key did nothing.
        keys.Focus.Clear();
        h.World.Input.KeyDown(Key.H);
        h.World.Step();
        h.World.Input.KeyUp(Key.H);
        Assert.Same(byButton, keys.Focus.Focused);
        byButton!.PlayIt();
        h.World.Run(1.5, TableHarness.Frame);
        // The turn may have come round again by now, so the button is compared with the turn
        // itself rather than expected to be hidden.
        Assert.Equal(keys.HumansTurn, button.activeSelf);
    }
}
