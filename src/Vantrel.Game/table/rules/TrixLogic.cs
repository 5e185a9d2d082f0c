namespace Vantrel.Game.Table;

/// <summary>Trix: no tricks; the deal ends when all 52 cards are laid out.</summary>
public sealed class TrixLogic : BaseGameLogic
{
    public TrixLogic(TableManager table) : base(table) { }

    public override Trix.Contract Contract => Trix.Contract.Trix;
}
