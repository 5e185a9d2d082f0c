using System.Globalization;

namespace Vantrel.Trix;

/// <summary>
/// One card as a value: suit and rank (2 to 14, the Ace high) packed in one byte, suit × 16 + value, so a set of
/// cards is one 64-bit mask with a 16-bit lane per suit.
/// </summary>
public readonly struct Card : IEquatable<Card>, IComparable<Card>
{
    public const int Jack = 11;
    public const int Queen = 12;
    public const int King = 13;
    public const int Ace = 14;

    public static readonly Card KingOfHearts = new(Suit.Heart, King);
    public static readonly Card SevenOfHearts = new(Suit.Heart, 7);

    static readonly string[] Names = BuildNames();

    readonly byte _code;

    public Card(Suit suit, int value) => _code = (byte)(((int)suit << 4) | value);

    Card(byte code) => _code = code;

    /// <summary>The card of a bit index of <see cref="CardSet"/>.</summary>
    public static Card FromCode(int code) => new((byte)code);

    /// <summary>Bit index in a <see cref="CardSet"/>: suit × 16 + value.</summary>
    public int Code => _code;

    public Suit Suit => (Suit)(_code >> 4);

    public int Value => _code & 0xF;

    /// <summary>False for the default value, which is no card.</summary>
    public bool IsCard => Value >= 2;

    /// <summary>Suit letter and value, as "H13" or "C2".</summary>
    public string Name => Names[_code];

    /// <summary>Trix key: the Queen, King and Ace sort with the 4, 3 and 2, far from the Jack.</summary>
    public int TrixOrder => Value < Queen ? Value : 16 - Value;

    public static string Letter(Suit suit) => suit switch
    {
        Suit.Clover => "C",
        Suit.Diamond => "D",
        Suit.Heart => "H",
        _ => "S",
    };

    /// <summary>Reads a name such as "H13"; false for anything that is not one of the 52 cards.</summary>
    public static bool TryParse(string? name, out Card card)
    {
        card = default;
        if (string.IsNullOrEmpty(name) || name.Length < 2 || name.Length > 3) return false;
        Suit suit;
        switch (name[0])
        {
            case 'C': suit = Suit.Clover; break;
            case 'D': suit = Suit.Diamond; break;
            case 'H': suit = Suit.Heart; break;
            case 'S': suit = Suit.Spade; break;
            default: return false;
        }
        if (!int.TryParse(name.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int value)) return false;
        if (value is < 2 or > Ace) return false;
        card = new Card(suit, value);
        return true;
    }

    public bool Equals(Card other) => _code == other._code;

    public override bool Equals(object? obj) => obj is Card other && Equals(other);

    public override int GetHashCode() => _code;

    /// <summary>By value only, as the table compares cards of the suit led.</summary>
    public int CompareTo(Card other) => Value.CompareTo(other.Value);

    public static bool operator ==(Card a, Card b) => a._code == b._code;

    public static bool operator !=(Card a, Card b) => a._code != b._code;

    public override string ToString() => IsCard ? Name : "none";

    static string[] BuildNames()
    {
        var names = new string[64];
        for (int s = 0; s < 4; s++)
            for (int v = 0; v < 16; v++)
                names[(s << 4) | v] = v >= 2 && v <= Ace ? Letter((Suit)s) + v.ToString(CultureInfo.InvariantCulture) : "";
        return names;
    }
}
