/*
 * Checks ScoreRules.Score directly, passing either cards parsed from text with place -1, or a
 * default card set with a finishing place.
 */
using Vantrel.Trix;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Rules;

public class ScoreRulesTests
{
    /// <summary>
    /// The Complex row sums the other penalties: -75 for H13, -25 for C12, -30 for three diamonds
    /// and -30 for eight cards at -15 per four, giving -160.
    /// </summary>
    [Theory]
    [InlineData(Contract.Ltoosh, "", 0)]
    [InlineData(Contract.Ltoosh, "C2 C3 C4 C5 D2 D3 D4 D5 H2 H3 H4 H5", -45)]
    [InlineData(Contract.Ltoosh, "C2-14 D2-14 H2-14 S2-14", -195)]
    [InlineData(Contract.KingOfHearts, "H13 H2 H3 H4 H5 H6 H7 H8", -75)]
    [InlineData(Contract.KingOfHearts, "H12 H2 H3 H4", 0)]
    [InlineData(Contract.Queens, "S12 D12 C2 C3", -50)]
    [InlineData(Contract.Queens, "C12 D12 H12 S12", -100)]
    [InlineData(Contract.Diamonds, "D2 D9 C5 S14", -20)]
    [InlineData(Contract.Diamonds, "D2-14", -130)]
    [InlineData(Contract.Complex, "H13 C12 D2 D3 D4 S2 S3 S4", -160)]
    [InlineData(Contract.None, "H13 C12 D2 D3", 0)]
    public void TakenCardsScoreByTheContractsRule(Contract contract, string taken, int points) =>
        Assert.Equal(points, ScoreRules.Score(contract, Set(taken), -1));

    /// <summary>
    /// Places count from 0 and lose 50 points a step; -1 must give 0, not the 250 that 200 - 50 *
    /// place would yield.
    /// </summary>
    [Theory]
    [InlineData(0, 200)]
    [InlineData(1, 150)]
    [InlineData(2, 100)]
    [InlineData(3, 50)]
    [InlineData(-1, 0)]
    public void TrixScoresByTheFinishingPlace(int place, int points) =>
        Assert.Equal(points, ScoreRules.Score(Contract.Trix, default, place));
}
