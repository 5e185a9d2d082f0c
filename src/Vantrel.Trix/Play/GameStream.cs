using System.Buffers.Binary;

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
        Span<UInt128> keys = stackalloc UInt128[cards.Length];
        Span<byte> bytes = stackalloc byte[16];
        for (int i = 0; i < keys.Length; i++)
        {
            _random.NextBytes(bytes);
            Draws++;
            keys[i] = GuidOrder(bytes);
        }
        SortByKey(keys, cards);
    }

    /// <summary>
    /// The key as a number that sorts as the same 16 bytes read as a Guid compare (the order every seed has always
    /// dealt): its first field (four bytes, little-endian), then two more (two bytes each), then eight bytes as they come.
    /// </summary>
    static UInt128 GuidOrder(ReadOnlySpan<byte> bytes)
    {
        ulong high = (ulong)BinaryPrimitives.ReadUInt32LittleEndian(bytes) << 32
            | (ulong)BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]) << 16
            | BinaryPrimitives.ReadUInt16LittleEndian(bytes[6..]);
        return new UInt128(high, BinaryPrimitives.ReadUInt64BigEndian(bytes[8..]));
    }

    // The keys never repeat, so any sort gives the one order; this one compares numbers in place, where the
    // framework's sort would call a comparer through an interface for every pair (costly in a native build).
    static void SortByKey(Span<UInt128> keys, Span<Card> cards)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var card = cards[i];
            int j = i - 1;
            for (; j >= 0 && keys[j] > key; j--)
            {
                keys[j + 1] = keys[j];
                cards[j + 1] = cards[j];
            }
            keys[j + 1] = key;
            cards[j + 1] = card;
        }
    }
}
