/*
 * Stops a hosted table, builds a new one from its kept form and checks that the game and its seats
 * survive. Keep hands over the kept form, overwriting a local variable, so after the host is
 * disposed that variable holds the last one. Table.Resume turns a kept form and its key into a
 * table, or returns null with a reason, and HostedTable.Serve puts that table on a new host. The
 * theory needs no host: it spoils a hand-built kept form in one place per case.
 */
using System.Text.Json;
using Vantrel.Tables.Protocol;
using Vantrel.Trix;

namespace Vantrel.Tables.Tests;

/// <summary>A host that stops and opens its kept table again with the key: the game goes on, the players come back with their tokens.</summary>
public class ResumeTests
{
    [Fact]
    public async Task A_kept_table_opened_with_its_key_replays_to_the_same_game_and_takes_its_players_back()
    {
        KeptTable? kept = null;
        var options = HostedTable.Options(GameMode.Kingdoms, 81, "human", "ease", "human", "ease");
        string key, tokenA, tokenB;
        int seatA, seatB;
        var first = await HostedTable.Open(options, t => t.Keep = k => kept = k);
        await using (first)
        {
            key = first.Table.Key;
            var a = new Listener(await first.Connect());
            await a.Client.Join("Rami").WaitAsync(HostedTable.Bound);
            var b = new Listener(await first.Connect());
            await b.Client.Join("Nour").WaitAsync(HostedTable.Bound);
            // A few moves by whoever is asked, so the game is under way when the host stops.
            for (int i = 0; i < 6; i++)
            {
                var at = await first.Snapshot();
                int actor = at.Phase == Phase.ChoosingContract ? at.State.Owner : at.State.Turn;
                // Two seats are computers, so an actor that is not in a's seat is taken to be b;
                // the snapshot must be read while a joined player is asked.
                var mover = actor == a.Client.Seat ? a : b;
                var command = at.Phase == Phase.ChoosingContract
                    ? new CommandMessage(Wire.Version, TableCommandKind.ChooseContract, Contract: (int)Contract.Diamonds)
                    : new CommandMessage(Wire.Version, TableCommandKind.Play, at.State.Legal(actor).First().Name);
                await mover.Client.Send(command);
                // Without this wait the next snapshot could still show the state before the move,
                // and the wrong player would be told to act.
                await mover.Until(TableEventKind.TurnChanged);
            }
            (tokenA, tokenB, seatA, seatB) = (a.Client.Token!, b.Client.Token!, a.Client.Seat, b.Client.Seat);
        }
        // The host has stopped: the table stands as it was last kept.
        var before = await first.Snapshot();
        Assert.NotNull(kept);
        Assert.Equal(before.Moves, kept!.Moves);
        var json = JsonSerializer.Serialize(kept, TablesJson.Default.KeptTable);
        // Ignoring case also catches a secret written in other letter case; the kept form carries
        // a hash of the key instead.
        foreach (var secret in new[] { key, tokenA, tokenB }) Assert.DoesNotContain(secret, json, StringComparison.OrdinalIgnoreCase);

        Assert.Null(Table.Resume(kept, TableKey.New(), out var wrongKey));
        Assert.Equal("that is not this table's key", wrongKey);
        // Going through the JSON text shows that the serialized form and the key are enough,
        // without the object in memory.
        var resumed = Table.Resume(JsonSerializer.Deserialize(json, TablesJson.Default.KeptTable)!, key, out var problem);
        Assert.True(resumed is not null, problem);
        await using var second = await HostedTable.Serve(resumed!);
        var back = await second.Snapshot();
        Assert.Equal(before.Hash, back.Hash);
        Assert.True(back.Seats[seatA].Away && back.Seats[seatB].Away);
        Assert.Equal("Rami", back.Seats[seatA].Name);

        var again = new Listener(await second.Connect());
        var answer = await again.Client.Join(null, tokenA).WaitAsync(HostedTable.Bound);
        Assert.Equal((seatA, true), (answer.Seat, answer.Resumed));
        await again.Heard(TableEventKind.SeatBack, seatA);
        Assert.Equal(EventCollector.Names(before.State.Hand(seatA)), again.Updates.Last().View.Hand);
        var stranger = new Listener(await second.Connect());
        // The request carries the right key and a token made just now, so the token is what gets
        // refused.
        await stranger.Client.Send(Wire.Join, JsonSerializer.SerializeToElement(new JoinRequest(Wire.Version, key, "x", SeatTokens.Text(SeatTokens.New())), TablesJson.Default.JoinRequest));
        Assert.Equal("that seat token is not of this table", (await stranger.NextRefusal()).Reason);
    }

    /// <summary>
    /// The first value picks an arm of the switch below, the second is the exact reason Resume must
    /// give. Moves count from 1: ChooseMode is already kept as move 1, so the added Play is move 2.
    /// </summary>
    public static TheoryData<string, string> Spoilt() => new()
    {
        { "version", "it is of version 9, this game keeps version 1" },
        { "seat", "its options cannot be read" },
        { "hash", "its options cannot be read" },
        { "move", "move 2 (Play) was refused: no card can be played now" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_kept_table_is_refused_with_its_reason(string spoil, string reason)
    {
        string key = TableKey.New();
        // Seed and mode match the kept form, so the owner, hands and draw count are those the
        // replay reaches; the move case is built from them.
        var game = new TrixGame(5);
        game.ChooseMode(GameMode.Kingdoms);
        int owner = game.State.Owner;
        var kept = new KeptTable
        {
            KeyHash = Table.KeyHash(key),
            Mode = "Kingdoms",
            Seed = 5,
            Seats = ["human", "ease", "ease", "ease"],
            TurnSeconds = 60,
            GraceSeconds = 120,
            Players = [new KeptSeat("a", new string('a', 64)), new KeptSeat("ease", null), new KeptSeat("ease", null), new KeptSeat("ease", null)],
            Moves = [new TableMove(TableMoveKind.ChooseMode, -1, (int)GameMode.Kingdoms, 0)],
        };
        // The unspoilt form must resume first, or a null further down could come from the form
        // itself.
        Assert.NotNull(Table.Resume(kept, key, out _));
        // The with expression copies the rest, so one thing differs per case. The last arm plays a
        // card from another seat's own hand (owner 3 gives seat (3 + 1) % 4 = 0), but the game
        // still waits for a contract and refuses it.
        kept = spoil switch
        {
            "version" => kept with { Version = 9 },
            "seat" => kept with { Seats = ["human", "robot", "ease", "ease"] },
            "hash" => kept with { Players = [new KeptSeat("a", "../../x"), .. kept.Players[1..]] },
            _ => kept with { Moves = [.. kept.Moves, new TableMove(TableMoveKind.Play, (owner + 1) % 4, game.State.Hand((owner + 1) % 4).First().Code, game.Stream.Draws)] },
        };
        Assert.Null(Table.Resume(kept, key, out var problem));
        Assert.Equal(reason, problem);
    }

    [Fact]
    public async Task A_kept_table_still_waiting_for_players_waits_again_and_starts_when_full()
    {
        KeptTable? kept = null;
        var first = await HostedTable.Open(HostedTable.Options(GameMode.Complex, 82, "human", "human", "ease", "ease"), t => t.Keep = k => kept = k);
        string token;
        await using (first)
        {
            var a = await first.Connect();
            await a.Join("Rami").WaitAsync(HostedTable.Bound);
            token = a.Token!;
        }
        var resumed = Table.Resume(kept!, first.Table.Key, out var problem);
        Assert.True(resumed is not null, problem);
        await using var second = await HostedTable.Serve(resumed!);
        var back = await second.Connect();
        Assert.True((await back.Join(null, token).WaitAsync(HostedTable.Bound)).Resumed);
        // Taking back one seat leaves the other human seat empty, so the game stays at
        // ChoosingMode until the newcomer joins.
        Assert.Equal(Phase.ChoosingMode, (await second.Snapshot()).Phase);
        var newcomer = await second.Connect();
        await newcomer.Join("Nour").WaitAsync(HostedTable.Bound);
        Assert.NotEqual(Phase.ChoosingMode, (await second.Snapshot()).Phase);
    }
}
