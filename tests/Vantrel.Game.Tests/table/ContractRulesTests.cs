/*
 * Checks the per-contract objects in h.Table.logics against table states set up by hand, so no
 * deal is played. WithTrick fills cardsOnTable for the questions about a trick, while the
 * end-of-deal cases put cards straight into the table's cardDeck. Each case builds its own
 * harness, whose scene supplies the seats and the logics.
 */
using Vantrel.Engine;
using Vantrel.Game;
using Vantrel.Game.Tests.Cards;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>The rules objects: who takes a trick, when a trick is complete, when a deal is over.</summary>
public class ContractRulesTests
{
    /// <summary>
    /// Turn order steps down by one seat and wraps, so with leader 0 the cards "H5 S14 H12 C13"
    /// belong to seats 0, 3, 2 and 1. Hearts are led and H12 is the highest of them, which makes
    /// seat 2 the taker.
    /// </summary>
    static TableHarness WithTrick(string cards, int leader = 0)
    {
        var h = new TableHarness(101);
        int seat = leader;
        foreach (var card in Hands.List(cards))
        {
            var go = new GameObject(h.World, card.cardName);
            var manager = go.AddComponent<PlayerCardManager>();
            manager.card = card;
            manager.player = h.Seat(seat);
            h.Table.cardsOnTable.Add(manager);
            seat = TurnOrder.After(seat);
        }
        return h;
    }

    [Theory]
    [InlineData("H5 S14 H12 C13", 0, 2)]
    [InlineData("D2 S14 H13 C12", 1, 1)]
    [InlineData("C10 C11 C9 C14", 3, 0)]
    public void The_highest_card_of_the_suit_led_takes_the_trick_with_no_trumps(string cards, int leader, int taker)
    {
        var h = WithTrick(cards, leader);
        foreach (var kind in new[] { K.Ltoosh, K.KingOfHearts, K.Queens, K.Diamonds, K.Complex })
            Assert.Same(h.Seat(taker), h.Table.logics[kind].getLoser());
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("H5 S14 H12", false)]
    [InlineData("H5 S14 H12 C13", true)]
    public void A_trick_is_complete_with_exactly_four_cards(string cards, bool complete)
    {
        var h = WithTrick(cards);
        foreach (var logic in h.Table.logics.Values) Assert.Equal(complete, logic.isRoundEnded());
    }

    [Fact]
    public void An_empty_table_leads_all()
    {
        var h = new TableHarness(102);
        Assert.Equal(Kingdom.ALL, h.Table.getKingdomToPlay());
    }

    /// <summary>
    /// Paired cases sit one card either side of the end: three queens or four, twelve diamonds or
    /// thirteen, 51 cards or the full 52.
    /// </summary>
    [Theory]
    [InlineData(K.Queens, "S12 D12 H12", false)]
    [InlineData(K.Queens, "S12 D12 H12 C12", true)]
    [InlineData(K.KingOfHearts, "H14 H12 H2", false)]
    [InlineData(K.KingOfHearts, "H13", true)]
    [InlineData(K.Diamonds, "D2-13", false)]
    [InlineData(K.Diamonds, "D2-14", true)]
    [InlineData(K.Ltoosh, "C2-14 D2-14 H2-14 S2-13", false)]
    [InlineData(K.Ltoosh, "C2-14 D2-14 H2-14 S2-14", true)]
    [InlineData(K.Complex, "C2-14 D2-14 H2-14 S2-14", true)]
    [InlineData(K.Trix, "C2-14 D2-14 H2-14 S2-13", false)]
    [InlineData(K.Trix, "C2-14 D2-14 H2-14 S2-14", true)]
    public void The_deal_ends_when_the_pile_holds_the_contracts_last_penalty(K contract, string pile, bool ended)
    {
        var h = new TableHarness(103);
        h.Table.cardDeck.AddCards(Hands.List(Hands.Runs(pile)));
        Assert.Equal(ended, h.Table.logics[contract].isGameEnded());
    }
}
