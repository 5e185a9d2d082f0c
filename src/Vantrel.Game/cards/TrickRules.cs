namespace Vantrel.Game.Cards;

/// <summary>Which cards may be played in a trick contract: the model's follow-suit rule, on a scene hand.</summary>
public static class TrickRules
{
    /// <summary>The cards of the suit led when the hand has any; otherwise (leading, or void) the whole hand.</summary>
    public static List<Card> PlayableCards(CardDeck hand, string kingdomToPlay)
    {
        Trix.Suit? led = kingdomToPlay == Kingdom.ALL ? null : Kingdom.SuitOf(kingdomToPlay);
        var playable = Trix.PlayRules.TrickPlayable(hand.ToSet(), led);
        return playable == hand.ToSet() ? hand.sorted : hand.getKingdom(kingdomToPlay);
    }
}
