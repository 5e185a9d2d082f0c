using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Game.Tests.Draw;

/// <summary>The dealer draw's rules, on its own row of cards tapped through the pointer.</summary>
public class DealerDrawTests
{
    /// <summary>
    /// The tapped card picks from a deck of one value; before the others open the deck is swapped for another,
    /// so the tapped card shows <paramref name="tapped"/> and the other three show <paramref name="others"/>.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 5, true)]
    [InlineData(2, 14, 5, true)]
    [InlineData(2, 5, 14, false)]
    [InlineData(0, 10, 10, true)]
    [InlineData(2, 10, 10, false)]
    [InlineData(3, 14, 14, false)]
    public void The_human_deals_only_when_the_tapped_card_is_the_first_of_the_highest(int tap, int tapped, int others, bool humanDeals)
    {
        var t = new DrawRow(seed: 4);
        t.ShowAndWait();
        t.DeckOf(tapped);
        t.Tap(t.Card(tap));
        Assert.Equal(tapped, t.Card(tap).selectedCard!.cardValue);
        t.DeckOf(others);
        t.Run(0.35);

        for (int i = 0; i < 4; i++)
        {
            Assert.True(t.Card(i).clicked);
            Assert.Equal(i == tap ? tapped : others, t.Card(i).selectedCard!.cardValue);
        }
        Assert.Empty(t.Dealers);
        t.Run(KingdonSelector.DealPause + 0.1);

        int dealer = Assert.Single(t.Dealers);
        if (humanDeals) Assert.Equal(0, dealer);
        else Assert.InRange(dealer, 1, 3);
        Assert.Equal(tap, t.Card(tap).clickIndex);
    }

    [Fact]
    public void A_second_tap_on_the_same_card_or_another_starts_nothing()
    {
        var t = new DrawRow();
        t.ShowAndWait();
        t.DeckOf(9);
        var first = t.Card(1);
        t.Tap(first);
        var picked = first.selectedCard;

        // A deck of aces: a second pick would show.
        t.DeckOf(14);
        t.Tap(first);
        Assert.Same(picked, first.selectedCard);
        t.Tap(t.Card(2));
        Assert.False(t.Card(2).clicked);
        Assert.Null(t.Card(2).selectedCard);

        t.Run(3.0);
        Assert.All(t.Draw.Cards, c => Assert.True(c.clicked));
        // Only the resolution opened card 2, with an ace, which beats the human's nine.
        Assert.Equal(14, t.Card(2).selectedCard!.cardValue);
        Assert.InRange(Assert.Single(t.Dealers), 1, 3);

        t.Tap(t.Card(3));
        t.Run(2.0);
        Assert.Single(t.Dealers);
    }

    [Fact]
    public void Cards_do_not_answer_before_the_draw_is_shown_and_the_panel_leaves_after_the_deal_starts()
    {
        var t = new DrawRow();
        t.Card(0).OnCardClick(true);
        Assert.False(t.Card(0).clicked);

        t.ShowAndWait();
        var slide = t.Draw.slide;
        Assert.True(slide.IsIn);
        t.Tap(t.Card(0));
        t.Run(0.3 + KingdonSelector.DealPause + 0.1);
        Assert.Single(t.Dealers);
        Assert.True(t.Draw.winnerMark!.gameObject.activeSelf);
        t.Run(DealerDraw.ResultPause + SlidingPanel.SlideDuration + 0.1);
        Assert.False(slide.IsIn);
        Assert.False(t.Draw.isShown);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void Picks_come_from_the_whole_deck(int seed)
    {
        var t = new DrawRow(seed);
        t.ShowAndWait();
        t.DeckOf(3);
        t.Tap(t.Card(0));
        t.Run(0.5);
        Assert.All(t.Draw.Cards, c => Assert.Equal(3, c.selectedCard!.cardValue));
        Assert.Equal(52, KingdonSelector.PickRange);
    }
}
