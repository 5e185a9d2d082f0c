using Vantrel.Tables.Client;

namespace Vantrel.Server.Tests;

/// <summary>A table's news leaves only once the store holds it: while a write is held, its player hears nothing.</summary>
public class StoreFirstTests
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_join_is_answered_only_after_the_seat_is_stored()
    {
        var storage = new HeldStorage();
        await using var server = await LocalServer.Start(storage: storage);
        var code = await Lobby.Open(server.Port, "seats=human,ease,ease,ease&seed=9");

        storage.Hold();
        await using var player = await TableClient.Connect(code);
        var joined = player.Join("Rami");
        await storage.Waiting.Task.WaitAsync(Bound);
        // A moment for an answer sent too early to arrive; the store is still holding the write.
        Assert.NotSame(joined, await Task.WhenAny(joined, Task.Delay(300)));
        Assert.Null(player.Last);

        storage.Let();
        Assert.Equal(0, (await joined.WaitAsync(Bound)).Seat);
    }
}
