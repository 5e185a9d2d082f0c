/*
 * Checks which cards may be played. For Trix, PlayableValues derives the open values of each suit
 * from the cards on the table, and getPlayableTrixCards picks the matching cards from the hand;
 * the trick contracts ask TrickRules to follow the led suit. The last helpers cover the sort used
 * for Trix and a comparison that ignores order.
 */
using Vantrel.Game;
using static Vantrel.Game.Tests.Cards.Hands;

namespace Vantrel.Game.Tests.Cards;

public class PlayableCardTests
{
    const string Hand = "C2 C11 C14 D8 D13 D7 H10 H11 H12 H9 S12 S11 S10";

    /// <summary>
    /// A suit with nothing on the table opens with its 11, and a started suit accepts the card on
    /// either side of its run. For "D9-12" that is D8 and D13, while the hand's C11, H11 and S11
    /// open the other suits. An empty table offers no diamond because the hand lacks D11.
    /// </summary>
    [Theory]
    [InlineData("", "C11 H11 S11")]
    [InlineData("H11", "C11 H10 H12 S11")]
    [InlineData("S2-11", "C11 H11 S12")]
    [InlineData("C2-14", "H11 S11")]
    [InlineData("D9-12", "C11 D8 D13 H11 S11")]
    [InlineData("H10-14 C11 C12", "H9 S11")]
    public void TrixPlayableCardsOnTheTable(string table, string playable)
    {
        var pile = Deck(Runs(table));
        var hand = Deck(Hand);
        var cards = hand.getPlayableTrixCards(TrixRules.PlayableValues(pile));
        Assert.Equal(Order(List(playable)), Order(cards));
    }

    [Fact]
    public void TrixPlayableCardsComeGroupedHeartCloverDiamondSpade()
    {
        // The table leaves open H10 and H12, C10 and C14, D8 and D12, S10 and S12. The hand has no
        // C10 or D12, which leaves the six cards expected.
        var pile = Deck(Runs("H11 C11-13 D9-11 S11"));
        var cards = Deck(Hand).getPlayableTrixCards(TrixRules.PlayableValues(pile));
        Assert.Equal("H10 H12 C14 D8 S10 S12", Names(cards));
    }

    [Fact]
    public void HandWithoutJackCannotOpen()
    {
        var cards = Deck("C2 H14 S13").getPlayableTrixCards(TrixRules.PlayableValues(new CardDeck()));
        Assert.Empty(cards);
    }

    /// <summary>
    /// The bounds may fall outside the real values: a run from 2 gives 1 and a run up to 14 gives
    /// 15. No card has those values, so that end is closed.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("H11", new[] { 10, 12 })]
    [InlineData("H2-11", new[] { 1, 12 })]
    [InlineData("H5-14", new[] { 4, 15 })]
    public void MinMaxIsOneBelowAndOneAboveTheRun(string cards, int[] expected) =>
        Assert.Equal(expected, TrixRules.MinMax(Deck(Runs(cards)).getKingdom(Kingdom.Heart)));

    [Fact]
    public void TablePlayableValuesAreKeyedHeartCloverDiamondSpade() =>
        Assert.Equal(["Heart", "Clover", "Diamond", "Spade"], TrixRules.PlayableValues(new CardDeck()).Keys);

    /// <summary>
    /// Sorts by rising Trix key, in place. H12, S11 and C5 have the keys 4, 11 and 5, which gives
    /// H12, C5, S11.
    /// </summary>
    [Theory]
    [InlineData("H12 S11 C5", "H12 C5 S11")]
    [InlineData("S11 H14 C13 D12 C10", "H14 C13 D12 C10 S11")]
    public void TrixSortPutsCardsFarFromTheJackFirst(string cards, string expected)
    {
        var list = List(cards);
        var sortedList = new CardDeck().TrixSort(list);
        Assert.Same(list, sortedList);
        Assert.Equal(expected, Names(sortedList));
    }

    /// <summary>
    /// Holding the led suit limits the choice to it. A hand without that suit may play anything,
    /// and so may one asked with "All".
    /// </summary>
    [Theory]
    [InlineData("C2 C9 H4 S5", "Diamond", "C2 C9 H4 S5")]
    [InlineData("C2 C9 H4 D5", "Diamond", "D5")]
    [InlineData("C2 C9 H4 D5", "Clover", "C2 C9")]
    [InlineData("C2 C9 H4 D5", "All", "C2 C9 H4 D5")]
    public void TrickContractsFollowSuitWhenTheyCan(string hand, string led, string playable) =>
        Assert.Equal(playable, Names(TrickRules.PlayableCards(Deck(hand), led)));

    /// <summary>
    /// Sorting the names on both sides makes the comparison independent of the order in which the
    /// rules return cards.
    /// </summary>
    static string Order(IEnumerable<Card> cards) => string.Join(" ", cards.Select(c => c.cardName).Order(StringComparer.Ordinal));
}
