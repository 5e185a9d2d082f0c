namespace Vantrel.Game;

/// <summary>Diamonds: the deal ends with the trick that held the last Diamond.</summary>
public sealed class DiamondsLogic : BaseGameLogic
{
    public DiamondsLogic(TableManager table) : base(table) { }

    public override bool isGameEnded()
    {
        bool ended = Table.cardDeck.getKingdom(Kingdom.Diamond).Count == Kingdom.COUNT;
        Log.i("isGameEnded ", ended);
        return ended;
    }
}
