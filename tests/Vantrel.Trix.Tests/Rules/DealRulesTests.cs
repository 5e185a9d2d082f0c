/*
 * Checks who takes a trick and when a deal ends, on cards written as text, where C2-14 stands for
 * a whole suit.
 */
using Vantrel.Trix;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Rules;

public class DealRulesTests
{
    /// <summary>
    /// The result is a position in the trick, not a seat. In "S5 H14 D14 C14" the three Aces are
    /// off suit, so the led S5 wins at index 0.
    /// </summary>
    [Theory]
    [InlineData("S5 S9 S2 S3", 1)]
    [InlineData("S5 H14 D14 C14", 0)]
    [InlineData("H2 H3 H13 H14", 3)]
    [InlineData("D9 S14 D10 D4", 2)]
    public void TheHighestCardOfTheSuitLedTakesTheTrick(string trick, int takerIndex) =>
        Assert.Equal(takerIndex, DealRules.TakerIndex(List(trick)));

    /// <summary>
    /// Single-suit penalties end once their last scoring card is out. Complex does not: with the
    /// King, all Queens and all diamonds out it still runs on.
    /// </summary>
    [Theory]
    [InlineData(Contract.KingOfHearts, "H13 C2 C3 C4", true)]
    [InlineData(Contract.KingOfHearts, "C2-14 D2-14 H2-12 H14 S2-14", false)]
    [InlineData(Contract.Queens, "C12 D12 H12 S12", true)]
    [InlineData(Contract.Queens, "C12 D12 H12 S2-11 S13 S14", false)]
    [InlineData(Contract.Diamonds, "D2-14 C2 C3 C4", true)]
    [InlineData(Contract.Diamonds, "D2-13 C2 C3 C4 C5", false)]
    [InlineData(Contract.Ltoosh, "C2-14 D2-14 H2-14 S2-14", true)]
    [InlineData(Contract.Ltoosh, "C2-14 D2-14 H2-14 S2-13", false)]
    [InlineData(Contract.Complex, "C2-14 D2-14 H2-14 S2-14", true)]
    [InlineData(Contract.Complex, "H13 C12 D12 H12 S12 D2-14", false)]
    [InlineData(Contract.Trix, "C2-14 D2-14 H2-14 S2-14", true)]
    [InlineData(Contract.Trix, "C2-14 D2-14 H2-14 S3-14", false)]
    public void WhenTheDealIsOver(Contract contract, string pile, bool over) =>
        Assert.Equal(over, DealRules.IsDealOver(contract, Set(pile)));
}
