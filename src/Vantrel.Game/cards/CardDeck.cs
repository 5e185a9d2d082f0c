using Vantrel.Engine;

namespace Vantrel.Game.Cards;

/// <summary>A hand, or the table's pile of played cards: cards kept per suit, each suit ascending.</summary>
public sealed partial class CardDeck
{
    /// <summary>The seat (a PlayerHolder) that owns the hand; empty for the table's pile. Typed as a
    /// component so that cards need not know the table.</summary>
    public Component? player { get; }
    public readonly Dictionary<string, List<Card>> cards = new();

    /// <summary>Display order: Clover, Heart, Spade, Diamond, so black and red alternate. Refilled in place.</summary>
    public readonly List<Card> sorted = new();
    public int HCount;
    public int DCount;
    public int CCount;
    public int SCount;

    public CardDeck() : this(null) { }

    public CardDeck(Component? player)
    {
        this.player = player;
        Init();
    }

    public void Init()
    {
        foreach (var name in Kingdom.Names) cards[name] = new List<Card>();
    }

    public void Add(Card card)
    {
        cards[card.kingdom].Add(card);
        SortCards();
    }

    public void AddCards(IEnumerable<Card> newCards)
    {
        foreach (var card in newCards) cards[card.kingdom].Add(card);
        SortCards();
    }

    public void SortCards()
    {
        foreach (var list in cards.Values) list.Sort(static (a, b) => a.cardValue.CompareTo(b.cardValue));
        sorted.Clear();
        sorted.AddRange(cards[Kingdom.Clover]);
        sorted.AddRange(cards[Kingdom.Heart]);
        sorted.AddRange(cards[Kingdom.Spade]);
        sorted.AddRange(cards[Kingdom.Diamond]);
        HCount = cards[Kingdom.Heart].Count;
        DCount = cards[Kingdom.Diamond].Count;
        CCount = cards[Kingdom.Clover].Count;
        SCount = cards[Kingdom.Spade].Count;
    }

    public List<Card> getSortedCards() => sorted;

    /// <summary>Removes the first held card equal to this one; a card not held changes nothing.</summary>
    public void removeCardFromDeck(Card card)
    {
        if (cards.TryGetValue(card.kingdom, out var list)) list.Remove(card);
        sorted.Remove(card);
    }

    public void Clear()
    {
        sorted.Clear();
        cards.Clear();
        Init();
    }

    public int Count() => sorted.Count;
}
