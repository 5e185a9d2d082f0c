using System.Text.Json;
using Vantrel.Tables;
using Vantrel.Tables.Protocol;

namespace Vantrel.Server.Grains;

/// <summary>A player's connection as the table inside a grain sees it: its messages go through the grain's outbox.</summary>
sealed class GrainSeatLink(ISeatObserver observer, Outbox outbox) : ISeatLink
{
    public void Send(JoinAnswer answer) => outbox.Add(new(observer, Wire.Joined, JsonSerializer.Serialize(answer, TablesJson.Default.JoinAnswer)));

    public void Send(SeatUpdate update) => outbox.Add(new(observer, Wire.Update, JsonSerializer.Serialize(update, TablesJson.Default.SeatUpdate)));

    public void Send(Refusal refusal) => outbox.Add(new(observer, Wire.Refused, JsonSerializer.Serialize(refusal, TablesJson.Default.Refusal)));

    public void Send(TableClosed closed) => outbox.Add(new(observer, Wire.Closed, JsonSerializer.Serialize(closed, TablesJson.Default.TableClosed)));

    public void Accepted() => _ = observer.Accepted();

    public void Drop() => Release();

    /// <summary>Lets the connection go.</summary>
    public void Release() => _ = observer.Drop();
}
