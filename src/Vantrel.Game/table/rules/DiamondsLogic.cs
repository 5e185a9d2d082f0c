namespace Vantrel.Game.Table;

/// <summary>Diamonds: the deal ends with the trick that held the last Diamond.</summary>
public sealed class DiamondsLogic : BaseGameLogic
{
    public DiamondsLogic(TableManager table) : base(table) { }

    public override Trix.Contract Contract => Trix.Contract.Diamonds;
}
