namespace Vantrel.Game.Record;

/// <summary>One kept game as the list of games shows it: when, which mode and level, and how it ended.</summary>
public sealed record LibraryEntry(string Path, DateTime PlayedUtc, Trix.GameMode Mode, string Level, int HumanRank, IReadOnlyList<int> Totals);
