using Vantrel.Engine;

namespace Vantrel.Game.Cards;

/// <summary>One playing card. Built once per table scene and shared by reference; never changed afterwards.</summary>
public sealed class Card : IComparable<Card>, IEquatable<Card>
{
    public readonly string kingdom;
    public readonly string cardName;
    public readonly int cardValue;
    public readonly Sprite? img;
    public readonly int trixOrderValue;

    public Card(string kingdom, string cardName, int cardValue, Sprite? img, int trixOrderValue)
    {
        this.kingdom = kingdom;
        this.cardName = cardName;
        this.cardValue = cardValue;
        this.img = img;
        this.trixOrderValue = trixOrderValue;
    }

    /// <summary>The model's card this picture shows.</summary>
    public Trix.Card Value => new(Kingdom.SuitOf(kingdom), cardValue);

    /// <summary>The card of the model's value, without a picture.</summary>
    public static Card Of(Trix.Card value) => Of(Kingdom.NameOf(value.Suit), value.Value);

    /// <summary>A card named after its suit letter and value ("H13"), with its Trix key.</summary>
    public static Card Of(string kingdom, int cardValue, Sprite? img = null) =>
        new(kingdom, Kingdom.Letter(kingdom) + cardValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
            cardValue, img, TrixOrderOf(cardValue));

    /// <summary>Trix key: the Queen, King and Ace sort with the 4, 3 and 2, far from the Jack.</summary>
    public static int TrixOrderOf(int cardValue) => cardValue < CardsHelper.Queen ? cardValue : 16 - cardValue;

    public bool Equals(Card? other) =>
        other is not null && kingdom == other.kingdom && cardName == other.cardName && cardValue == other.cardValue;

    public override bool Equals(object? obj) => obj is Card other && Equals(other);

    // The picture stays out of the hash as it stays out of equality: equal cards must hash alike.
    public override int GetHashCode() => HashCode.Combine(kingdom, cardName, cardValue);

    public int CompareTo(Card? other) => other is null ? 1 : cardValue.CompareTo(other.cardValue);

    public override string ToString() =>
        "cardName : " + cardName + "\n cardValue : " + cardValue.ToString(System.Globalization.CultureInfo.InvariantCulture) + " kingdom : " + kingdom;
}
