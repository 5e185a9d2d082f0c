namespace Vantrel.Trix.Records;

/// <summary>A taken trick as recorded: the leader, the four cards from the leader's on, the seat that took it.</summary>
public sealed record RecordedTrick(int Leader, IReadOnlyList<int> Cards, int Taker);
