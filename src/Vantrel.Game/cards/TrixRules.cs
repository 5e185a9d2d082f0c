namespace Vantrel.Game.Cards;

/// <summary>What the Trix layout accepts next, read from the table's pile of played cards by the model's layout rule.</summary>
public static class TrixRules
{
    static readonly string[] LayoutOrder = [Kingdom.Heart, Kingdom.Clover, Kingdom.Diamond, Kingdom.Spade];

    /// <summary>Per suit (Heart, Clover, Diamond, Spade): no values while unopened, else one below and one above the run.</summary>
    public static Dictionary<string, List<int>> PlayableValues(CardDeck pile)
    {
        var layout = pile.ToSet();
        var values = new Dictionary<string, List<int>>();
        foreach (var suit in LayoutOrder)
            values[suit] = Trix.PlayRules.TrixEnds(layout, Kingdom.SuitOf(suit)) is (int low, int high) ? [low, high] : [];
        return values;
    }

    /// <summary>Empty for no cards; else the first card's value - 1 and the last card's value + 1.</summary>
    public static List<int> MinMax(List<Card> cards) =>
        cards.Count == 0 ? [] : [cards[0].cardValue - 1, cards[^1].cardValue + 1];
}
