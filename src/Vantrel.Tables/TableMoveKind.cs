namespace Vantrel.Tables;

/// <summary>The model's commands as a table keeps them.</summary>
public enum TableMoveKind
{
    ChooseMode,
    ChooseContract,
    Play,
    Pass,
    NextDeal,
}
