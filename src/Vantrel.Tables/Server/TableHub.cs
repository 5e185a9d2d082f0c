using System.Text.Json;
using Microsoft.AspNetCore.SignalR;
using Vantrel.Tables.Protocol;

namespace Vantrel.Tables.Server;

/// <summary>
/// The table's hub: reads each message itself (so a malformed one is refused, not thrown), counts it against the
/// connection's flood allowance, and hands it to the table's queue with the connection it came from.
/// </summary>
sealed class TableHub(Table table, TimeProvider time) : Hub
{
    const string LinkKey = "seat-link";

    public override Task OnConnectedAsync()
    {
        Context.Items[LinkKey] = new HubSeatLink(Clients.Caller, Context) { Gate = new FloodGate(time) };
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        if (Link is { } link) table.Post(new TableInput.Dropped(link));
        return Task.CompletedTask;
    }

    HubSeatLink? Link => Context.Items.TryGetValue(LinkKey, out var link) ? link as HubSeatLink : null;

    public Task Join(JsonElement message)
    {
        if (Admit(message, TablesJson.Default.JoinRequest, out var link) is { } request) table.Post(new TableInput.Join(link!, request));
        return Task.CompletedTask;
    }

    public Task Command(JsonElement message)
    {
        if (Admit(message, TablesJson.Default.CommandMessage, out var link) is { } command) table.Post(new TableInput.Command(link!, command));
        return Task.CompletedTask;
    }

    /// <summary>The message read, or null when it was refused (too big, malformed) or the connection flooded.</summary>
    T? Admit<T>(JsonElement message, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> type, out HubSeatLink? link) where T : class
    {
        link = Link;
        if (link is null) return null;
        if (link.Gate is { } gate && !gate.Take())
        {
            link.Drop();
            return null;
        }
        var refusal = MessageReader.Read(message, type, out var value);
        if (refusal is not null) table.Post(new TableInput.Unreadable(link, refusal));
        return value;
    }
}
