namespace Vantrel.Game.Cards;

public sealed partial class CardDeck
{
    /// <summary>The model's set of the cards held.</summary>
    public Trix.CardSet ToSet()
    {
        ulong bits = 0;
        foreach (var card in sorted) bits |= 1UL << card.Value.Code;
        return new Trix.CardSet(bits);
    }

    /// <summary>The held card that shows the model's card; null when it is not held.</summary>
    public Card? Find(Trix.Card value)
    {
        if (!value.IsCard) return null;
        foreach (var card in cards[Kingdom.NameOf(value.Suit)])
            if (card.cardValue == value.Value) return card;
        return null;
    }
}
