/*
 * Pins down the card basics: which names parse, what a parsed card reports, and how a CardSet
 * orders, counts and searches its cards. Inputs are written as short names and turned into cards
 * by the Parse helpers, which throw on a bad name, so a wrong literal fails loudly.
 */
using Vantrel.Trix;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Cards;

public class CardTests
{
    /// <summary>
    /// The last column equals the value up to 11 and 16 minus the value above it in these rows: 12
    /// gives 4, 14 gives 2.
    /// </summary>
    [Theory]
    [InlineData("C2", Suit.Clover, 2, 2)]
    [InlineData("D10", Suit.Diamond, 10, 10)]
    [InlineData("H11", Suit.Heart, 11, 11)]
    [InlineData("S12", Suit.Spade, 12, 4)]
    [InlineData("H13", Suit.Heart, 13, 3)]
    [InlineData("C14", Suit.Clover, 14, 2)]
    public void NameSuitValueAndTrixKey(string name, Suit suit, int value, int trixOrder)
    {
        var card = C(name);
        Assert.Equal((suit, value, trixOrder, name), (card.Suit, card.Value, card.TrixOrder, card.Name));
    }

    /// <summary>
    /// H1 and H15 lie just outside the values 2 to 14; H+5 and H005 are forms a plain integer parse
    /// would accept.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H")]
    [InlineData("H1")]
    [InlineData("H15")]
    [InlineData("X5")]
    [InlineData("h5")]
    [InlineData("H+5")]
    [InlineData("H005")]
    public void RefusesWhatIsNotACard(string name) => Assert.False(Card.TryParse(name, out _));

    [Fact]
    public void TheFullDeckHasFiftyTwoDistinctNamesThatReadBack()
    {
        var names = CardSet.Full.ToArray().Select(c => c.Name).ToList();
        Assert.Equal(52, names.Distinct().Count());
        Assert.All(names, n => Assert.Equal(n, C(n).Name));
    }

    [Fact]
    public void SetsWalkInDisplayOrderCloverHeartSpadeDiamondEachAscending() =>
        Assert.Equal("C3 C9 H2 H14 S5 D2 D13", Names(Set("D13 H14 S5 C9 D2 H2 C3")));

    [Fact]
    public void SetQueries()
    {
        var hand = Set("C2 C9 D2 D12 H12 H13 S14");
        Assert.Equal(7, hand.Count);
        Assert.Equal((2, 2, 2, 1), (hand.CountOf(Suit.Clover), hand.CountOf(Suit.Diamond), hand.CountOf(Suit.Heart), hand.CountOf(Suit.Spade)));
        Assert.Equal((2, 2), (hand.CountValue(2), hand.CountValue(12)));
        // The upper bound is exclusive: D12 and H12 are not counted above 12, only H13 and S14.
        Assert.Equal((3, 2), (hand.CountBelow(10), hand.CountAbove(12)));
        Assert.Equal(("H12", "H13"), (hand.Lowest(Suit.Heart).Name, hand.Highest(Suit.Heart).Name));
        // A suit the set lacks yields a card whose IsCard is false, not an exception.
        Assert.False(Set("C2").Highest(Suit.Heart).IsCard);
        Assert.Equal("D2 D12", Names(hand.OfSuit(Suit.Diamond)));
    }
}
