namespace Vantrel.Trix.Records;

/// <summary>A line of a record that could not be read, and why.</summary>
public readonly record struct RecordProblem(int Line, string Reason)
{
    public override string ToString() => $"line {Line}: {Reason}";
}
