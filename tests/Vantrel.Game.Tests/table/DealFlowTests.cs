/*
 * Plays seeded deals to their end and checks score totals, turn order, trick timing and effects.
 * Each test builds a TableHarness and calls StartDeal, then RunDeal, which steps frames and calls
 * the everyFrame callback before it asks whether the deal is over. The harness's scripted player
 * fills Turns and Faults along the way, and the tests read them afterwards. State that lasts only
 * some frames is caught in locals by the callback.
 */
using Vantrel.Engine;
using Vantrel.Game;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>Whole deals of every contract on the real scene, every seat played through PlayerHolder.Play.</summary>
public class DealFlowTests
{
    /// <summary>
    /// Contract, sum of the four seats' scores, seed. Complex is the other four trick contracts
    /// together: -195 - 75 - 100 - 130 = -500.
    /// </summary>
    public static TheoryData<K, int, int> Contracts => new()
    {
        { K.Ltoosh, -195, 11 },
        { K.KingOfHearts, -75, 12 },
        { K.Queens, -100, 13 },
        { K.Diamonds, -130, 14 },
        { K.Complex, -500, 15 },
        { K.Trix, 500, 16 },
    };

    [Theory]
    [MemberData(nameof(Contracts))]
    public void A_deal_runs_to_its_end_and_hands_out_the_contracts_sum(K contract, int sum, int seed)
    {
        var h = new TableHarness(seed);
        List<Card>? conserved = null;
        // The cards are gathered inside the DealEnded event, while hands and piles still show how
        // the deal left them.
        h.OnDealEnded = () => conserved = AllCardsOnScene(h, contract);
        h.StartDeal(contract);

        Assert.True(h.RunDeal(), "the deal did not end");
        Assert.Empty(h.Faults);
        var scores = h.LastScores();
        Assert.Equal(4, scores.Count);
        Assert.Equal(sum, scores.Sum(s => s.score));
        for (int i = 0; i < 4; i++) Assert.Same(h.Seat(i).player, scores[i].player);
        // A count of 52 shows that no card was lost, and 52 distinct ones that none was doubled.
        Assert.Equal(52, conserved!.Count);
        Assert.Equal(52, conserved.Distinct().Count());
        Assert.Equal(K.None, h.Kingdoms.currentKingdomType);
        Assert.Empty(h.Table.cardsOnTable);
        Assert.Equal(0, h.Table.cardDeck.Count());
    }

    /// <summary>Every card of the deck, wherever the deal left it: hands, taken piles, the Trix columns.</summary>
    static List<Card> AllCardsOnScene(TableHarness h, K contract)
    {
        var cards = new List<Card>();
        foreach (var seat in h.Seats.players)
        {
            cards.AddRange(seat!.cardDeck.sorted);
            cards.AddRange(TableHarness.CardsUnder(seat.cardsCollected.transform));
        }
        if (contract == K.Trix)
            foreach (var column in h.Table.TrixDropZone.transform.Children) cards.AddRange(TableHarness.CardsUnder(column));
        return cards;
    }

    [Theory]
    [InlineData(K.Ltoosh, 21)]
    [InlineData(K.Queens, 22)]
    [InlineData(K.Complex, 23)]
    public void Turns_run_from_seat_i_to_i_minus_1_and_the_taker_leads_the_next_trick(K contract, int seed)
    {
        var h = new TableHarness(seed);
        h.StartDeal(contract);
        Assert.True(h.RunDeal());
        Assert.Empty(h.Faults);

        var owner = h.Kingdoms.currentKingdom!;
        Assert.Equal(owner.SeatIndex, h.Turns[0].Seat);
        // Queens can end before the thirteenth trick, so the number of tricks comes from the turns
        // played; the remainder check rules out a trick cut short.
        int tricks = h.Turns.Count / 4;
        Assert.Equal(0, h.Turns.Count % 4);
        for (int t = 0; t < tricks; t++)
        {
            var trick = h.Turns.Skip(4 * t).Take(4).ToList();
            for (int k = 1; k < 4; k++) Assert.Equal(TurnOrder.After(trick[k - 1].Seat), trick[k].Seat);
            if (t + 1 < tricks) Assert.Equal(Taker(trick), h.Turns[4 * (t + 1)].Seat);
        }
        // Exactly one turn per card: the flow continued once per trick.
        Assert.Equal(tricks * 4, h.Turns.Count(x => x.Card is not null));
    }

    /// <summary>
    /// Works the taker out from the recorded turns alone, independently of the table's logics. Card
    /// is non-null here because the harness logs a fault when a seat has no card in a trick
    /// contract, and Faults was checked first.
    /// </summary>
    static int Taker(List<TableHarness.Turn> trick)
    {
        string led = trick[0].Card!.kingdom;
        return trick.Where(x => x.Card!.kingdom == led).MaxBy(x => x.Card!.cardValue)!.Seat;
    }

    /// <summary>
    /// The cases fit 0.3 seconds times the speed factor, never below 0.3: factor 0.5 would give
    /// 0.15 and is held at 0.3, while factor 2 gives 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.3f)]
    [InlineData(1f, 0.3f)]
    [InlineData(2f, 0.6f)]
    public void A_complete_trick_waits_the_pause_with_its_floor_before_collection(float speed, float pause)
    {
        var h = new TableHarness(31, speed);
        h.StartDeal(K.Ltoosh);
        Assert.Equal(pause, h.Table.TrickPause, 3);
        // -1 means not seen yet, so only the first trick is timed. Both moments are read once per
        // frame, which is why the range below allows one frame more than the pause.
        float full = -1, cleared = -1;
        h.RunDeal(everyFrame: () =>
        {
            if (full < 0 && h.Table.cardsOnTable.Count == 4) full = h.World.time;
            if (full >= 0 && cleared < 0 && h.Table.cardsOnTable.Count == 0) cleared = h.World.time;
        });
        Assert.InRange(cleared - full, pause - 0.001, pause + TableHarness.Frame + 0.001);
    }

    [Fact]
    public void The_taker_is_made_active_only_after_the_last_card_lands_in_its_pile()
    {
        var h = new TableHarness(41);
        h.StartDeal(K.Ltoosh);
        int tricks = 0, seen = 0;
        h.RunDeal(everyFrame: () =>
        {
            // Acts only on the frame where tricksTaken has grown, which is when the next leader
            // takes over and no card may still be flying.
            if (h.Table.tricksTaken <= seen) return;
            seen = h.Table.tricksTaken;
            tricks++;
            Assert.Equal(0, h.Table.animatingCards);
        });
        Assert.Equal(13, tricks);
        Assert.Equal(13 * 4, h.Turns.Count);
    }

    [Fact]
    public void The_king_of_hearts_bursts_and_shakes_the_camera_in_any_trick_contract()
    {
        var h = new TableHarness(51);
        h.StartDeal(K.Ltoosh);
        bool burst = false, shook = false;
        h.RunDeal(everyFrame: () =>
        {
            // Both effects pass, so they are latched with |=. Ltoosh plays all 52 cards, so the
            // king is sure to fall, and the extra 2.5 seconds below let the effects finish.
            burst |= h.Table.Boom!.activeSelf;
            shook |= h.Scene.Camera.shakeDuration > 0;
        });
        h.World.Run(2.5, TableHarness.Frame);
        Assert.True(burst);
        Assert.True(shook);
        Assert.False(h.Table.Boom!.activeSelf);
        Assert.Equal(0, h.Scene.Camera.shakeDuration);
    }
}
