namespace Vantrel.Game.Table;

/// <summary>Queens: the deal ends with the trick that held the fourth Queen.</summary>
public sealed class QueensLogic : BaseGameLogic
{
    public QueensLogic(TableManager table) : base(table) { }

    public override Trix.Contract Contract => Trix.Contract.Queens;
}
