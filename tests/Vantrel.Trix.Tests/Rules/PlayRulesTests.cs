using Vantrel.Trix;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Rules;

public class PlayRulesTests
{
    [Theory]
    [InlineData("C2 C9 H4 S13", null, "C2 C9 H4 S13")]
    [InlineData("C2 C9 H4 S13", Suit.Clover, "C2 C9")]
    [InlineData("C2 C9 H4 S13", Suit.Heart, "H4")]
    [InlineData("C2 C9 H4 S13", Suit.Diamond, "C2 C9 H4 S13")]
    public void TrickContractsFollowTheSuitLedWhenTheHandCan(string hand, Suit? led, string playable) =>
        Assert.Equal(playable, Names(PlayRules.TrickPlayable(Set(hand), led)));

    [Theory]
    // Unopened suits take only their Jack.
    [InlineData("C11 C10 H11 D12 S2", "", "C11 H11")]
    [InlineData("C10 C12 H5", "", "")]
    // An opened suit takes one card below and one above its run.
    [InlineData("C10 C12 C9 C13", "C11", "C10 C12")]
    [InlineData("C8 C9 C13 C14", "C10-12", "C9 C13")]
    // At the ends of the suit nothing lies beyond the 2 and the Ace.
    [InlineData("C2 C14 D11 D2", "C3-13", "C2 C14 D11")]
    [InlineData("C5 C6", "C2-14", "")]
    [InlineData("H10 H12 S10 S12 D10", "H11 S11", "H10 H12 S10 S12")]
    public void TrixLaysFromTheJackOutward(string hand, string layout, string playable) =>
        Assert.Equal(playable, Names(PlayRules.TrixPlayable(Set(hand), Set(layout))));

    [Theory]
    [InlineData("", Suit.Heart, null, null)]
    [InlineData("H11", Suit.Heart, 10, 12)]
    [InlineData("H2-14", Suit.Heart, 1, 15)]
    [InlineData("S5-13", Suit.Spade, 4, 14)]
    public void TheLayoutsEnds(string layout, Suit suit, int? low, int? high)
    {
        var ends = PlayRules.TrixEnds(Set(layout), suit);
        Assert.Equal(low, ends?.Low);
        Assert.Equal(high, ends?.High);
    }
}
