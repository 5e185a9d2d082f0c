/*
 * Drives seat timers by moving the hosted table's fake clock, so no test waits out a real grace or
 * turn time. Each test starts from TwoHumans, where two joined clients send no moves by
 * themselves, and finds from a snapshot whose turn it is. It then drops a client, lets a turn
 * expire or joins again with a token. The state hash shows that nothing happened too early, and
 * the listeners' events show when the table has acted.
 */
using Vantrel.Tables.Client;
using Vantrel.Tables.Protocol;
using Vantrel.Trix;

namespace Vantrel.Tables.Tests;

/// <summary>A dropped player's seat waits out its grace, is played by the computer after it, and is taken back with the token.</summary>
public class ReconnectTests
{
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Longer than Grace, so a test that advances 10 seconds in all reaches the end of the grace
    /// but not of the turn.
    /// </summary>
    static readonly TimeSpan Turn = TimeSpan.FromSeconds(60);

    static async Task<(HostedTable Hosted, Listener A, Listener B)> TwoHumans(int seed)
    {
        var options = HostedTable.Options(GameMode.Kingdoms, seed, "human", "ease", "human", "ease") with { Grace = Grace, TurnTime = Turn };
        var hosted = await HostedTable.Open(options);
        var a = new Listener(await hosted.Connect());
        await a.Client.Join("a").WaitAsync(HostedTable.Bound);
        var b = new Listener(await hosted.Connect());
        await b.Client.Join("b").WaitAsync(HostedTable.Bound);
        return (hosted, a, b);
    }

    /// <summary>
    /// While a contract is being chosen the seat to act is the owner; otherwise it is the one whose
    /// turn it is.
    /// </summary>
    static int Actor(TableSnapshot s) => s.Phase == Phase.ChoosingContract ? s.State.Owner : s.State.Turn;

    [Fact]
    public async Task A_client_killed_on_its_turn_is_played_by_the_computer_after_its_grace_and_takes_its_seat_back_with_its_hand()
    {
        var (hosted, a, b) = await TwoHumans(71);
        await using (hosted)
        {
            var at = await hosted.Snapshot();
            // The player to act is the one who leaves, so the game stands still until the computer
            // takes over that seat.
            var (gone, stays) = Actor(at) == a.Client.Seat ? (a, b) : (b, a);
            int seat = gone.Client.Seat;
            string token = gone.Client.Token!;
            await gone.Client.DisposeAsync();
            // The table must have noticed the loss before the clock moves, or the advance could be
            // spent before the grace began to count.
            await stays.Heard(TableEventKind.SeatAway, seat);

            // Within the grace the seat waits for its player.
            hosted.Clock.Advance(Grace - TimeSpan.FromSeconds(1));
            Assert.Equal(at.Hash, await hosted.Hash());
            hosted.Clock.Advance(TimeSpan.FromSeconds(1));
            await stays.Heard(TableEventKind.ComputerPlays, seat);
            var played = await hosted.Snapshot();
            Assert.True(played.Moves.Length > at.Moves.Length, "the computer did not play the seat");
            // Only moves made after the first snapshot count, and at least one must be the
            // abandoned seat's own.
            Assert.Contains(played.Moves.Skip(at.Moves.Length), m => m.Seat == seat);
            Assert.True(played.Seats[seat].ComputerPlays);

            var back = new Listener(await hosted.Connect());
            // The token decides the seat here, not the name: the name check below expects the old
            // "a" or "b", not "ignored".
            var answer = await back.Client.Join("ignored", token).WaitAsync(HostedTable.Bound);
            Assert.True(answer.Resumed);
            Assert.Equal(seat, answer.Seat);
            await stays.Heard(TableEventKind.SeatBack, seat);
            // The returned client must have heard its own return before its last view is compared
            // with the table's hand.
            await back.Heard(TableEventKind.SeatBack, seat);
            var now = await hosted.Snapshot();
            var view = back.Updates.Last().View;
            Assert.Equal(EventCollector.Names(now.State.Hand(seat)), view.Hand);
            Assert.Equal(gone == a ? "a" : "b", now.Seats[seat].Name);
            Assert.False(now.Seats[seat].ComputerPlays || now.Seats[seat].Away);
        }
    }

    [Fact]
    public async Task A_player_who_lets_the_turn_time_run_out_gets_the_ease_move_and_everyone_hears_so()
    {
        var (hosted, a, b) = await TwoHumans(72);
        await using (hosted)
        {
            var at = await hosted.Snapshot();
            var (slow, other) = Actor(at) == a.Client.Seat ? (a, b) : (b, a);
            hosted.Clock.Advance(Turn - TimeSpan.FromSeconds(1));
            Assert.Equal(at.Hash, await hosted.Hash());
            hosted.Clock.Advance(TimeSpan.FromSeconds(1));
            await other.Heard(TableEventKind.TimedOut, slow.Client.Seat);
            var after = await hosted.Snapshot();
            // The length of the earlier move list is the index of the first new move. Later ones
            // may follow, as computers play on.
            var move = after.Moves[at.Moves.Length];
            Assert.Equal(slow.Client.Seat, move.Seat);
            // The move is what the Ease level picks for that seat's view.
            var fresh = new TrixGame(72);
            // The new game has the seed given to TwoHumans and repeats the moves up to the
            // timeout, so its view and random stream stand where the table's stood when it picked
            // the move.
            Assert.Null(TableReplay.Replay(fresh, at.Moves));
            var view = fresh.View(slow.Client.Seat);
            var expected = at.Phase == Phase.ChoosingContract
                ? (int)EaseComputer.Instance.ChooseContract(view, fresh.Stream)
                : EaseComputer.Instance.ChooseCard(view, fresh.Stream).Code;
            Assert.Equal(expected, move.Value);
        }
    }

    [Fact]
    public async Task A_second_connection_with_the_token_takes_the_seat_from_the_first()
    {
        var (hosted, a, _) = await TwoHumans(73);
        await using (hosted)
        {
            var again = await hosted.Connect();
            // The first client is still connected at this point, so the token must win over a live
            // connection.
            var answer = await again.Join("a", a.Client.Token).WaitAsync(HostedTable.Bound);
            Assert.Equal(a.Client.Seat, answer.Seat);
            Assert.NotNull(await a.Client.Ended.WaitAsync(HostedTable.Bound));
        }
    }
}
