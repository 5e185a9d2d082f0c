using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>The dealer: owns the 52 cards of the table scene, shuffles them and hands them to the seats.</summary>
public sealed class CardsDistirbuter : Component
{
    public PlayersHandler playersHandler = null!;
    public List<Kingdom> kingdoms = new();
    public List<Card> cards = new();

    protected override void Start() => BuildDeck();

    /// <summary>Builds the deck once from the four suits in deck order, then shuffles it.</summary>
    public void BuildDeck()
    {
        if (cards.Count > 0) return;
        kingdoms = GameAssets.GetKingdoms();
        foreach (var kingdom in kingdoms) cards.AddRange(kingdom.getCards());
        Shuffle();
    }

    /// <summary>A fresh random GUID per card, then a stable sort by GUID: a uniform order.</summary>
    public void Shuffle()
    {
        var random = World.Random;
        var keyed = new List<(Guid Key, Card Card)>(cards.Count);
        foreach (var card in cards) keyed.Add((random.NextGuid(), card));
        cards = keyed.OrderBy(k => k.Key).Select(k => k.Card).ToList();
    }

    public void StartDealing(int dealerIndex)
    {
        BuildDeck();
        Shuffle();
        playersHandler.DealCards(cards, dealerIndex);
    }
}
