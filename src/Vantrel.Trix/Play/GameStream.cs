namespace Vantrel.Trix;

/// <summary>
/// The one random stream of a game: the shuffle, the first dealer and the computer players' chance choices.
/// Nothing cosmetic may draw from it, or a seed would stop replaying the same game.
/// </summary>
public sealed class GameStream
{
    readonly Random _random;

    /// <summary>A fresh, unpredictable stream.</summary>
    public GameStream() => _random = new Random();

    /// <summary>The same stream for the same seed.</summary>
    public GameStream(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int? Seed { get; }

    /// <summary>Draws taken so far; part of a game's fingerprint.</summary>
    public long Draws { get; private set; }

    /// <summary>A whole number in [min, max); min itself, without a draw, when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        Draws++;
        return _random.Next(minInclusive, maxExclusive);
    }

    /// <summary>Shuffles in place: a random 128-bit key per card, then the cards sorted by key.</summary>
    public void Shuffle(Span<Card> cards)
    {
        Span<Guid> keys = stackalloc Guid[cards.Length];
        Span<byte> bytes = stackalloc byte[16];
        for (int i = 0; i < keys.Length; i++)
        {
            _random.NextBytes(bytes);
            Draws++;
            keys[i] = new Guid(bytes);
        }
        keys.Sort(cards);
    }
}
