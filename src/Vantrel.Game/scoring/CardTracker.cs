using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Scoring;

/// <summary>
/// What the human has seen of the deal: the cards that reached the table, by suit, and in a trick contract the
/// penalty cards not yet fallen that are not in the human's own hand. Nothing tells who holds what.
/// </summary>
public sealed record CardTracker(IReadOnlyDictionary<string, List<Card>> Played, List<Card> StillOut, int TricksLeft)
{
    public static CardTracker Of(TableManager table, PlayersHandler seats, K contract)
    {
        var played = new Dictionary<string, List<Card>>();
        foreach (var suit in Kingdom.Names) played[suit] = new List<Card>();
        // Only what has landed: a card still in the air is not on the list yet.
        foreach (var card in table.cardDeck.getSortedCards()) played[card.kingdom].Add(card);
        foreach (var list in played.Values) list.Sort((a, b) => b.cardValue.CompareTo(a.cardValue));

        var stillOut = new List<Card>();
        // The other three hands together: the human's own cards are in sight and not counted as out.
        if (contract is not (K.Trix or K.None))
            foreach (var seat in seats.players.Skip(1))
                if (seat is not null)
                    stillOut.AddRange(seat.cardDeck.getSortedCards().Where(c => IsPenalty(c, contract)));
        // Sorted by suit and value, so the order gives away no seat.
        stillOut.Sort((a, b) => a.kingdom != b.kingdom ? string.CompareOrdinal(a.kingdom, b.kingdom) : b.cardValue.CompareTo(a.cardValue));
        int tricksLeft = contract is K.Ltoosh or K.Complex ? Kingdom.COUNT - table.tricksTaken : 0;
        return new CardTracker(played, stillOut, tricksLeft);
    }

    /// <summary>The cards that cost points in the contract (tricks themselves aside).</summary>
    public static bool IsPenalty(Card card, K contract) => contract switch
    {
        K.KingOfHearts => card.cardName == CardsHelper.KingOfHearts,
        K.Queens => card.cardValue == 12,
        K.Diamonds => card.kingdom == Kingdom.Diamond,
        K.Complex => card.cardName == CardsHelper.KingOfHearts || card.cardValue == 12 || card.kingdom == Kingdom.Diamond,
        _ => false,
    };
}
