/*
 * Checks what SetGameType sets in motion: the shuffled deck, the choice of dealer and the cards
 * reaching the hands. Most tests clear onPlayerTurn before starting, which unhooks the harness's
 * scripted player so that no card leaves a hand. They then either run a short fixed time or wait
 * for isDealing to drop before they look at the seats.
 */
using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Game.Tests.Table;

/// <summary>Shuffling and dealing on the real scene.</summary>
public class DealingTests
{
    [Fact]
    public void Seat_i_receives_cards_13i_to_13i_plus_12_and_the_dealer_is_active_while_dealing()
    {
        var h = new TableHarness(71);
        h.Seats.onPlayerTurn = null;
        h.Kingdoms.SetGameType(KingdomManager.GameType.Kingdoms);
        // The deck is copied before any frame runs, so the later comparison does not depend on
        // what dealing does to the dealer's list.
        var deck = h.Scene.Dealer.cards.ToList();
        Assert.Equal(h.Kingdoms.Game.State.Deck.ToArray().Select(c => c.Name), deck.Select(c => c.cardName));
        Assert.True(h.Table.isDealing);
        Assert.Equal(h.Kingdoms.lastDealer, h.Seats.activePlayerIndex);
        h.World.Run(0.6, TableHarness.Frame);
        for (int i = 0; i < 4; i++)
        {
            // Seat 2, for example, gets deck cards 26 to 38. Hands are kept sorted, so both sides
            // are ordered by name and only membership is compared.
            var run = deck.Skip(13 * i).Take(13).ToList();
            Assert.Equal(run.OrderBy(c => c.cardName), h.Seat(i).cardDeck.sorted.OrderBy(c => c.cardName));
        }
    }

    [Fact]
    public void After_a_deal_the_hands_hold_each_card_once_sorted_and_the_human_holds_them_face_up()
    {
        var h = new TableHarness(72);
        // Nobody plays, so the hands stay as dealt once the owner has chosen.
        h.Seats.onPlayerTurn = null;
        h.Kingdoms.SetGameType(KingdomManager.GameType.Kingdoms);
        Assert.True(h.World.RunUntil(() => !h.Table.isDealing, 30, TableHarness.Frame));
        var all = h.Seats.players.SelectMany(s => s!.cardDeck.sorted).ToList();
        Assert.Equal(52, all.Distinct().Count());
        foreach (var seat in h.Seats.players)
        {
            var hand = seat!.cardDeck.sorted;
            // Suits come in this order and values rise within a suit, so H14 stands before S2. The
            // card objects must follow the same order as the sorted hand, index by index.
            string[] order = [Kingdom.Clover, Kingdom.Heart, Kingdom.Spade, Kingdom.Diamond];
            var expected = hand.OrderBy(c => Array.IndexOf(order, c.kingdom)).ThenBy(c => c.cardValue).ToList();
            Assert.Equal(expected, hand);
            Assert.Equal(hand, seat.playerCardManagers.Select(m => m.card));
            foreach (var card in seat.playerCardManagers)
            {
                // The front counts as visible when its forward vector lies within 60 degrees of
                // the Z axis, in either direction.
                bool faceUp = MathF.Abs(card.CardTurnOver.mFront.transform.forward.Z) > 0.5f;
                Assert.Equal(seat.isMainPlayer, faceUp);
            }
        }
        // The seven of hearts names the first owner, who wears the crown.
        var owner = h.Kingdoms.currentKingdom!;
        Assert.Contains(owner.cardDeck.sorted, c => c.cardName == "H7");
        for (int i = 0; i < 4; i++) Assert.Equal(h.Seat(i) == owner, h.Seat(i).transform.Find("crown")!.gameObject.activeSelf);
    }

    [Fact]
    public void Dealt_cards_lie_on_the_curve_at_the_fan_angles()
    {
        var h = new TableHarness(73);
        h.Seats.onPlayerTurn = null;
        h.Kingdoms.SetGameType(KingdomManager.GameType.Kingdoms);
        Assert.True(h.World.RunUntil(() => !h.Table.isDealing, 30, TableHarness.Frame));
        var seat = h.Seat(0);
        // Thirteen cards span the curve from 0 to 1 in steps of 1/12. The tilt falls evenly from
        // StartAngel at card 0 through zero at card 6 to -StartAngel at card 12.
        for (int i = 0; i < 13; i++)
        {
            var t = seat.playerCardManagers[i].transform;
            Assert.True(System.Numerics.Vector3.Distance(seat.spline.GetPoint(i / 12f), t.position) < 1e-3f);
            float angle = seat.StartAngel - i * seat.StartAngel / 6f;
            Assert.Equal(0f, EulerMath.DeltaAngle(angle, t.localEulerAngles.Z), 2);
        }
    }

    [Fact]
    public void The_same_seed_deals_the_same_hands_from_the_same_dealer()
    {
        var a = new TableHarness(75);
        var b = new TableHarness(75);
        a.Kingdoms.SetGameType(KingdomManager.GameType.Kingdoms);
        b.Kingdoms.SetGameType(KingdomManager.GameType.Kingdoms);
        // No frame has run yet: deck and dealer are already settled when SetGameType returns.
        Assert.Equal(a.Scene.Dealer.cards.Select(c => c.cardName), b.Scene.Dealer.cards.Select(c => c.cardName));
        Assert.Equal(a.Kingdoms.lastDealer, b.Kingdoms.lastDealer);
    }
}
