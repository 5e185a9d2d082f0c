using Vantrel.Trix.Records;

namespace Vantrel.Game.Replay;

/// <summary>One row of the list of games: its words, and how to read its game when opened (null: damaged).</summary>
public sealed record ReplayListItem(string Date, string Mode, string Level, string Result, Func<RecordedGame?> Open);
