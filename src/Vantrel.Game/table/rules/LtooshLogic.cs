namespace Vantrel.Game.Table;

/// <summary>Ltoosh: all thirteen tricks are played.</summary>
public sealed class LtooshLogic : BaseGameLogic
{
    public LtooshLogic(TableManager table) : base(table) { }

    public override Trix.Contract Contract => Trix.Contract.Ltoosh;
}
