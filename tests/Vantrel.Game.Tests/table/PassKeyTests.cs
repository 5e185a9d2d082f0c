/*
 * Plays a seeded Trix deal in which key presses act for seat 0 and the harness's script for the
 * others. The everyFrame callback is a small state machine: it watches the pass button, releases a
 * held key, decides on the next keys and presses one. The Passed and CardLanded events count what
 * the human did, and the totals are checked after the deal.
 */
using Vantrel.Engine;
using Vantrel.Game;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>A whole Trix deal with the human at the keyboard: arrows and Enter lay a card, P passes.</summary>
public class PassKeyTests
{
    [Theory]
    [InlineData(61)]
    [InlineData(64)]
    public void The_pass_button_is_there_only_while_the_human_may_pass_and_P_passes(int seed)
    {
        var h = new TableHarness(seed) { HumanByHand = true };
        h.StartDeal(K.Trix);
        var table = h.Table;
        var button = table.passTrex!.gameObject;
        var faults = new List<string>();
        var keys = new Queue<Key>();
        Key held = Key.None;
        int humanPasses = 0, humanCards = 0, shownFrames = 0;
        h.Table.Passed += seat => { if (seat.isMainPlayer) humanPasses++; };
        h.Table.CardLanded += card => { if (card.player?.isMainPlayer ?? false) humanCards++; };
        bool ok = h.RunDeal(everyFrame: () =>
        {
            var state = h.Kingdoms.Game.State;
            // Model and scene must agree that seat 0 is to act and the turn must have started; the
            // button showing at any other time is a fault.
            bool humansTurn = state.Phase == Vantrel.Trix.Phase.Playing && state.Turn == 0 && h.Seats.activePlayer!.isMainPlayer
                && h.Seats.turnStarted;
            if (button.activeSelf)
            {
                shownFrames++;
                if (!humansTurn) faults.Add("pass button shown off the human's turn at " + h.World.time);
            }
            // A key goes down in one frame and up in the next, with nothing else done in that
            // frame. Right and Enter therefore take four frames.
            if (held != Key.None)
            {
                h.World.Input.KeyUp(held);
                held = Key.None;
                return;
            }
            if (keys.Count == 0 && humansTurn && table.animatingCards == 0 && h.Kingdoms.phase == TablePhase.Playing)
            {
                // A card already on its way no longer counts as a choice.
                bool fits = h.Seat(0).playerCardManagers.Any(c => c.isPlaying && !c.goMove);
                if (fits)
                {
                    keys.Enqueue(Key.Right);
                    keys.Enqueue(Key.Enter);
                }
                else keys.Enqueue(Key.P);
            }
            // Keys left over when the turn has passed are dropped, so an old Enter or P cannot act
            // on a later turn.
            if (keys.Count > 0 && humansTurn)
            {
                held = keys.Dequeue();
                h.World.Input.KeyDown(held);
            }
            else keys.Clear();
        });
        Assert.True(ok, "the deal did not end");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(3)) + " of " + faults.Count);
        Assert.True(h.Faults.Count == 0, string.Join("\n", h.Faults.Take(5)));
        Assert.True(humanCards > 0);
        Assert.True(shownFrames > 0);
        Assert.False(button.activeSelf);
        // Keep the count honest: the deal could not have ended had the human neither laid nor passed.
        Assert.True(humanPasses + humanCards >= 13);
    }
}
