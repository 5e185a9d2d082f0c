namespace Vantrel.Game;

/// <summary>Avoid tricks: lead low, stay under the trick's highest card, dump the highest card when void.</summary>
public sealed class LtooshAI : BaseAI
{
    public LtooshAI(TableManager Table) : base(Table) { }

    public override Card? PlayEase()
    {
        var hand = Hand;
        if (Leading) return hand.findLoastOnDeck();

        string led = Table.getKingdomToPlay();
        var own = hand.getKingdom(led);
        if (own.Count == 0) return hand.findLargestOnDeck();

        int top = 0;
        foreach (var played in Table.cardsOnTable)
            if (played.card.kingdom == led && played.card.cardValue > top) top = played.card.cardValue;

        var choice = own[0];
        for (int i = 1; i < own.Count; i++)
            if (own[i].cardValue < top) choice = own[i];
        return choice;
    }
}
