namespace Vantrel.Tables.Protocol;

/// <summary>What a seat asks the table to do; new kinds (doubling) are added at the end.</summary>
public enum TableCommandKind
{
    ChooseContract = 1,
    Play = 2,
    Pass = 3,
}
