using Vantrel.Tables.Protocol;

namespace Vantrel.Tables;

/// <summary>What the table's one loop takes in, in order: everything that can change it comes through here.</summary>
public abstract record TableInput
{
    public sealed record Join(ISeatLink Link, JoinRequest Request) : TableInput;

    public sealed record Command(ISeatLink Link, CommandMessage Message) : TableInput;

    /// <summary>A message the transport could not read: refused without touching the game.</summary>
    public sealed record Unreadable(ISeatLink Link, string Reason) : TableInput;

    public sealed record Dropped(ISeatLink Link) : TableInput;

    /// <summary>Deals the first deal (when the table does not start by itself once full).</summary>
    public sealed record Start : TableInput;

    public sealed record Close(string Reason) : TableInput;

    internal sealed record TurnTimeout(int Seat, int Move) : TableInput;

    internal sealed record GraceOver(int Seat, int Drop) : TableInput;

    internal sealed record Query(Action<Table> Read) : TableInput;
}
