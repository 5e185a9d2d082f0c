namespace Vantrel.Game.AI;

/// <summary>The Diamonds strategy; it falls back on the Ltoosh strategy when it has no card of its own.</summary>
public sealed class DiamondsAI : BaseAI
{
    public readonly LtooshAI ltooshAI;

    public DiamondsAI(TableManager Table, LtooshAI ltooshAI) : base(Table) => this.ltooshAI = ltooshAI;

    protected override Trix.Contract Contract => Trix.Contract.Diamonds;
}
