namespace Vantrel.Trix;

/// <summary>
/// Everything one contract decides: when its deal is over, a seat's points, the cards that may be doubled and
/// the easy strategy. A rule that belongs to one contract lives in its unit.
/// </summary>
public abstract class ContractUnit
{
    public abstract Contract Contract { get; }

    /// <summary>Is the deal over, given every card played in it so far?</summary>
    public virtual bool IsDealOver(CardSet pile) => pile.Count == 52;

    /// <param name="taken">The cards the seat took in tricks this deal.</param>
    /// <param name="trixPlace">Trix: 0 for the first seat out of cards; -1 for no place.</param>
    public abstract int Score(CardSet taken, int trixPlace);

    /// <summary>What each trick taken costs (Ltoosh and Complex).</summary>
    public virtual int TrickCost => 0;

    /// <summary>Whether taking the King of Hearts, a Queen, a Diamond costs points.</summary>
    public virtual bool CostsKing => false;
    public virtual bool CostsQueens => false;
    public virtual bool CostsDiamonds => false;

    /// <summary>The cards a holder may double before the first card; none for most contracts.</summary>
    public virtual CardSet Doublable => default;

    /// <summary>The easy strategy's card; no card in Trix to pass.</summary>
    public abstract Card EaseCard(in SeatView view);

    /// <summary>The unit of a contract; None has one that scores nothing.</summary>
    public static ContractUnit Of(Contract contract) => Units[(int)contract];

    static readonly ContractUnit[] Units =
    [
        new LtooshUnit(), new KingOfHeartsUnit(), new QueensUnit(), new DiamondsUnit(), new TrixUnit(), new ComplexUnit(), new NoContractUnit(),
    ];
}
