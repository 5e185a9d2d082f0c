using Vantrel.Engine;
using Vantrel.Game;
using Vantrel.Game.Tests.Cards;
using Vantrel.Game.Tests.Table;
using K = Vantrel.Game.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Scoring;

/// <summary>The six score rules on real seats' piles, and the ledger's blocks and totals.</summary>
public class ScoreRulesTests
{
    static void Take(PlayerHolder seat, string cards)
    {
        foreach (var card in Hands.List(cards))
        {
            var go = new GameObject(seat.World, card.cardName, seat.cardsCollected.transform);
            go.AddComponent<PlayerCardManager>().card = card;
        }
    }

    [Theory]
    [InlineData(K.Ltoosh, "", 0)]
    [InlineData(K.Ltoosh, "C2 C3 C4 C5 D2 D3 D4 D5 H2 H3 H4 H5", -45)]
    [InlineData(K.KingOfHearts, "H13 H2 H3 H4 H5 H6 H7 H8", -75)]
    [InlineData(K.KingOfHearts, "H12 H2 H3 H4", 0)]
    [InlineData(K.Queens, "S12 D12 C2 C3", -50)]
    [InlineData(K.Diamonds, "D2 D9 C5 S14", -20)]
    [InlineData(K.Complex, "H13 C12 D2 D3 D4 S2 S3 S4", -160)]
    [InlineData(K.None, "H13 C12 D2 D3", 0)]
    public void A_seats_pile_scores_by_the_contracts_rule(K contract, string pile, int points)
    {
        var h = new TableHarness(91);
        var seat = h.Seat(1);
        Take(seat, pile);
        var score = seat.CalcScore(contract);
        Assert.Equal(points, score.score);
        Assert.Same(seat.player, score.player);
    }

    [Fact]
    public void A_seat_that_took_all_thirteen_tricks_of_ltoosh_scores_minus_195()
    {
        var h = new TableHarness(92);
        Take(h.Seat(2), Hands.Runs("C2-14 D2-14 H2-14 S2-14"));
        Assert.Equal(-195, h.Seat(2).CalcScore(K.Ltoosh).score);
    }

    [Fact]
    public void Trix_scores_by_the_finishing_order()
    {
        var h = new TableHarness(93);
        int[] order = [2, 0, 3, 1];
        foreach (int i in order) h.Table.trixPlayers.Add(h.Seat(i).player!);
        int[] points = [200, 150, 100, 50];
        for (int place = 0; place < 4; place++) Assert.Equal(points[place], h.Seat(order[place]).CalcScore(K.Trix).score);
    }

    [Fact]
    public void The_ledger_keeps_one_block_per_contract_under_its_owner_and_totals_by_the_character_object()
    {
        var h = new TableHarness(94);
        var ledger = ScoreHelper.get();
        ledger.setKingdomOnwer(h.Seat(0).player!);
        ledger.setKingdomType(K.KingOfHearts);
        Take(h.Seat(1), "H13 C2 C3 C4");
        ledger.CalcScore();
        ledger.setKingdomOnwer(h.Seat(3).player!);
        ledger.setKingdomType(K.Trix);
        foreach (int i in new[] { 1, 0, 2, 3 }) h.Table.trixPlayers.Add(h.Seat(i).player!);
        ledger.CalcScore();

        Assert.Equal(2, ledger.mScores.Count);
        Assert.Equal(GameTexts.KingdomName(K.KingOfHearts), ledger.mScores[h.Seat(0).player!][0].kingdom);
        var totals = ledger.Total();
        Assert.Equal(4, totals.Count);
        Assert.Equal([150, 125, 100, 50], totals.Select(t => t.score));
        for (int i = 0; i < 4; i++) Assert.Same(h.Seat(i).player, totals[i].player);
    }

    [Fact]
    public void Two_characters_with_the_same_name_are_totalled_separately()
    {
        var h = new TableHarness(95);
        var twin = new Player(h.Seat(1).player!.CharName, null, ["..."]);
        h.Seat(2).SetPlayer(twin);
        var ledger = ScoreHelper.get();
        ledger.setKingdomOnwer(h.Seat(0).player!);
        ledger.setKingdomType(K.Queens);
        Take(h.Seat(1), "S12 C2 C3 C4");
        Take(h.Seat(2), "D12 H12 C5 C6");
        ledger.CalcScore();
        var totals = ledger.Total();
        Assert.Equal(-25, totals[1].score);
        Assert.Equal(-50, totals[2].score);
    }

    [Fact]
    public void Clear_drops_the_ledger()
    {
        var first = ScoreHelper.get();
        ScoreHelper.Clear();
        Assert.NotSame(first, ScoreHelper.get());
        Assert.Empty(ScoreHelper.get().mScores);
    }
}
