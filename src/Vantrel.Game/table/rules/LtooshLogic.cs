namespace Vantrel.Game;

/// <summary>Ltoosh: all thirteen tricks are played.</summary>
public sealed class LtooshLogic : BaseGameLogic
{
    public LtooshLogic(TableManager table) : base(table) { }

    public override bool isGameEnded()
    {
        int count = Table.cardDeck.Count();
        Log.i("isGameEnded ", count);
        return count == 52;
    }
}
