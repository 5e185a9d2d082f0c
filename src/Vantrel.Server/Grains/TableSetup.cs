namespace Vantrel.Server.Grains;

/// <summary>What a player chooses when opening a table in the lobby.</summary>
[GenerateSerializer, Immutable]
public sealed record TableSetup
{
    [Id(0)] public string Mode { get; init; } = "Kingdoms";
    [Id(1)] public int Seed { get; init; }
    [Id(2)] public string[] Seats { get; init; } = ["human", "human", "human", "human"];
    [Id(3)] public bool Public { get; init; }
    [Id(4)] public double TurnSeconds { get; init; } = 60;
    [Id(5)] public double GraceSeconds { get; init; } = 120;
}
