namespace Vantrel.Trix.Records;

/// <summary>What a record file held: its games in order, and the lines that were damaged and skipped.</summary>
public sealed class RecordFile
{
    public List<RecordedGame> Games { get; } = [];
    public List<RecordProblem> Problems { get; } = [];
}
