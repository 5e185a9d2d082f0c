/*
 * Tables hands against the contract each should or should not suggest, calling HandTests.Suggests
 * directly, with no game state and no random draw. Contract choice builds on these verdicts, so a
 * changed row can also shift what a computer seat picks.
 */
using Vantrel.Trix;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Ease;

public class HandTestsTests
{
    /// <summary>
    /// Many rows sit next to a near twin so that a limit shows from both sides. In the first two
    /// Ltoosh rows, swapping D4 for D7 raises the cards above six from six to seven and turns true
    /// into false. For Queens, C12 with five lower Clovers passes beside a lone Spade, but with
    /// four it fails; it also fails when the Spades become two, or when C7 replaces the Queen. In
    /// Complex, C8 passes where C9 does not. Keep both halves of a pair when changing a limit.
    /// </summary>
    [Theory]
    [InlineData(Contract.Trix, "C2 D2 C3 C4 C5 C6 D3 D4 D5 C7 C8 C9 C10", true)]
    [InlineData(Contract.Trix, "C2 D2 C3 C4 C5 C6 D3 D4 C7 C8 C9 C10 C11", false)]
    [InlineData(Contract.Trix, "C2 C3 C4 C5 C6 D3 D4 D5 C7 C8 C9 C10 C11", true)]
    [InlineData(Contract.Trix, "C2 D2 C6 D6 H6 S6 C7 C8 C9 C10 H3 H4 H5", true)]
    [InlineData(Contract.Complex, "C2 D2 H2 C10 C11 C12 C13 D10 D11 H10 H11 S10 S11", true)]
    [InlineData(Contract.Complex, "C2 D2 C3 D3 H3 S3 C10 C11 D10 H10 H11 S10 S11", false)]
    [InlineData(Contract.Complex, "C2 D2 C3 D3 H3 S3 C10 C8 D10 H10 H11 S10 S11", true)]
    [InlineData(Contract.Complex, "C2 D2 C3 D3 H3 S3 C10 C9 D10 H10 H11 S10 S11", false)]
    [InlineData(Contract.Complex, "C2 D2 C3 D3 H3 C10 C11 D10 H10 H11 C12 C13 D11", true)]
    [InlineData(Contract.KingOfHearts, "H2 H3 H4 H5 H6 H7 H8 C2 C3 D2 D3 S2 S3", true)]
    [InlineData(Contract.KingOfHearts, "H2 H3 H4 H5 H6 H13 C2 C3 C4 D2 D3 D4 S2", true)]
    [InlineData(Contract.KingOfHearts, "H2 H3 H4 H5 H6 H13 C2 C3 C4 D2 D3 S2 S3", false)]
    [InlineData(Contract.KingOfHearts, "H2 H3 H4 H5 H13 C2 C3 C4 C5 D2 D3 D4 S2", true)]
    [InlineData(Contract.KingOfHearts, "H2 H3 H4 H13 C2 C3 C4 C5 C6 D2 D3 D4 S2", false)]
    [InlineData(Contract.KingOfHearts, "H2 H3 H4 H5 H6 H12 C2 C3 C4 D2 D3 D4 S2", false)]
    [InlineData(Contract.Queens, "C2 C3 C4 C5 C6 C12 D2 D3 D4 H2 H3 H4 S2", true)]
    [InlineData(Contract.Queens, "C2 C3 C4 C5 C12 D2 D3 D4 D5 H2 H3 H4 S2", false)]
    [InlineData(Contract.Queens, "C2 C3 C4 C5 C6 C12 D2 D3 D4 H2 H3 S2 S3", false)]
    [InlineData(Contract.Queens, "C2 C3 C4 C5 C6 C7 D2 D3 D4 H2 H3 H4 S2", false)]
    [InlineData(Contract.Queens, "S2 S3 S4 S5 S6 S12 D2 D3 D4 H2 H3 H4 C2", true)]
    [InlineData(Contract.Diamonds, "D2 D3 D4 C2 C3 C4 C5 H2 H3 H4 S2 S3 S4", false)]
    [InlineData(Contract.Diamonds, "D2 D3 C2 C3 C4 C5 C6 H2 H3 H4 S2 S3 S4", true)]
    [InlineData(Contract.Diamonds, "D2 D3 D4 C2 C3 C4 C5 C6 H2 H3 H4 H5 S2", true)]
    [InlineData(Contract.Diamonds, "D2 D3 D4 D5 D9 D10 C2 C3 H2 H3 S2 S3 S4", true)]
    [InlineData(Contract.Diamonds, "D2 D3 D4 D8 D9 D10 C2 C3 H2 H3 S2 S3 S4", false)]
    [InlineData(Contract.Diamonds, "D2 D3 D4 D5 D9 C2 C3 C4 H2 H3 S2 S3 S4", false)]
    [InlineData(Contract.Ltoosh, "C2 C3 C4 C5 C6 D3 D4 D10 H10 H11 S10 S11 S12", true)]
    [InlineData(Contract.Ltoosh, "C2 C3 C4 C5 C6 D3 D7 D10 H10 H11 S10 S11 S12", false)]
    [InlineData(Contract.Ltoosh, "C2 D2 C10 C11 C12 C13 D10 D11 H10 H11 S10 S11 S12", true)]
    public void AHandSuitsAContract(Contract contract, string hand, bool expected) =>
        Assert.Equal(expected, HandTests.Suggests(Set(hand), contract));
}
