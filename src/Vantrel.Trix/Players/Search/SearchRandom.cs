namespace Vantrel.Trix.Players;

/// <summary>
/// The searching players' own random stream (SplitMix64): seeded from the game's seed, the seat and the move,
/// never from the clock, so a seed replays every sampled deal; it never touches the game's stream.
/// </summary>
public struct SearchRandom
{
    ulong _state;

    public SearchRandom(ulong seed) => _state = seed;

    /// <summary>A stream for one decision: the same inputs give the same stream on any machine.</summary>
    public static SearchRandom For(ulong seed, int seat, int deal, int move) =>
        new(Mix(Mix(Mix(seed ^ 0x5EA7_5EA7UL) + (ulong)seat) + ((ulong)deal << 8)) + (ulong)move);

    public ulong NextUlong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from 0 up to but not including <paramref name="n"/>.</summary>
    public int Next(int n) => (int)Math.BigMul(NextUlong(), (ulong)n, out _);

    static ulong Mix(ulong x)
    {
        x = (x ^ (x >> 33)) * 0xFF51AFD7ED558CCDUL;
        x = (x ^ (x >> 33)) * 0xC4CEB9FE1A85EC53UL;
        return x ^ (x >> 33);
    }
}
