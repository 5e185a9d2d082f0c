namespace Vantrel.Trix;

/// <summary>
/// The optional rules of a game, fixed when it starts. Partnership: seats 0 and 2 play against 1 and 3 and the
/// team totals decide. Doubling: before the first card a holder may double the King of Hearts or a Queen.
/// Both off is the plain game.
/// </summary>
public readonly record struct GameVariants(bool Partnership, bool Doubling)
{
    public static readonly GameVariants Plain = default;

    public bool IsPlain => !Partnership && !Doubling;

    /// <summary>The team of a seat: 0 for seats 0 and 2, 1 for seats 1 and 3.</summary>
    public static int TeamOf(int seat) => seat & 1;

    /// <summary>The seat facing this one: its partner in a partnership game.</summary>
    public static int PartnerOf(int seat) => (seat + 2) & 3;
}
