namespace Vantrel.Tables;

/// <summary>
/// A table as its host keeps it between runs: the options, each seat's name and token hash, the accepted moves.
/// Neither the key nor any token is in it, only their SHA-256, so the file opens no seat by itself.
/// </summary>
public sealed record KeptTable
{
    public const int CurrentVersion = 1;

    public int Version { get; init; } = CurrentVersion;
    public string KeyHash { get; init; } = "";
    public string Mode { get; init; } = "";
    public int Seed { get; init; }
    public string[] Seats { get; init; } = [];
    public string StandInLevel { get; init; } = "ease";
    public double TurnSeconds { get; init; }
    public double GraceSeconds { get; init; }
    public KeptSeat[] Players { get; init; } = [];
    public TableMove[] Moves { get; init; } = [];
}
