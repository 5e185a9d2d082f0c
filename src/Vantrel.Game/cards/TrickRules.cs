namespace Vantrel.Game;

/// <summary>Which cards may be played in a trick contract.</summary>
public static class TrickRules
{
    /// <summary>The cards of the suit led when the hand has any; otherwise (leading, or void) the whole hand.</summary>
    public static List<Card> PlayableCards(CardDeck hand, string kingdomToPlay)
    {
        if (kingdomToPlay != Kingdom.ALL)
        {
            var follow = hand.getKingdom(kingdomToPlay);
            if (follow.Count > 0) return follow;
        }
        return hand.sorted;
    }
}
