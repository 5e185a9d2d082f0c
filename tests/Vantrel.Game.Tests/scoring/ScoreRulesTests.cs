/*
 * Checks how the table turns cards taken into points and how the ledger keeps them per player. The
 * tests drive a TableHarness or reach the ledger through the static ScoreHelper, which hands out
 * one shared ledger until Clear is called.
 */
using Vantrel.Engine;
using Vantrel.Game;
using Vantrel.Game.Tests.Cards;
using Vantrel.Game.Tests.Table;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Scoring;

/// <summary>The table's face of the model's score rules, and the ledger's blocks and totals as the board shows them.</summary>
public class ScoreRulesTests
{
    [Fact]
    public void Two_characters_with_the_same_name_are_totalled_separately()
    {
        var h = new TableHarness(95);
        var twin = new Player(h.Seat(1).player!.CharName, null, ["..."]);
        // Seats 1 and 2 now hold different Player objects with one name. Totals keyed by name
        // would merge their -25 and -50 into -75.
        h.Seat(2).SetPlayer(twin);
        var ledger = ScoreHelper.get();
        ledger.setKingdomOnwer(h.Seat(0).player!);
        ledger.setKingdomType(K.Queens);
        // Setting the owner and then the kingdom opens a block, which is the last in the owner's
        // list.
        var block = ledger.mScores[h.Seat(0).player!][^1];
        int[] points = [0, -25, -50, -25];
        for (int i = 0; i < 4; i++) block.AddScore(new Score(h.Seat(i).player!, points[i]));
        var totals = ledger.Total();
        Assert.Equal(-25, totals[1].score);
        Assert.Equal(-50, totals[2].score);
        Assert.Equal(GameTexts.KingdomName(K.Queens), block.kingdom);
    }

    [Fact]
    public void A_seat_shows_the_models_score_of_what_it_has_taken()
    {
        var h = new TableHarness(96);
        h.StartDeal(K.Diamonds);
        Assert.True(h.RunDeal());
        var state = h.Kingdoms.Game.State;
        for (int i = 0; i < 4; i++)
            Assert.Equal(-10 * state.Taken(i).CountOf(Trix.Suit.Diamond), h.Seat(i).CalcScore(K.Diamonds).score);
        // Four cards make a trick, so 8 cards taken give 8 / 4 * -15 = -30.
        Assert.Equal(state.Taken(1).Count / 4 * -15, h.Seat(1).CalcScore(K.Ltoosh).score);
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
