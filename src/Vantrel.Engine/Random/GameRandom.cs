namespace Vantrel.Engine;

/// <summary>
/// The one source of randomness of a game. Seeded, every draw (and so every shuffle and choice)
/// repeats from run to run. Main thread only.
/// </summary>
public sealed class GameRandom
{
    readonly System.Random _rng;

    /// <summary>A fresh, unpredictable sequence.</summary>
    public GameRandom()
    {
        _rng = new System.Random();
    }

    /// <summary>The same sequence for the same seed.</summary>
    public GameRandom(int seed)
    {
        Seed = seed;
        _rng = new System.Random(seed);
    }

    /// <summary>The seed, or null for an unseeded source.</summary>
    public int? Seed { get; }

    /// <summary>A whole number in [min, max); min itself when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);

    /// <summary>A number between min and max.</summary>
    public float Range(float minInclusive, float maxInclusive)
        => minInclusive + (maxInclusive - minInclusive) * (float)_rng.NextDouble();

    /// <summary>A number in [0, 1).</summary>
    public float value => (float)_rng.NextDouble();

    /// <summary>A version-4 GUID whose bits come from this source, so sorting by it is a reproducible shuffle.</summary>
    public Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        _rng.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }

    public override string ToString() => Seed is int s ? $"GameRandom(seed {s})" : "GameRandom(unseeded)";
}
