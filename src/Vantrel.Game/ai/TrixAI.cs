namespace Vantrel.Game;

/// <summary>Lays out towards the seat's own low cards, then opens the way to the cards it holds beyond.</summary>
public sealed class TrixAI : BaseAI
{
    public TrixAI(TableManager Table) : base(Table) { }

    public override Card? PlayEase()
    {
        var hand = Hand;
        var playable = hand.getPlayableTrixCards(Table.getPlayableTrixCards());
        if (playable.Count == 0) return null;

        var lowSuits = new HashSet<string>();
        foreach (var card in hand.sorted)
            if (card.cardValue < 4) lowSuits.Add(card.kingdom);
        foreach (var card in playable)
            if (card.cardValue >= 4 && card.cardValue <= CardsHelper.Jack && lowSuits.Contains(card.kingdom)) return card;

        hand.TrixSort(playable);
        var first = playable[0];
        Log.w(string.Concat(playable.Select(c => c.cardName + ",")));
        foreach (var card in playable)
            if (CardsBeyond(hand, card) != 0) return card;
        return first;
    }

    /// <summary>The seat's cards of the suit that this card brings closer to the table.</summary>
    static int CardsBeyond(CardDeck hand, Card card)
    {
        int n = 0;
        bool upward = card.cardValue > CardsHelper.Jack;
        foreach (var other in hand.getKingdom(card.kingdom))
            if (upward ? other.cardValue > card.cardValue : other.cardValue < card.cardValue) n++;
        return n;
    }
}
