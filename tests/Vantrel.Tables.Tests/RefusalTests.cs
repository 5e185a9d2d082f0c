/*
 * Sends bad commands, foreign credentials and oversized or too frequent messages to a hosted
 * table, then compares its state hash with one taken before. Waiting brings a table with two
 * joined humans to a point where one of them must play a card, and returns that one first. The
 * command and credential tests read the refusal's exact reason from a Listener. The last test
 * instead expects connections to end, and checks that a third player keeps its seat.
 */
using System.Text.Json;
using Vantrel.Tables.Client;
using Vantrel.Tables.Protocol;
using Vantrel.Trix;

namespace Vantrel.Tables.Tests;

/// <summary>Whatever a client sends that is not its seat's legal move is refused, and the game does not change.</summary>
public class RefusalTests
{
    /// <summary>A table waiting on one of two joined humans (no autoplay), and both clients.</summary>
    static async Task<(HostedTable Hosted, Listener Mover, Listener Other, TableSnapshot At)> Waiting(int seed = 61)
    {
        var hosted = await HostedTable.Open(HostedTable.Options(GameMode.Kingdoms, seed, "human", "ease", "human", "ease"));
        var a = new Listener(await hosted.Connect());
        await a.Client.Join("a").WaitAsync(HostedTable.Bound);
        var b = new Listener(await hosted.Connect());
        await b.Client.Join("b").WaitAsync(HostedTable.Bound);
        var at = await hosted.Snapshot();
        if (at.Phase == Phase.ChoosingContract)
        {
            // The owner takes Ltoosh, so that a card is to be played.
            var owner = at.State.Owner == a.Client.Seat ? a : b;
            // Choosing a contract is itself a move, so the starting snapshot has to be taken again
            // once the choice has been announced.
            await owner.Client.Send(new CommandMessage(Wire.Version, TableCommandKind.ChooseContract, Contract: (int)Contract.Ltoosh));
            await owner.Until(TableEventKind.ContractChosen);
            at = await hosted.Snapshot();
        }
        Assert.Equal(Phase.Playing, at.Phase);
        // The seat to play comes first in the result, whichever client joined first.
        return at.State.Turn == a.Client.Seat ? (hosted, a, b, at) : (hosted, b, a, at);
    }

    /// <summary>
    /// Clone gives an element that does not depend on the JsonDocument, which is dropped when this
    /// returns.
    /// </summary>
    static JsonElement Json(string text) => JsonDocument.Parse(text).RootElement.Clone();

    /// <summary>
    /// Picks the first legal card, or the first card in hand that is not legal, and falls back to
    /// S1 when there is none.
    /// </summary>
    static string Own(TableSnapshot at, int seat, bool legal)
    {
        var cards = legal ? at.State.Legal(seat) : at.State.Hand(seat).Except(at.State.Legal(seat));
        return cards.IsEmpty ? "S1" : cards.First().Name;
    }

    /// <summary>
    /// The $ marks are filled in by the test, since the cards and seats are known only once a table
    /// is running. An unknown kind given as a name is malformed, while an unknown number such as 7
    /// reads as a kind and is refused later as no such command.
    /// </summary>
    public static TheoryData<string, string> Messages() => new()
    {
        // what is sent (by the seat to move unless it says "other:"), the refusal's reason
        { "{\"v\":1,\"kind\":\"Play\",\"card\":\"Z99\"}", "no such card" },
        { "{\"v\":1,\"kind\":\"Play\"}", "no such card" },
        { "{\"v\":1,\"kind\":\"Launch\"}", "malformed message" },
        { "{\"v\":1,\"kind\":7}", "no such command" },
        { "{\"v\":1,\"kind\":\"Play\",\"card\":5}", "malformed message" },
        { "[1,2,3]", "malformed message: not an object" },
        { "\"../../etc/passwd\"", "malformed message: not an object" },
        { "{\"v\":2,\"kind\":\"Pass\"}", "this table speaks version 1" },
        { "{\"v\":1,\"kind\":\"ChooseContract\",\"contract\":42}", "no such contract" },
        { "{\"v\":1,\"kind\":\"Play\",\"card\":\"$legal\",\"seat\":$otherSeat}", "that is not your seat" },
        { "other:{\"v\":1,\"kind\":\"Play\",\"card\":\"$otherLegal\"}", "not your turn" },
        { "{\"v\":1,\"kind\":\"Play\",\"card\":\"$otherCard\"}", "that card is not in your hand" },
        { "{\"v\":1,\"kind\":\"Play\",\"card\":\"S2\",\"pad\":\"$big\"}", "message too large (at most 1024 bytes)" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public async Task A_bad_or_foreign_command_is_refused_and_changes_nothing(string message, string reason)
    {
        var (hosted, mover, other, at) = await Waiting();
        await using (hosted)
        {
            int moverSeat = mover.Client.Seat, otherSeat = other.Client.Seat;
            var sender = message.StartsWith("other:", StringComparison.Ordinal) ? other : mover;
            // Removing "other:" leaves marks such as $otherSeat alone, as no colon follows "other"
            // there. $otherLegal and $otherCard both become the first card of the other hand: sent
            // by its holder it is out of turn, sent by the mover it is not in hand. The 1500
            // characters of $big push the message past 1024 bytes.
            string text = message.Replace("other:", "")
                .Replace("$legal", Own(at, moverSeat, legal: true))
                .Replace("$otherSeat", otherSeat.ToString())
                .Replace("$otherLegal", at.State.Hand(otherSeat).First().Name)
                .Replace("$otherCard", at.State.Hand(otherSeat).First().Name)
                .Replace("$big", new string('x', 1500));
            // Sent as raw JSON under the command's wire name, because a CommandMessage could not
            // carry a missing object, a wrong type or an extra field.
            await sender.Client.Send(Wire.Command, Json(text));
            Assert.Equal(reason, (await sender.NextRefusal()).Reason);
            Assert.Equal(at.Hash, await hosted.Hash());
            // The move count is compared as well as the hash, so a move that was recorded would
            // show even if the hash were equal.
            Assert.Equal(at.Moves.Length, (await hosted.Snapshot()).Moves.Length);
        }
    }

    [Fact]
    public async Task A_token_or_key_of_another_table_is_refused_and_takes_no_seat()
    {
        var (hosted, _, _, at) = await Waiting(62);
        await using (hosted)
        {
            // A second live table supplies a token and a key that are genuine, only not for the
            // first table.
            await using var elsewhere = await HostedTable.Open(HostedTable.Options(GameMode.Kingdoms, 63, "human", "ease", "ease", "ease"));
            var foreign = await elsewhere.Connect();
            await foreign.Join("x").WaitAsync(HostedTable.Bound);

            var intruder = new Listener(await hosted.Connect());
            // The key is right here, so the token alone causes the refusal; the next request turns
            // this round, with a foreign key and no token.
            var withToken = new JoinRequest(Wire.Version, hosted.Table.Key, "x", foreign.Token);
            // The request is built by hand so that the test chooses which key and token go
            // together.
            await intruder.Client.Send(Wire.Join, JsonSerializer.SerializeToElement(withToken, TablesJson.Default.JoinRequest));
            Assert.Equal("that seat token is not of this table", (await intruder.NextRefusal()).Reason);
            var withKey = new JoinRequest(Wire.Version, elsewhere.Table.Key, "x");
            await intruder.Client.Send(Wire.Join, JsonSerializer.SerializeToElement(withKey, TablesJson.Default.JoinRequest));
            Assert.Equal("wrong table key", (await intruder.NextRefusal()).Reason);
            // Not seated, so its commands are nobody's.
            await intruder.Client.Send(new CommandMessage(Wire.Version, TableCommandKind.Pass));
            Assert.Equal("join the table first", (await intruder.NextRefusal()).Reason);
            Assert.Equal(at.Hash, await hosted.Hash());
        }
    }

    [Fact]
    public async Task A_message_past_the_transport_limit_or_a_flood_drops_that_connection_only()
    {
        var frozen = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        // Three human seats: one client for each way of being dropped, and one that must be left
        // alone.
        var hosted = await HostedTable.Open(HostedTable.Options(GameMode.Kingdoms, 64, "human", "human", "human", "ease"), gateClock: frozen);
        await using (hosted)
        {
            var huge = await hosted.Connect();
            await huge.Join("huge").WaitAsync(HostedTable.Bound);
            var flood = new Listener(await hosted.Connect());
            await flood.Client.Join("flood").WaitAsync(HostedTable.Bound);
            var calm = new Listener(await hosted.Connect());
            await calm.Client.Join("calm").WaitAsync(HostedTable.Bound);
            var at = await hosted.Snapshot();

            // The padding alone is 100 characters over the transport limit, so this ends the
            // connection, unlike a message just over 1024 bytes, which gets a refusal.
            await huge.Send(Wire.Command, Json($"{{\"pad\":\"{new string('x', Wire.MaxTransportMessage + 100)}\"}}"));
            Assert.Equal("the connection was lost", await huge.Ended.WaitAsync(HostedTable.Bound));
            // The clock of the allowance stands still: the burst is all a flooding client gets.
            try
            {
                // Tries up to five times the burst but stops as soon as the client knows it has
                // been dropped.
                for (int i = 0; i < 5 * Server.FloodGate.Burst && !flood.Client.Ended.IsCompleted; i++)
                    await flood.Client.Send(new CommandMessage(Wire.Version, TableCommandKind.Pass, Ref: i));
            }
            catch (InvalidOperationException)
            {
                // The host dropped the connection while the client was still sending.
            }
            Assert.NotNull(await flood.Client.Ended.WaitAsync(HostedTable.Bound));

            // Heard also looks at events that came earlier, so the two losses may be announced in
            // either order. Waiting for both makes sure the table has marked the seats before the
            // snapshot below reads them.
            await calm.Heard(TableEventKind.SeatAway, huge.Seat);
            await calm.Heard(TableEventKind.SeatAway, flood.Client.Seat);
            // Losing players marks their seats away but must leave the game's own hash as it was.
            Assert.Equal(at.Hash, await hosted.Hash());
            var seats = (await hosted.Snapshot()).Seats;
            Assert.True(seats[huge.Seat].Away && seats[flood.Client.Seat].Away && !seats[calm.Client.Seat].Away);
        }
    }
}
