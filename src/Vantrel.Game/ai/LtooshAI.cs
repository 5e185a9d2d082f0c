namespace Vantrel.Game.AI;

/// <summary>Avoid tricks: lead low, stay under the trick's highest card, dump the highest card when void.</summary>
public sealed class LtooshAI : BaseAI
{
    public LtooshAI(TableManager Table) : base(Table) { }

    protected override Trix.Contract Contract => Trix.Contract.Ltoosh;
}
