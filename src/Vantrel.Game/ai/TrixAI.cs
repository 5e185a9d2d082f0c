namespace Vantrel.Game.AI;

/// <summary>Lays out towards the seat's own low cards, then opens the way to the cards it holds beyond.</summary>
public sealed class TrixAI : BaseAI
{
    public TrixAI(TableManager Table) : base(Table) { }

    protected override Trix.Contract Contract => Trix.Contract.Trix;
}
