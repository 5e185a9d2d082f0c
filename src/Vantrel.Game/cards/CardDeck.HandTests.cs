namespace Vantrel.Game;

// How a computer kingdom owner judges its hand for each contract. Run right after a deal,
// when the suit counts are current.
public sealed partial class CardDeck
{
    public bool suggestTrix()
    {
        bool suits = CountWhere(c => c.cardValue == 2) < 2 || CountWhere(c => c.cardValue > 6) < 5;
        if (suits) Log.i("suggestTrix", suits);
        return suits;
    }

    public bool suggestComplex()
    {
        if (CountWhere(c => c.cardValue == 2) > 2 || CountWhere(c => c.cardValue < 9) > 6) return true;
        return hasEmptyOrNearEmptyKingdom();
    }

    public bool suggestKingOfHearts()
    {
        if (HCount > 6) return true;
        return CountWhere(c => c.cardName == CardsHelper.KingOfHearts) > 0 && HCount > 4 && hasEmptyOrNearEmptyKingdom();
    }

    public bool suggestQueens()
    {
        if (!hasEmptyOrNearEmptyKingdom()) return false;
        foreach (var name in Kingdom.Names)
        {
            var suit = cards[name];
            if (suit.Count > 5 && suit.Exists(c => c.cardValue == CardsHelper.Queen)) return true;
        }
        return false;
    }

    public bool suggestDiamonds()
    {
        if (DCount < 3) return true;
        if (DCount > 5 && cards[Kingdom.Diamond].Count(c => c.cardValue < 8) > 3) return true;
        return hasEmptyOrNearEmptyKingdom();
    }

    public bool suggestLtoosh() => CountWhere(c => c.cardValue < 7) > 6 || CountWhere(c => c.cardValue == 2) > 1;

    int CountWhere(Predicate<Card> match)
    {
        int n = 0;
        foreach (var card in sorted)
            if (match(card)) n++;
        return n;
    }
}
