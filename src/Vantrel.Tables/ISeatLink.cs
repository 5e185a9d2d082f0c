using Vantrel.Tables.Protocol;

namespace Vantrel.Tables;

/// <summary>One player's connection as the table sees it: it sends in order and never blocks the table.</summary>
public interface ISeatLink
{
    void Send(JoinAnswer answer);

    void Send(SeatUpdate update);

    void Send(Refusal refusal);

    void Send(TableClosed closed);

    /// <summary>The table took a command from this link: a flood allowance may give the message back.</summary>
    void Accepted();

    /// <summary>Ends the connection (a newer one took the seat).</summary>
    void Drop();
}
