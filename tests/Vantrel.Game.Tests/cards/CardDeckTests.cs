/*
 * Checks how CardDeck keeps its two views of a hand in step: the sorted list and the lists by
 * suit. The hands come from short card names and are compared as names, so the expected strings
 * show the order directly. Several tests also pin down which objects survive a change, because
 * callers can hold on to the lists.
 */
using Vantrel.Game;
using static Vantrel.Game.Tests.Cards.Hands;

namespace Vantrel.Game.Tests.Cards;

public class CardDeckTests
{
    [Fact]
    public void AddCardsSortsIntoDisplayOrderAndCounts()
    {
        var deck = Deck("C5 H14 S2 D3 C2 H9");
        // The display order is Clover, Heart, Spade, Diamond, with values rising inside a suit. It
        // differs from the key order of the suit map checked below, where Diamond comes second.
        Assert.Equal("C2 C5 H9 H14 S2 D3", Names(deck.sorted));
        Assert.Equal((2, 1, 2, 1), (deck.HCount, deck.DCount, deck.CCount, deck.SCount));
        Assert.Equal("H9 H14", Names(deck.cards[Kingdom.Heart]));
        Assert.Equal(["Clover", "Diamond", "Heart", "Spade"], deck.cards.Keys);
    }

    [Fact]
    public void AddKeepsEverythingSortedOneCardAtATime()
    {
        var deck = new CardDeck();
        foreach (var card in List("D14 S3 D2 C13 H7")) deck.Add(card);
        Assert.Equal("C13 H7 S3 D2 D14", Names(deck.getSortedCards()));
        Assert.Equal(5, deck.Count());
    }

    [Fact]
    public void NewAndClearedDecksAreEmptyButUsable()
    {
        var deck = new CardDeck();
        Assert.Equal(0, deck.Count());
        Assert.NotNull(deck.getSortedCards());
        deck.AddCards(List("H2 S9"));
        var sortedBefore = deck.sorted;
        var heartBefore = deck.cards[Kingdom.Heart];
        deck.Clear();
        Assert.Equal(0, deck.Count());
        // Clear empties the sorted list in place but puts new lists in the suit map, so a suit
        // list fetched earlier no longer belongs to the deck.
        Assert.Same(sortedBefore, deck.sorted);
        Assert.NotSame(heartBefore, deck.cards[Kingdom.Heart]);
        Assert.Equal(4, deck.cards.Count);
        Assert.All(deck.cards.Values, Assert.Empty);
    }

    [Fact]
    public void RemoveTakesAnEqualCardAndKeepsTheOrder()
    {
        var deck = Deck("C2 C9 H5 S12 D4");
        deck.removeCardFromDeck(C("C9"));
        Assert.Equal("C2 H5 S12 D4", Names(deck.sorted));
        Assert.Equal("C2", Names(deck.cards[Kingdom.Clover]));
        // H14 is not in the hand; removing it changes nothing and does not throw.
        deck.removeCardFromDeck(C("H14"));
        Assert.Equal(4, deck.Count());
    }

    [Fact]
    public void RemoveLeavesTheCountsOfTheLastSort()
    {
        var deck = Deck("H2 H3");
        deck.removeCardFromDeck(C("H2"));
        // HCount keeps the 2 from the last sort although one card is left. Count() reads the
        // current number.
        Assert.Equal(2, deck.HCount);
        Assert.Equal(1, deck.Count());
    }

    [Fact]
    public void DeckHoldsTheSharedCardObjects()
    {
        var card = C("S13");
        var deck = new CardDeck();
        deck.Add(card);
        Assert.Same(card, deck.sorted[0]);
        Assert.Null(deck.player);
    }
}
