/*
 * Drives the human's seat through simulated pointer input and checks whether a card is played,
 * returned or left alone. HumansTurn brings a seeded deal to the point where seat 0 must act, and
 * Drag then presses, moves and releases in screen coordinates obtained through Screen. The last
 * test skips the pointer and calls MoveToTable directly, to reach the refusal by the game model.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>The human picks up a card with the pointer, drags it and lets it go.</summary>
public class HumanInputTests
{
    /// <summary>
    /// HumanByHand makes the scripted player skip seat 0 while it goes on playing the other seats,
    /// so the deal stops at the human's first turn with all thirteen cards in hand. The extra 0.2
    /// seconds let the table run on a little before the pointer is used.
    /// </summary>
    internal static TableHarness HumansTurn(int seed)
    {
        var h = new TableHarness(seed) { HumanByHand = true };
        h.StartDeal(K.Ltoosh);
        Assert.True(h.World.RunUntil(
            () => h.Seats.activePlayer!.isMainPlayer && h.Seat(0).playerCardManagers.Any(c => c.isPlaying) && !h.Table.isDealing,
            120, TableHarness.Frame));
        h.World.Run(0.2, TableHarness.Frame);
        return h;
    }

    internal static Vector2 Screen(World world, Vector3 position)
    {
        var s = Camera.MainOf(world)!.WorldToScreenPoint(position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The pointer travels in five equal steps with a frame before each, and the last step (5/5)
    /// lands exactly on the target. Frames run between press, moves and release so that the scene
    /// handles each one separately.
    /// </summary>
    internal static void Drag(TableHarness h, PlayerCardManager card, Vector3 to)
    {
        var input = h.World.Input;
        var from = Screen(h.World, card.transform.position);
        var target = Screen(h.World, to);
        input.PointerDown(from);
        h.World.Step();
        for (int i = 1; i <= 5; i++)
        {
            h.World.Run(TableHarness.Frame, TableHarness.Frame);
            input.PointerMove(Vector2.Lerp(from, target, i / 5f));
        }
        h.World.Run(TableHarness.Frame, TableHarness.Frame);
        input.PointerUp(target);
        h.World.Run(TableHarness.Frame, TableHarness.Frame);
    }

    /// <summary>
    /// The height that decides lies between -1.2 and -1.0. X and Z stay at the card's own values,
    /// so only the height differs between cases.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, true)]
    [InlineData(-1.0f, true)]
    [InlineData(-1.2f, false)]
    public void A_card_released_high_enough_is_played_and_one_released_low_goes_back(float releaseY, bool played)
    {
        var h = HumansTurn(81);
        var human = h.Seat(0);
        var card = human.playerCardManagers.First(c => c.isPlaying);
        int before = human.playerCardManagers.Count;
        Drag(h, card, new Vector3(card.transform.position.X, releaseY, card.transform.position.Z));
        Assert.Equal(played, card.goMove);
        Assert.Equal(played ? before - 1 : before, human.playerCardManagers.Count);
        // goMove and the hand count change at release, but OnTable turns true only once the flight
        // is over, hence the wait.
        h.World.Run(1.5, TableHarness.Frame);
        Assert.Equal(played, card.OnTable);
        if (!played)
        {
            int i = human.playerCardManagers.IndexOf(card);
            Assert.True(Vector3.Distance(human.spline.GetPoint(i / 12f), card.transform.position) < 1e-3f);
        }
    }

    [Fact]
    public void A_card_not_playable_ignores_the_pointer_entirely()
    {
        var h = HumansTurn(82);
        var human = h.Seat(0);
        var card = human.playerCardManagers[0];
        // Marking and then unmarking leaves the card unplayable whatever the turn had given it.
        card.setIsPlaying(true);
        card.setIsPlaying(false);
        var rest = card.transform.position;
        Drag(h, card, new Vector3(0, 0, rest.Z));
        Assert.Equal(rest, card.transform.position);
        Assert.False(card.goMove);
        Assert.False(card.animator!.GetBool("IsDrag"));
    }

    [Fact]
    public void While_a_dialog_shows_dragging_does_nothing()
    {
        var h = HumansTurn(83);
        // Set only after the human's turn is reached. The card chosen is playable, so the dialog
        // is the one thing that holds it back.
        DialogState.SetShown(true);
        var card = h.Seat(0).playerCardManagers.First(c => c.isPlaying);
        var rest = card.transform.position;
        Drag(h, card, new Vector3(0, 0, rest.Z));
        Assert.Equal(rest, card.transform.position);
        Assert.False(card.goMove);
    }

    [Fact]
    public void A_card_the_model_refuses_stays_in_the_hand_and_changes_nothing()
    {
        // Whether the human must follow suit depends on the deal, so seeds are tried until one
        // fits. Seeds where the human leads, or where every card is legal, are skipped, and
        // running out of seeds fails the test.
        for (int seed = 1; seed < 40; seed++)
        {
            var h = HumansTurn(seed);
            var game = h.Kingdoms.Game;
            var seat = h.Seat(0);
            // Wait for a trick led by another seat in which the human must follow and holds another suit too.
            if (h.Table.cardsOnTable.Count == 0) continue;
            var offSuit = seat.playerCardManagers.FirstOrDefault(c => !game.State.Legal(0).Contains(c.card.Value));
            if (offSuit is null) continue;
            // An equal hash after the attempt shows that the model's state did not move, beside
            // the checks on the hand itself.
            var hash = game.State.Hash();
            int held = seat.playerCardManagers.Count;
            seat.MoveToTable(offSuit);
            h.World.Run(1.0, TableHarness.Frame);
            Assert.Equal(hash, game.State.Hash());
            Assert.Equal(held, seat.playerCardManagers.Count);
            Assert.Contains(offSuit.card, seat.cardDeck.sorted);
            Assert.False(offSuit.OnTable);
            return;
        }
        Assert.Fail("no seed gave the human a suit to follow");
    }
}
