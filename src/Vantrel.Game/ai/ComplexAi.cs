namespace Vantrel.Game.AI;

/// <summary>All four penalties at once: guard the King of Hearts first, then the Queens, then the Diamonds.</summary>
public sealed class ComplexAi : BaseAI
{
    public readonly LtooshAI ltooshAI;
    public readonly KingOfHeartsAI kingOfHeartsAI;
    public readonly QueensAI queensAI;
    public readonly DiamondsAI diamondsAI;

    public ComplexAi(TableManager Table, LtooshAI ltooshAI, KingOfHeartsAI kingOfHeartsAI, QueensAI queensAI, DiamondsAI diamondsAI)
        : base(Table)
    {
        this.ltooshAI = ltooshAI;
        this.kingOfHeartsAI = kingOfHeartsAI;
        this.queensAI = queensAI;
        this.diamondsAI = diamondsAI;
    }

    protected override Trix.Contract Contract => Trix.Contract.Complex;
}
