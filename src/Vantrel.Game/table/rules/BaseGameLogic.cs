namespace Vantrel.Game.Table;

/// <summary>
/// The rules of one contract as the table names them: is the trick complete, is the deal over, who takes the
/// trick. A face over the model's deal rules, asked about the table's cards as they lie now.
/// </summary>
public abstract class BaseGameLogic
{
    public readonly TableManager Table;

    protected BaseGameLogic(TableManager table) => Table = table;

    /// <summary>The contract whose rules these are.</summary>
    public abstract Trix.Contract Contract { get; }

    public virtual bool isRoundEnded() => Table.cardsOnTable.Count == 4;

    public virtual bool isGameEnded() => Trix.DealRules.IsDealOver(Contract, Table.cardDeck.ToSet());

    /// <summary>The seat whose card of the suit led is highest; there are no trumps.</summary>
    public virtual PlayerHolder? getLoser()
    {
        if (Table.cardsOnTable.Count == 0) return null;
        var trick = new Trix.Card[Table.cardsOnTable.Count];
        for (int i = 0; i < trick.Length; i++) trick[i] = Table.cardsOnTable[i].card.Value;
        return Table.cardsOnTable[Trix.DealRules.TakerIndex(trick)].player;
    }
}
