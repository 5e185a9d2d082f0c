namespace Vantrel.Game.Table;

/// <summary>King of Hearts: the deal ends with the trick that held the King of Hearts.</summary>
public sealed class KingOfHeartsLogic : BaseGameLogic
{
    public KingOfHeartsLogic(TableManager table) : base(table) { }

    public override Trix.Contract Contract => Trix.Contract.KingOfHearts;
}
