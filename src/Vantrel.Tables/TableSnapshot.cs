using Vantrel.Tables.Protocol;
using Vantrel.Trix;

namespace Vantrel.Tables;

/// <summary>A table read between two inputs: the state's fingerprint and copy, the moves kept so far and the seats.</summary>
public sealed record TableSnapshot(ulong Hash, Phase Phase, TableMove[] Moves, GameState State, SeatStatus[] Seats);
