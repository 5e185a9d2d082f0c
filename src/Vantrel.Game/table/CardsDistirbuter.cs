using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>
/// "Cards distributor", named as given: the dealer. Owns the 52 card pictures of the table scene and hands each seat the cards the model dealt it.
/// The shuffle itself is the model's.
/// </summary>
public sealed class CardsDistirbuter : Component
{
    public PlayersHandler playersHandler = null!;
    public List<Kingdom> kingdoms = new();

    /// <summary>The deck in the order of the current deal: seat i holds cards 13i to 13i + 12.</summary>
    public List<Card> cards = new();

    Card[]? _byCode;

    protected override void Start() => BuildDeck();

    /// <summary>Builds the 52 cards once, each with its picture from its suit's resource folder when there is one.</summary>
    public void BuildDeck()
    {
        if (_byCode is not null) return;
        _byCode = new Card[64];
        kingdoms = GameAssets.GetKingdoms();
        foreach (var kingdom in kingdoms)
            foreach (var card in kingdom.getCards())
                if (card.Value.IsCard) _byCode[card.Value.Code] = card;
        cards.Clear();
        foreach (var value in Trix.CardSet.Full)
        {
            _byCode[value.Code] ??= Card.Of(value);
            cards.Add(_byCode[value.Code]);
        }
    }

    /// <summary>The picture of one of the model's cards.</summary>
    public Card CardOf(Trix.Card value)
    {
        BuildDeck();
        return _byCode![value.Code];
    }

    /// <summary>Deals the model's shuffled deck out: the seats lay their hands out from the dealer.</summary>
    public void StartDealing(int dealerIndex, ReadOnlySpan<Trix.Card> deck)
    {
        BuildDeck();
        cards.Clear();
        foreach (var value in deck) cards.Add(CardOf(value));
        playersHandler.DealCards(cards, dealerIndex);
    }
}
