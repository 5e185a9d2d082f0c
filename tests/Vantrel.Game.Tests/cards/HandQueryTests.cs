/*
 * Checks the questions that play logic asks of a hand: which suit is short, which is smallest,
 * what the lowest and highest cards are, and which queens it holds. Ties are settled by order, and
 * the order depends on the query. Suit searches go through the map as Clover, Diamond, Heart,
 * Spade, card searches use the display order Clover, Heart, Spade, Diamond, and the queen list has
 * an order of its own.
 */
using Vantrel.Game;
using static Vantrel.Game.Tests.Cards.Hands;

namespace Vantrel.Game.Tests.Cards;

public class HandQueryTests
{
    // Clover 3, Diamond void, Heart 1, Spade 9.
    const string VoidDiamonds = "C2 C3 C4 H5 S2 S3 S4 S5 S6 S7 S8 S9 S10";

    /// <summary>
    /// A suit is near empty with no card or one, and the named suit is skipped. VoidDiamonds
    /// without Diamond gives Heart, which has one card. In the last row the lone S7 is excluded and
    /// the other suits have two cards each, so the result is null.
    /// </summary>
    [Theory]
    [InlineData(VoidDiamonds, "All", "Diamond")]
    [InlineData(VoidDiamonds, "Diamond", "Heart")]
    [InlineData(VoidDiamonds, "Heart", "Diamond")]
    [InlineData("C2 D3 D4 H5 H6 S7", "All", "Clover")]
    [InlineData("C2 C3 D3 D4 H5 H6 S7", "All", "Spade")]
    [InlineData("C2 C3 D3 D4 H5 H6 S7", "Spade", null)]
    public void NearEmptyCardsIsTheFirstShortSuitInMapOrder(string hand, string without, string? suit)
    {
        var deck = Deck(hand);
        var found = deck.getNearEmptyCards(without);
        if (suit is null) Assert.Null(found);
        else Assert.Same(deck.cards[suit], found);
    }

    /// <summary>
    /// In the second hand Heart is the one short suit, so looking away from Heart finds nothing
    /// while looking away from Diamond still finds it. The third hand is the mirror case.
    /// </summary>
    [Theory]
    [InlineData(VoidDiamonds, true, true)]
    [InlineData("C2 C3 D2 D3 H2 S2 S3", false, true)]
    [InlineData("C2 C3 D2 H2 H3 S2 S3", true, false)]
    [InlineData("C2 C3 D2 D3 H2 H3 S2 S3", false, false)]
    public void NearEmptyOtherThanHeartOrDiamondLooksAwayFromThatSuit(string hand, bool otherHeart, bool otherDiamond)
    {
        var deck = Deck(hand);
        Assert.Equal(otherHeart, deck.hasNearEmptyKingdomOtherHeart());
        Assert.Equal(otherDiamond, deck.hasNearEmptyKingdomOtherDiamond());
    }

    /// <summary>
    /// An empty suit counts as the smallest. In the first row Heart is void but excluded, and
    /// Clover and Diamond tie on two cards, so Clover wins by map order; with "All" the void Heart
    /// is returned.
    /// </summary>
    [Theory]
    [InlineData("C2 C3 D2 D3 S2 S3 S4 S5", "Heart", "Clover")]
    [InlineData("C2 C3 D2 D3 S2 S3 S4 S5", "All", "Heart")]
    [InlineData("C2 C3 C4 C5 D2 D3 D4 H2 H3 H4 S2 S3 S4", "All", "Diamond")]
    [InlineData("C2 C3 C4 C5 D2 D3 D4 H2 H3 H4 S2 S3 S4", "Diamond", "Heart")]
    [InlineData("C2 C3 C4 C5 D2 D3 D4 D5 H2 H3 H4 H5 S2", "Spade", "Clover")]
    public void MinKingdomIsTheFirstSmallestSuitInMapOrder(string hand, string without, string suit)
    {
        var deck = Deck(hand);
        Assert.Same(deck.cards[suit], deck.getMinKingdom(without));
    }

    /// <summary>
    /// Equal values go to the suit shown first. S14 beats D14 as the highest, and S3 beats D3 as
    /// the lowest, because Spade comes before Diamond in display order.
    /// </summary>
    [Theory]
    [InlineData("S14 D14 C9 H10", "S14", "C9")]
    [InlineData("H2 C2 D5 S13", "S13", "C2")]
    [InlineData("D2 S2 H2", "H2", "H2")]
    [InlineData("D7 D3 S3 S14 D14", "S14", "S3")]
    public void LowestAndHighestFavourTheEarlierSuitInDisplayOrder(string hand, string largest, string least)
    {
        var deck = Deck(hand);
        Assert.Equal(largest, deck.findLargestOnDeck()?.cardName);
        Assert.Equal(least, deck.findLoastOnDeck()?.cardName);
    }

    [Fact]
    public void EmptyHandHasNoLowestOrHighest()
    {
        var deck = new CardDeck();
        Assert.Null(deck.findLoastOnDeck());
        Assert.Null(deck.findLargestOnDeck());
    }

    [Fact]
    public void CardLookupsFollowPlay()
    {
        var deck = Deck("H13 H2 C5");
        Assert.True(deck.HasCard(Kingdom.Heart, 13));
        // Index 1 is right although H13 was named first: the suit list is sorted, so H2 sits at 0.
        Assert.Same(deck.cards[Kingdom.Heart][1], deck.getCard(Kingdom.Heart, 13));
        deck.removeCardFromDeck(C("H13"));
        Assert.False(deck.HasCard(Kingdom.Heart, 13));
        Assert.Null(deck.getCard(Kingdom.Heart, 13));
        Assert.False(deck.HasCard(Kingdom.Clover, 13));
    }

    /// <summary>
    /// Suits are listed as Heart, Diamond, Spade, Clover. A suit without its queen is left out of
    /// the map, not stored as false.
    /// </summary>
    [Theory]
    [InlineData("C12 H12 S3", "Heart Clover")]
    [InlineData("C12 H12 S12 D12", "Heart Diamond Spade Clover")]
    [InlineData("S12 D12 C11", "Diamond Spade")]
    [InlineData("C11 H13", "")]
    public void QueensInHandListsSuitsHeartFirst(string hand, string suits)
    {
        var queens = Deck(hand).QweensInHand();
        Assert.Equal(suits, string.Join(" ", queens.Keys));
        Assert.All(queens.Values, Assert.True);
    }

    [Fact]
    public void GetKingdomAllIsTheSortedListItself()
    {
        var deck = Deck("C2 H3");
        // These are the deck's own lists and not copies, so changing a result changes the hand.
        Assert.Same(deck.sorted, deck.getKingdom(Kingdom.ALL));
        Assert.Same(deck.cards[Kingdom.Heart], deck.getKingdom(Kingdom.Heart));
    }

    /// <summary>
    /// Two cards are still enough and one is not: 4, 3, 4, 2 gives false, 4, 3, 5, 1 gives true,
    /// and a void suit gives true as well.
    /// </summary>
    [Theory]
    [InlineData("C2 C3 C4 C5 D2 D3 D4 H2 H3 H4 S2 S3 S4", false)]
    [InlineData("C2 C3 C4 C5 D2 D3 D4 H2 H3 H4 H5 S2 S3", false)]
    [InlineData("C2 C3 C4 C5 D2 D3 D4 H2 H3 H4 H5 H6 S2", true)]
    [InlineData("C2 C3 C4 C5 C6 D2 D3 D4 H2 H3 H4 H5 H6", true)]
    public void ShortSuitTestReadsTheCounts(string hand, bool expected) =>
        Assert.Equal(expected, Deck(hand).hasEmptyOrNearEmptyKingdom());
}
