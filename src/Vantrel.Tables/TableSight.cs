using Vantrel.Trix;

namespace Vantrel.Tables;

/// <summary>What an observer of a table may read on its loop: the state, the seats' names now, each seat's kind and the seed.</summary>
public sealed record TableSight(GameState State, Func<IReadOnlyList<string>> Names, IReadOnlyList<string> Seats, int Seed);
