namespace Vantrel.Game.App.Sound;

/// <summary>A tiny deterministic noise source (xorshift), so every run makes the same sounds.</summary>
internal struct Noise
{
    uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>White noise in [-1, 1).</summary>
    public float Next() => (NextUInt() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>A number in [0, 1).</summary>
    public float Unit() => (NextUInt() >> 8) * (1f / 16777216f);
}
