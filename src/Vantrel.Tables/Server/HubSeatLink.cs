using Microsoft.AspNetCore.SignalR;
using Vantrel.Tables.Protocol;

namespace Vantrel.Tables.Server;

/// <summary>
/// A hub connection as a seat link: messages queue in order and one pump sends them, so the table never waits on
/// a slow player. A player who lets too many pile up is dropped.
/// </summary>
sealed class HubSeatLink : ISeatLink
{
    readonly SendPump<object> _pump;
    readonly HubCallerContext _context;

    public HubSeatLink(ISingleClientProxy client, HubCallerContext context)
    {
        _pump = new SendPump<object>(client);
        _context = context;
    }

    public FloodGate? Gate { get; init; }

    public void Send(JoinAnswer answer) => Queue(Wire.Joined, answer);

    public void Send(SeatUpdate update) => Queue(Wire.Update, update);

    public void Send(Refusal refusal) => Queue(Wire.Refused, refusal);

    public void Send(TableClosed closed)
    {
        Queue(Wire.Closed, closed);
        _pump.Complete();
    }

    public void Accepted() => Gate?.Refund();

    public void Drop()
    {
        _pump.Complete();
        _context.Abort();
    }

    void Queue(string method, object message)
    {
        // A full queue fails the write at once: that player has stopped reading and is let go.
        if (!_pump.TryQueue(method, message) && _pump.IsFull) Drop();
    }
}
