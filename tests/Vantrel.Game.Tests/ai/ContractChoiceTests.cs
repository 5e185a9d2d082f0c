/*
 * Checks how a computer player picks its contract from its hand, the contracts already played and
 * the game mode. Choose turns short strings into those inputs and calls getBestKingdom. The random
 * tests run a second generator with the same seed, called twin, and repeat the expected draws on
 * it. They therefore fix the number, range and order of draws as well as the result, so an extra
 * draw in the chooser would break them.
 */
using Vantrel.Engine;
using Vantrel.Game;
using static Vantrel.Game.Tests.Cards.Hands;
using KingdomType = Vantrel.Game.KingdomManager.KingdomType;
using GameType = Vantrel.Game.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Ai;

public class ContractChoiceTests
{
    /// <summary>
    /// The order matters here and in ComplexMode: a drawn number is an index into the contracts
    /// still open, kept in this order.
    /// </summary>
    static readonly KingdomType[] KingdomsMode = [KingdomType.Trix, KingdomType.KingOfHearts, KingdomType.Queens, KingdomType.Diamonds, KingdomType.Ltoosh];
    static readonly KingdomType[] ComplexMode = [KingdomType.Trix, KingdomType.Complex];

    // Passes suggestTrix and suggestLtoosh only: two twos, one card above six, no short suit.
    const string TrixAndLtoosh = "C2 C3 C4 C5 D2 D3 D4 H3 H4 H5 S3 S4 S14";

    // Passes suggestKingOfHearts and suggestLtoosh, fails suggestTrix and suggestComplex.
    const string HeartsNotComplex = "H8 H9 H10 H11 H12 H13 H14 C2 C3 D2 D3 S3 S9";

    [Theory]
    [InlineData(TrixAndLtoosh, "Trix KingOfHearts Queens Diamonds", "Ltoosh")]
    [InlineData(TrixAndLtoosh, "KingOfHearts Queens Diamonds Ltoosh", "Trix")]
    [InlineData(TrixAndLtoosh, "Trix", "Ltoosh")]
    [InlineData(TrixAndLtoosh, "Trix KingOfHearts Diamonds Ltoosh", "Queens")]
    [InlineData(HeartsNotComplex, "Trix Queens Diamonds Ltoosh", "KingOfHearts")]
    public void OnlySuggestionLeftIsAlwaysChosen(string hand, string played, string expected)
    {
        // Many seeds show that the outcome doesn't hang on the draws. With only Trix played, four
        // contracts are open but Ltoosh is the sole suggestion. Where Queens is expected, it is
        // the only contract left at all, though the hand doesn't suggest it.
        for (int seed = 0; seed < 40; seed++)
            Assert.Equal(Enum.Parse<KingdomType>(expected), Choose(hand, GameType.Kingdoms, played, new GameRandom(seed)));
    }

    [Fact]
    public void WithoutSuggestionsTheFirstDrawPicksAmongTheRemaining()
    {
        // What is left of KingdomsMode once Trix and Ltoosh are played. Those were the hand's only
        // suggestions, so the choice falls back to a plain draw.
        var remaining = new[] { KingdomType.KingOfHearts, KingdomType.Queens, KingdomType.Diamonds };
        var seen = new HashSet<KingdomType>();
        for (int seed = 0; seed < 60; seed++)
        {
            var twin = new GameRandom(seed);
            var choice = Choose(TrixAndLtoosh, GameType.Kingdoms, "Trix Ltoosh", new GameRandom(seed));
            // The upper bound of Range is exclusive, so Range(0, 3) gives an index from 0 to 2.
            Assert.Equal(remaining[twin.Range(0, 3)], choice);
            seen.Add(choice);
        }
        // Guards against a chooser that favours one contract: all three must turn up within the 60
        // seeds.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void AmongSuggestionsTheSecondDrawPicks()
    {
        var seen = new HashSet<KingdomType>();
        for (int seed = 0; seed < 60; seed++)
        {
            var twin = new GameRandom(seed);
            // The fallback draw over the five open contracts is made even when there are
            // suggestions. It has to be used up here, or the twin would be one draw behind.
            _ = twin.Range(0, 5);
            var expected = new[] { KingdomType.Trix, KingdomType.Ltoosh }[twin.Range(0, 2)];
            var choice = Choose(TrixAndLtoosh, GameType.Kingdoms, "", new GameRandom(seed));
            Assert.Equal(expected, choice);
            seen.Add(choice);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void ComplexModeConsultsOnlyTrixAndComplex()
    {
        // The hand suits King of Hearts and Ltoosh, which this mode does not have: the fallback decides.
        for (int seed = 0; seed < 40; seed++)
        {
            var twin = new GameRandom(seed);
            Assert.Equal(ComplexMode[twin.Range(0, 2)], Choose(HeartsNotComplex, GameType.Complex, "", new GameRandom(seed)));
        }
        // With Trix played, Complex is the only one open, so the seed makes no difference.
        Assert.Equal(KingdomType.Complex, Choose(HeartsNotComplex, GameType.Complex, "Trix", new GameRandom(3)));
    }

    [Fact]
    public void NothingLeftGivesNone() =>
        Assert.Equal(KingdomType.None, Choose(TrixAndLtoosh, GameType.Complex, "Trix Complex", new GameRandom(1)));

    /// <summary>
    /// Contract names are separated by spaces and must match the enum. Empty entries are dropped,
    /// so "" means nothing has been played; without that option, parsing the empty name would
    /// throw.
    /// </summary>
    static KingdomType Choose(string hand, GameType mode, string played, GameRandom random)
    {
        var kingdoms = mode == GameType.Complex ? ComplexMode : KingdomsMode;
        var playedKingdoms = played.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<KingdomType>).ToList();
        return ContractChoice.getBestKingdom(Deck(hand), kingdoms, mode, playedKingdoms, random);
    }
}
