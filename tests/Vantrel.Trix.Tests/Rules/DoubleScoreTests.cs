using Vantrel.Trix;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Rules;

public class DoubleScoreTests
{
    /// <summary>A scored position: each seat's taken cards ("|" between seats) and the doubles as "seat:card".</summary>
    static GameState Deal(Contract contract, string taken, string doubles)
    {
        var state = new GameState { Contract = contract, Variants = new GameVariants(false, true) };
        var piles = taken.Split('|');
        for (int s = 0; s < 4; s++) state._taken[s] = Set(piles[s]).Bits;
        foreach (var d in doubles.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            state._doubled[d[0] - '0'] |= 1UL << C(d[2..]).Code;
        return state;
    }

    [Theory]
    // contract, taken by seats 0..3, doubles -> each seat's points
    // The King doubled by seat 1 and taken by seat 2: -150 for the taker, +75 for the doubler.
    [InlineData(Contract.KingOfHearts, "|C2-5|H13 H2-4|", "1:H13", new[] { 0, 75, -150, 0 })]
    // Taken by its own doubler: the double penalty only, no bonus.
    [InlineData(Contract.KingOfHearts, "|H13 H2-4||", "1:H13", new[] { 0, -150, 0, 0 })]
    // Not doubled: the plain -75.
    [InlineData(Contract.KingOfHearts, "||H13 H2-4|", "", new[] { 0, 0, -75, 0 })]
    // Seat 0 doubled two Queens, taken by seats 3 and 2; the Queens nobody doubled cost their plain 25.
    [InlineData(Contract.Queens, "C12 C2-4|D12 D2-4|H12 H2-4|S12 S2-4", "0:S12 0:H12", new[] { 25, -25, -50, -50 })]
    // Complex: every part scores as before, the doubles add to it. Seat 0: 2 tricks, 3 Diamonds, the King doubled by
    // seat 3 (-30 -30 -150); seat 3 took its own doubled Queen and gains for the King (-15 -50 +75).
    [InlineData(Contract.Complex, "H13 D2-4 C2-5|D12 S5-7||C12 S2-4", "3:H13 3:C12", new[] { -210, -50, 0, 10 })]
    // A doubled card still in play moves nothing yet.
    [InlineData(Contract.Complex, "|C2-5||", "2:H13", new[] { 0, -15, 0, 0 })]
    public void DoublesMoveTheirCardsValue(Contract contract, string taken, string doubles, int[] scores)
    {
        var state = Deal(contract, taken, doubles);
        Assert.Equal(scores, Enumerable.Range(0, 4).Select(state.ScoreNow));
    }
}
