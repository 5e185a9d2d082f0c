namespace Vantrel.Trix.Records;

/// <summary>One game of a record: its game line, the deal lines after it and its end line when it finished.</summary>
public sealed class RecordedGame
{
    public GameMode Mode { get; init; }
    public int? Seed { get; init; }
    public IReadOnlyList<string> Players { get; init; } = [];

    /// <summary>Each seat's level as the record spells it ("ease", "hard", "superhard", "human"); empty when not written.</summary>
    public IReadOnlyList<string> Levels { get; init; } = [];

    public bool Partnership { get; init; }
    public bool Doubling { get; init; }
    public List<RecordedDeal> Deals { get; } = [];
    public RecordedEnd? End { get; set; }

    /// <summary>The line of its game line, counted from 1.</summary>
    public int Line { get; init; }

    public bool Finished => End is not null;

    /// <summary>Whether the seat was played by a person.</summary>
    public bool IsHuman(int seat) => seat < Levels.Count && Levels[seat] == "human";
}
