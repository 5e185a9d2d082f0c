namespace Vantrel.Game;

/// <summary>Avoid taking the King of Hearts: shed it when void, keep it under a higher Heart.</summary>
public sealed class KingOfHeartsAI : BaseAI
{
    public readonly LtooshAI ltooshAI;

    public KingOfHeartsAI(TableManager Table, LtooshAI ltooshAI) : base(Table) => this.ltooshAI = ltooshAI;

    public override Card? PlayEase() => Choose() ?? ltooshAI.Play(player!);

    Card? Choose()
    {
        var hand = Hand;
        bool hasKing = hand.HasCard(Kingdom.Heart, CardsHelper.King);
        bool hasAce = hand.HasCard(Kingdom.Heart, CardsHelper.Ace);

        if (Leading)
        {
            if (hasKing || hasAce)
                return hand.hasNearEmptyKingdomOtherHeart()
                    ? Highest(hand.getNearEmptyCards(Kingdom.ALL))
                    : Highest(hand.getMinKingdom(Kingdom.Heart));
            return Highest(hand.getKingdom(Kingdom.Heart));
        }

        string led = Table.getKingdomToPlay();
        var own = hand.getKingdom(led);
        if (led == Kingdom.Heart && own.Count > 0)
        {
            if (!hasKing && !hasAce) return Highest(own);
            if (Table.cardsOnTable.Count == 3)
            {
                if (hasAce) return Highest(own);
                // An Ace already down takes the trick: the fallback sheds the King under it.
                return AcesOnTable() == 1 ? null : getKingNext(own);
            }
            return getKingNext(own);
        }

        if (hasKing && own.Count == 0)
        {
            player!.ShowMessage(Message.MessageType.HHHHHH);
            return hand.getCard(Kingdom.Heart, CardsHelper.King);
        }
        if (hasAce && own.Count == 0) return hand.getCard(Kingdom.Heart, CardsHelper.Ace);
        return null;
    }

    /// <summary>Among own Hearts: the highest one below the King while the King or Ace would otherwise go.</summary>
    public Card? getKingNext(List<Card> playableCards)
    {
        var highest = Highest(playableCards);
        if (highest is null) return null;
        if ((highest.cardValue != CardsHelper.King && highest.cardValue != CardsHelper.Ace) || playableCards.Count == 1)
            return highest;
        Card? below = null;
        foreach (var card in playableCards)
            if (card.cardValue < CardsHelper.King) below = card;
        return below ?? highest;
    }

    int AcesOnTable()
    {
        int aces = 0;
        foreach (var played in Table.cardsOnTable)
            if (played.card.cardValue == CardsHelper.Ace) aces++;
        return aces;
    }
}
