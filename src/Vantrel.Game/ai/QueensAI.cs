namespace Vantrel.Game;

/// <summary>Avoid taking Queens: shed a Queen when void, lead suits where no King or Ace can be caught.</summary>
public sealed class QueensAI : BaseAI
{
    static readonly string[] LeadOrder = [Kingdom.Heart, Kingdom.Spade, Kingdom.Diamond, Kingdom.Clover];

    public readonly LtooshAI ltooshAI;

    public QueensAI(TableManager Table, LtooshAI ltooshAI) : base(Table) => this.ltooshAI = ltooshAI;

    public override Card? PlayEase() => Choose() ?? ltooshAI.Play(player!);

    Card? Choose()
    {
        var hand = Hand;
        var queens = hand.QweensInHand();
        if (queens.Count == 0) return null;

        if (!Leading)
        {
            if (hand.getKingdom(Table.getKingdomToPlay()).Count > 0) return null;
            // A Queen with little cover is the one most likely to be caught later.
            foreach (var suit in queens.Keys)
                if (hand.getKingdom(suit).Count <= 2) return hand.getCard(suit, CardsHelper.Queen);
            return hand.getCard(queens.Keys.First(), CardsHelper.Queen);
        }

        foreach (var suit in LeadOrder)
        {
            if (queens.ContainsKey(suit)) continue;
            var cards = hand.getKingdom(suit);
            if (cards.Count == 0) continue;
            if (!cards.Exists(c => c.cardValue > CardsHelper.Queen)) return Highest(cards);
        }
        return null;
    }
}
