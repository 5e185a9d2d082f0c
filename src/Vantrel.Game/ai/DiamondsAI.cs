namespace Vantrel.Game;

/// <summary>Avoid taking Diamonds: shed the highest Diamond when void, lead the two or a short suit.</summary>
public sealed class DiamondsAI : BaseAI
{
    public readonly LtooshAI ltooshAI;

    public DiamondsAI(TableManager Table, LtooshAI ltooshAI) : base(Table) => this.ltooshAI = ltooshAI;

    public override Card? PlayEase() => Choose() ?? ltooshAI.Play(player!);

    Card? Choose()
    {
        var hand = Hand;
        if (!Leading)
        {
            string led = Table.getKingdomToPlay();
            if (led == Kingdom.Diamond || hand.getKingdom(led).Count > 0) return null;
            return Highest(hand.getKingdom(Kingdom.Diamond));
        }

        if (hand.HasCard(Kingdom.Diamond, 2)) return hand.getCard(Kingdom.Diamond, 2);
        if (!hand.hasNearEmptyKingdomOtherDiamond()) return Highest(hand.getMinKingdom(Kingdom.Diamond));

        var shortSuit = hand.getNearEmptyCards(Kingdom.ALL);
        if (shortSuit is { Count: > 0 }) return Highest(shortSuit);
        return LowestOutsideDiamonds(hand);
    }

    static Card? LowestOutsideDiamonds(CardDeck hand)
    {
        Card? least = null;
        foreach (var card in hand.sorted)
            if (card.kingdom != Kingdom.Diamond && (least is null || card.cardValue < least.cardValue)) least = card;
        return least;
    }
}
