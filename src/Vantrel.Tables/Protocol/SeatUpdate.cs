namespace Vantrel.Tables.Protocol;

/// <summary>What a seat hears after each change: the events in order, numbered on, and its view after them.</summary>
public sealed record SeatUpdate(int V, long Seq, TableEvent[] Events, SeatViewMessage View);
