namespace Vantrel.Game.AI;

/// <summary>The Queens strategy; it falls back on the Ltoosh strategy when it has no card of its own.</summary>
public sealed class QueensAI : BaseAI
{
    public readonly LtooshAI ltooshAI;

    public QueensAI(TableManager Table, LtooshAI ltooshAI) : base(Table) => this.ltooshAI = ltooshAI;

    protected override Trix.Contract Contract => Trix.Contract.Queens;
}
