/*
 * Checks that a seeded stream shuffles cards into a fixed, reproducible order. The expected order
 * is rebuilt here with Random, Guid keys and Array.Sort, then compared with what the stream does
 * to an equal deck.
 */
using Vantrel.Trix;

namespace Vantrel.Trix.Tests.Play;

public class GameStreamTests
{
    /// <summary>
    /// Cards run suit by suit, values 2 to 14: index 0 is suit 0 value 2, index 51 is suit 3 value
    /// 14.
    /// </summary>
    static Card[] Deck(int count) => Enumerable.Range(0, count).Select(i => new Card((Suit)(i / 13), 2 + i % 13)).ToArray();

    /// <summary>The order a seed has always dealt: each card's 128-bit key from the seed's generator, sorted by the framework.</summary>
    static Card[] AsSortedByTheFramework(int seed, int count)
    {
        var random = new Random(seed);
        var bytes = new byte[16];
        var keys = new Guid[count];
        for (int i = 0; i < count; i++)
        {
            random.NextBytes(bytes);
            keys[i] = new Guid(bytes);
        }
        var cards = Deck(count);
        // Sorts the keys and moves each card along with its key.
        Array.Sort(keys, cards);
        return cards;
    }

    [Theory]
    [InlineData(1, 52)]
    [InlineData(21, 52)]
    [InlineData(-7, 52)]
    [InlineData(int.MaxValue, 52)]
    [InlineData(5, 17)]
    [InlineData(5, 2)]
    [InlineData(5, 1)]
    [InlineData(5, 0)]
    public void AShuffleDealsTheOrderTheSeedAlwaysDealt(int seed, int count)
    {
        var stream = new GameStream(seed);
        var cards = Deck(count);
        stream.Shuffle(cards);
        Assert.Equal(AsSortedByTheFramework(seed, count), cards);
        // One draw per card, even for decks of one or none.
        Assert.Equal(count, stream.Draws);
    }

    [Fact]
    public void ShufflesInARowFollowTheSameStream()
    {
        var stream = new GameStream(3);
        var first = Deck(52);
        var second = Deck(52);
        stream.Shuffle(first);
        stream.Shuffle(second);
        Assert.Equal(AsSortedByTheFramework(3, 52), first);
        // Both decks began equal, so they differ only because the second shuffle continues the
        // stream.
        Assert.NotEqual(first, second);
    }
}
