namespace Vantrel.Game;

/// <summary>Queens: the deal ends with the trick that held the fourth Queen.</summary>
public sealed class QueensLogic : BaseGameLogic
{
    public QueensLogic(TableManager table) : base(table) { }

    public override bool isGameEnded()
    {
        int queens = 0;
        foreach (var card in Table.cardDeck.sorted)
            if (card.cardValue == CardsHelper.Queen) queens++;
        bool ended = queens == 4;
        Log.i("isGameEnded ", ended);
        return ended;
    }
}
