using System.Numerics;

namespace Vantrel.Trix;

/// <summary>
/// A hand, a pile or any set of cards: one bit per card (<see cref="Card.Code"/>). Copying it copies the set.
/// Enumerates in display order: Clover, Heart, Spade, Diamond, so black and red alternate, each suit ascending.
/// </summary>
public readonly struct CardSet : IEquatable<CardSet>, IEnumerable<Card>
{
    const ulong Lane = 0x7FFC;

    /// <summary>All 52 cards.</summary>
    public static readonly CardSet Full = new(Lane | Lane << 16 | Lane << 32 | Lane << 48);

    /// <summary>The display order of the suits.</summary>
    public static readonly Suit[] DisplayOrder = [Suit.Clover, Suit.Heart, Suit.Spade, Suit.Diamond];

    public CardSet(ulong bits) => Bits = bits;

    public ulong Bits { get; }

    public int Count => BitOperations.PopCount(Bits);

    public bool IsEmpty => Bits == 0;

    public bool Contains(Card card) => (Bits & (1UL << card.Code)) != 0;

    public CardSet With(Card card) => new(Bits | 1UL << card.Code);

    public CardSet Without(Card card) => new(Bits & ~(1UL << card.Code));

    public CardSet Union(CardSet other) => new(Bits | other.Bits);

    public CardSet Except(CardSet other) => new(Bits & ~other.Bits);

    /// <summary>The suit's values as bits 2 to 14.</summary>
    public int SuitBits(Suit suit) => (int)((Bits >> ((int)suit << 4)) & Lane);

    public CardSet OfSuit(Suit suit) => new(Bits & Lane << ((int)suit << 4));

    public int CountOf(Suit suit) => BitOperations.PopCount((uint)SuitBits(suit));

    /// <summary>The suit's lowest card; no card (<see cref="Card.IsCard"/> false) for a void suit.</summary>
    public Card Lowest(Suit suit)
    {
        int bits = SuitBits(suit);
        return bits == 0 ? default : new Card(suit, BitOperations.TrailingZeroCount(bits));
    }

    /// <summary>The suit's highest card; no card for a void suit.</summary>
    public Card Highest(Suit suit)
    {
        int bits = SuitBits(suit);
        return bits == 0 ? default : new Card(suit, 31 - BitOperations.LeadingZeroCount((uint)bits));
    }

    /// <summary>How many cards of this value the set holds, over all suits.</summary>
    public int CountValue(int value)
    {
        int n = 0;
        for (int s = 0; s < 4; s++)
            if ((Bits & 1UL << ((s << 4) | value)) != 0) n++;
        return n;
    }

    /// <summary>How many cards lie below <paramref name="value"/>, over all suits.</summary>
    public int CountBelow(int value)
    {
        ulong below = (1UL << value) - 1;
        ulong mask = below | below << 16 | below << 32 | below << 48;
        return BitOperations.PopCount(Bits & mask);
    }

    /// <summary>How many cards lie above <paramref name="value"/>, over all suits.</summary>
    public int CountAbove(int value) => Count - CountBelow(value + 1);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Card> IEnumerable<Card>.GetEnumerator()
    {
        foreach (var card in this) yield return card;
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => ((IEnumerable<Card>)this).GetEnumerator();

    /// <summary>The cards in display order, as a new array (tests and tools; the hot paths walk the bits).</summary>
    public Card[] ToArray()
    {
        var cards = new Card[Count];
        int i = 0;
        foreach (var card in this) cards[i++] = card;
        return cards;
    }

    public static CardSet Of(params ReadOnlySpan<Card> cards)
    {
        ulong bits = 0;
        foreach (var card in cards) bits |= 1UL << card.Code;
        return new CardSet(bits);
    }

    public bool Equals(CardSet other) => Bits == other.Bits;

    public override bool Equals(object? obj) => obj is CardSet other && Equals(other);

    public override int GetHashCode() => Bits.GetHashCode();

    public static bool operator ==(CardSet a, CardSet b) => a.Bits == b.Bits;

    public static bool operator !=(CardSet a, CardSet b) => a.Bits != b.Bits;

    public override string ToString() => string.Join(",", ToArray().Select(c => c.Name));

    /// <summary>Walks the set in display order without allocating.</summary>
    public struct Enumerator
    {
        readonly ulong _bits;
        int _suit;
        int _lane;
        Card _current;

        internal Enumerator(CardSet set)
        {
            _bits = set.Bits;
            _suit = -1;
            _lane = 0;
            _current = default;
        }

        public readonly Card Current => _current;

        public bool MoveNext()
        {
            while (_lane == 0)
            {
                if (++_suit >= 4) return false;
                _lane = (int)((_bits >> ((int)DisplayOrder[_suit] << 4)) & Lane);
            }
            int value = BitOperations.TrailingZeroCount(_lane);
            _lane &= _lane - 1;
            _current = new Card(DisplayOrder[_suit], value);
            return true;
        }
    }
}
