/*
 * Checks how a computer seat picks its contract: from the suggestions its hand passes if any
 * remain, otherwise from whatever is left to play. Each case goes through the local Choose, which
 * builds a state for seat 0 and passes in a seeded GameStream. Expected picks come from a twin
 * Random with the same seed, so the number and order of draws are part of what is tested.
 */
using Vantrel.Trix;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Ease;

public class ContractChoiceTests
{
    // Passes the Trix and Ltoosh tests only: two twos, one card above six, no short suit.
    const string TrixAndLtoosh = "C2 C3 C4 C5 D2 D3 D4 H3 H4 H5 S3 S4 S14";

    // Passes the King of Hearts and Ltoosh tests, fails Trix and Complex.
    const string HeartsNotComplex = "H8 H9 H10 H11 H12 H13 H14 C2 C3 D2 D3 S3 S9";

    [Theory]
    [InlineData(TrixAndLtoosh, "Trix KingOfHearts Queens Diamonds", Contract.Ltoosh)]
    [InlineData(TrixAndLtoosh, "KingOfHearts Queens Diamonds Ltoosh", Contract.Trix)]
    [InlineData(TrixAndLtoosh, "Trix", Contract.Ltoosh)]
    [InlineData(TrixAndLtoosh, "Trix KingOfHearts Diamonds Ltoosh", Contract.Queens)]
    [InlineData(HeartsNotComplex, "Trix Queens Diamonds Ltoosh", Contract.KingOfHearts)]
    public void TheOnlySuggestionLeftIsAlwaysChosen(string hand, string played, Contract expected)
    {
        // One result over 40 seeds shows that chance has no say here. In the Queens row the hand
        // does not suggest Queens; it is simply the only contract left.
        for (int seed = 0; seed < 40; seed++)
            Assert.Equal(expected, Choose(hand, GameMode.Kingdoms, played, new GameStream(seed)));
    }

    [Fact]
    public void WithoutSuggestionsTheFirstDrawPicksAmongTheRemaining()
    {
        // The order matters, because the draw is an index into this list: a draw of 1 must give
        // Queens.
        Contract[] remaining = [Contract.KingOfHearts, Contract.Queens, Contract.Diamonds];
        var seen = new HashSet<Contract>();
        for (int seed = 0; seed < 60; seed++)
        {
            var twin = new Random(seed);
            var choice = Choose(TrixAndLtoosh, GameMode.Kingdoms, "Trix Ltoosh", new GameStream(seed));
            Assert.Equal(remaining[twin.Next(0, 3)], choice);
            seen.Add(choice);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void AmongSuggestionsTheSecondDrawPicks()
    {
        var seen = new HashSet<Contract>();
        for (int seed = 0; seed < 60; seed++)
        {
            var twin = new Random(seed);
            // The first draw ranges over all five contracts still open and its result is dropped;
            // it must still be taken, or the twin would be one step behind the stream.
            _ = twin.Next(0, 5);
            var expected = new[] { Contract.Trix, Contract.Ltoosh }[twin.Next(0, 2)];
            var stream = new GameStream(seed);
            Assert.Equal(expected, Choose(TrixAndLtoosh, GameMode.Kingdoms, "", stream));
            Assert.Equal(2, stream.Draws);
            seen.Add(expected);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void ComplexModeConsultsOnlyTrixAndComplex()
    {
        // The hand suits King of Hearts and Ltoosh, which this mode does not have: the fallback decides.
        Contract[] mode = [Contract.Trix, Contract.Complex];
        for (int seed = 0; seed < 40; seed++)
            Assert.Equal(mode[new Random(seed).Next(0, 2)], Choose(HeartsNotComplex, GameMode.Complex, "", new GameStream(seed)));
        Assert.Equal(Contract.Complex, Choose(HeartsNotComplex, GameMode.Complex, "Trix", new GameStream(3)));
    }

    [Fact]
    public void NothingLeftGivesNoneWithoutADraw()
    {
        var stream = new GameStream(1);
        Assert.Equal(Contract.None, Choose(TrixAndLtoosh, GameMode.Complex, "Trix Complex", stream));
        Assert.Equal(0, stream.Draws);
    }

    static Contract Choose(string hand, GameMode mode, string played, GameStream stream)
    {
        // Only what the choice needs is set: mode, phase, owner and one hand.
        var state = new GameState { Mode = mode, Owner = 0, Phase = Phase.ChoosingContract };
        state.SetHand(0, Set(hand));
        // Played contracts are a bit mask per seat, with the enum's number as the bit position. An
        // empty string leaves the mask at 0, so nothing counts as played.
        foreach (var name in played.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            state._playedContracts[0] |= (byte)(1 << (int)Enum.Parse<Contract>(name));
        return ContractChoice.Choose(new SeatView(state, 0), stream);
    }
}
