namespace Vantrel.Trix.Records;

/// <summary>A game's end line: the final totals, the winner and the human's place.</summary>
public sealed record RecordedEnd(IReadOnlyList<int> Totals, int Winner, int HumanRank);
