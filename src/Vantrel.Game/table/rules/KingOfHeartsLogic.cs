namespace Vantrel.Game;

/// <summary>King of Hearts: the deal ends with the trick that held the King of Hearts.</summary>
public sealed class KingOfHeartsLogic : BaseGameLogic
{
    public KingOfHeartsLogic(TableManager table) : base(table) { }

    public override bool isGameEnded()
    {
        bool ended = Table.cardDeck.HasCard(Kingdom.Heart, CardsHelper.King);
        Log.i("isGameEnded ", ended);
        return ended;
    }
}
