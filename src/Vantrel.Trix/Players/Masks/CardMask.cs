using System.Numerics;

namespace Vantrel.Trix.Players;

/// <summary>
/// Sets of cards as bit masks, the form the searching players think in: the bits of <see cref="CardSet"/>
/// (<see cref="Card.Code"/>, suit × 16 + value, suits in the order Clover, Diamond, Heart, Spade). A whole hand,
/// a suit or "everything not yet seen" is one word.
/// </summary>
public static class CardMask
{
    public const int Clover = 0, Diamond = 1, Heart = 2, Spade = 3;

    public static readonly ulong All = CardSet.Full.Bits;

    public const int NoCard = -1;

    public static int Index(int suit, int value) => (suit << 4) | value;

    public static ulong Bit(int suit, int value) => 1UL << Index(suit, value);

    public static ulong Bit(int index) => 1UL << index;

    public static int SuitOf(int index) => index >> 4;

    public static int ValueOf(int index) => index & 0xF;

    public static ulong Suit(int suit) => 0x7FFCUL << (suit << 4);

    public static readonly ulong KingOfHearts = Bit(Heart, 13);

    public static readonly ulong Queens = Bit(Clover, 12) | Bit(Diamond, 12) | Bit(Heart, 12) | Bit(Spade, 12);

    public static int Count(ulong cards) => BitOperations.PopCount(cards);

    /// <summary>The lowest card of the set (lowest suit first), or <see cref="NoCard"/>.</summary>
    public static int Lowest(ulong cards) => cards == 0 ? NoCard : BitOperations.TrailingZeroCount(cards);

    /// <summary>The highest card of the set (highest suit first), or <see cref="NoCard"/>.</summary>
    public static int Highest(ulong cards) => cards == 0 ? NoCard : 63 - BitOperations.LeadingZeroCount(cards);

    /// <summary>The cards of the same suit above this one.</summary>
    public static ulong Above(int index) => Suit(SuitOf(index)) & ~((2UL << index) - 1);

    /// <summary>The cards of the same suit below this one.</summary>
    public static ulong Below(int index) => Suit(SuitOf(index)) & ((1UL << index) - 1);

    /// <summary>The n-th card of the set, counted from the lowest bit.</summary>
    public static int Nth(ulong cards, int n)
    {
        for (int i = 0; i < n; i++) cards &= cards - 1;
        return BitOperations.TrailingZeroCount(cards);
    }
}
