namespace Vantrel.Game.Table;

/// <summary>Complex: the four trick contracts at once, so all thirteen tricks are played.</summary>
public sealed class ComplexLogic : BaseGameLogic
{
    public ComplexLogic(TableManager table) : base(table) { }

    public override Trix.Contract Contract => Trix.Contract.Complex;
}
