namespace Vantrel.Server.Grains;

/// <summary>A table as the store holds it: the kept table's JSON (options, seats with token hashes, accepted moves).</summary>
[GenerateSerializer]
public sealed class TableGrainState
{
    [Id(0)] public string? Kept { get; set; }
    [Id(1)] public bool Public { get; set; }
}
