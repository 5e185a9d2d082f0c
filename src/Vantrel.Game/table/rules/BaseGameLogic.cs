namespace Vantrel.Game;

/// <summary>The rules of one contract: is the trick complete, is the deal over, who takes the trick.</summary>
public abstract class BaseGameLogic
{
    public readonly TableManager Table;

    protected BaseGameLogic(TableManager table) => Table = table;

    public virtual bool isRoundEnded() => Table.cardsOnTable.Count == 4;

    public abstract bool isGameEnded();

    /// <summary>The seat whose card of the suit led is highest; there are no trumps.</summary>
    public virtual PlayerHolder? getLoser()
    {
        string led = Table.getKingdomToPlay();
        PlayerCardManager? best = null;
        foreach (var played in Table.cardsOnTable)
        {
            if (played.card.kingdom != led) continue;
            if (best is null || played.CompareTo(best) > 0) best = played;
        }
        return best?.player;
    }
}
