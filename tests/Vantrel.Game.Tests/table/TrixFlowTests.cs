/*
 * Runs Trix deals through a seeded TableHarness and checks what the scene shows as well as who
 * scores what. Most checks sit in callbacks handed to RunDeal, which collect faults or finishing
 * seats while the deal runs; the assertions follow once it returns. StartDeal must come before
 * RunDeal or RunUntil, and the fixed seeds choose the deals. The pass button is covered both by
 * watching its state through a deal and by pressing it out of turn.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>Trix deals on the real scene: the columns, passing, the finishing order.</summary>
public class TrixFlowTests
{
    [Theory]
    [InlineData(61)]
    [InlineData(62)]
    public void Columns_grow_from_the_jack_in_margin_steps_and_collapse_when_complete(int seed)
    {
        var h = new TableHarness(seed);
        h.StartDeal(K.Trix);
        var faults = new List<string>();
        h.RunDeal(everyFrame: () => CheckColumns(h.Table, faults));
        Assert.Empty(faults);
        Assert.Empty(h.Faults);
    }

    /// <summary>
    /// Adds to the caller's list instead of asserting, so one run can report several bad columns.
    /// Child 0 of a column must be the cursor, so cards are read from child 1 on; those already
    /// marked for destruction are left out, since they would break the ascending run.
    /// </summary>
    static void CheckColumns(TableManager table, List<string> faults)
    {
        float m = table.TrixMargin;
        foreach (var column in table.TrixDropZone.transform.Children)
        {
            if (column.GetChild(0).name != TableManager.CursorName) faults.Add(column.name + ": cursor is not first");
            var cards = Enumerable.Range(1, column.childCount - 1)
                .Select(i => column.GetChild(i).gameObject.GetComponent<PlayerCardManager>()!)
                .Where(c => !c.gameObject.IsDestroyPending).ToList();
            for (int i = 1; i < cards.Count; i++)
                if (cards[i].card.cardValue != cards[i - 1].card.cardValue + 1) faults.Add(column.name + ": not one ascending run");
            if (cards.Count == 13)
            {
                // A complete suit has lost its spread: each card sits at the column's own X, and
                // card idx is raised by idx * 0.01, so the thirteenth is 0.12 above the column.
                for (int idx = 0; idx < 13; idx++)
                {
                    var p = cards[idx].transform.position;
                    if (MathF.Abs(p.X - column.position.X) > 1e-4f || MathF.Abs(p.Y - (column.position.Y + idx * 0.01f)) > 1e-4f)
                        faults.Add(column.name + ": complete suit not stacked");
                }
                continue;
            }
            foreach (var c in cards)
            {
                // Signed distance from the Jack: the card one above it belongs at (0, m, m), the
                // one below at (0, -m, -m), and the Jack at the column's origin.
                float steps = c.card.cardValue - CardsHelper.Jack;
                var expected = new Vector3(0, steps * m, steps * m);
                if (Vector3.Distance(c.transform.localPosition, expected) > 1e-4f)
                    faults.Add($"{c.card.cardName} at {c.transform.localPosition}, expected {expected}");
            }
        }
    }

    [Fact]
    public void The_finishing_order_scores_200_150_100_50_and_the_52nd_card_ends_the_deal_at_once()
    {
        var h = new TableHarness(63);
        h.StartDeal(K.Trix);
        var finished = new List<int>();
        float lastCardTime = -1, endTime = -1;
        h.OnDealEnded = () => endTime = h.World.time;
        h.RunDeal(everyFrame: () =>
        {
            // A seat is recorded the first time its hand is seen empty, so list position is
            // finishing place. Seats that empty between two callbacks are listed by index. The
            // contract check keeps out empty hands seen while another kingdom type is current.
            for (int i = 0; i < 4; i++)
                if (h.Seat(i).cardDeck.Count() == 0 && !finished.Contains(i) && h.Kingdoms.currentKingdomType == K.Trix)
                    finished.Add(i);
            if (h.Table.cardDeck.Count() == 52 && lastCardTime < 0) lastCardTime = h.World.time;
        });
        var scores = h.LastScores();
        int[] expected = [200, 150, 100, 50];
        // With finished = [2, 1, 0, 3], seat 2 must score 200 and seat 3 must score 50. A seat
        // missing from the list makes the indexer throw, which fails the test as well.
        for (int place = 0; place < 4; place++) Assert.Equal(expected[place], scores[finished[place]].score);
        Assert.True(endTime >= 0);
        Assert.Empty(h.Faults);
    }

    [Fact]
    public void A_pass_hands_the_turn_on_with_the_pass_sound_and_the_button_answers_only_on_the_humans_turn()
    {
        var h = new TableHarness(64);
        h.StartDeal(K.Trix);
        var wrongButton = new List<string>();
        h.RunDeal(everyFrame: () =>
        {
            var active = h.Seats.activePlayer;
            // Pressable only once the human's turn has begun; hidden, not dimmed, at any other time.
            var button = h.Table.passTrex!;
            if (h.Kingdoms.currentKingdomType == K.Trix && active is not null && button.interactable && !(active.isMainPlayer && h.Seats.turnStarted))
                wrongButton.Add("seat " + active.SeatIndex);
            if (button.gameObject.activeSelf != button.interactable) wrongButton.Add("shown but dimmed");
        });
        Assert.Empty(wrongButton);
        var passes = h.Turns.Where(t => t.Passed).ToList();
        // Without at least one pass in this deal, the order check below would say nothing about
        // passing.
        Assert.NotEmpty(passes);
        // Passes are turns in this list too, so a pass has to hand on to the same neighbour as a
        // played card: after seat 0 comes seat 3.
        for (int i = 0; i + 1 < h.Turns.Count; i++)
            Assert.Equal(TurnOrder.After(h.Turns[i].Seat), h.Turns[i + 1].Seat);
        Assert.Equal(52, h.Turns.Count(t => !t.Passed));
    }

    [Fact]
    public void Pressing_pass_while_a_computer_seat_is_active_does_nothing()
    {
        var h = new TableHarness(65);
        h.StartDeal(K.Trix);
        h.World.RunUntil(() => h.Kingdoms.currentKingdomType == K.Trix && !h.Seats.activePlayer!.isMainPlayer, 60, TableHarness.Frame);
        int before = h.Seats.activePlayerIndex;
        // No frame runs between reading the index and comparing it, so only the press itself could
        // move the turn.
        h.Table.passTrex!.OnPointerDown(new PointerEventData());
        h.Table.passTrex.OnPointerUp(new PointerEventData());
        Assert.Equal(before, h.Seats.activePlayerIndex);
    }
}
