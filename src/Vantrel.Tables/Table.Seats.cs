/*
 * Binds connections to seats as players join, drop and come back. The handlers run on the table's
 * one loop, so they change the seats and _linkSeats without a lock, and the grace timer only posts
 * an input to that loop. A drop marks the seat away and starts the timer; a join with the seat's
 * token cancels it, and if the timer's input is handled first the computer plays until the player
 * returns.
 */
using Vantrel.Tables.Protocol;
using Vantrel.Trix;

namespace Vantrel.Tables;

public sealed partial class Table
{
    async Task OnJoin(ISeatLink link, JoinRequest request)
    {
        if (request.V != Wire.Version)
        {
            link.Send(new Refusal(Wire.Version, $"this table speaks version {Wire.Version}"));
            return;
        }
        if (!TableKey.Matches(Key, request.Key))
        {
            link.Send(new Refusal(Wire.Version, "wrong table key"));
            return;
        }
        if (_linkSeats.ContainsKey(link))
        {
            link.Send(new Refusal(Wire.Version, "this connection has a seat already"));
            return;
        }
        var seat = request.Token is null ? FreeSeat() : SeatOfToken(request.Token);
        if (seat is null)
        {
            link.Send(new Refusal(Wire.Version, request.Token is null ? "the table is full" : "that seat token is not of this table"));
            return;
        }
        // True only for a seat found by its token, since FreeSeat skips joined seats; a new player
        // gets a token and name just below.
        bool back = seat.Joined;
        byte[]? token = null;
        if (!back)
        {
            token = SeatTokens.New();
            seat.TokenHash = SeatTokens.Hash(token);
            seat.Name = PlayerNames.Clean(request.Name, seat.Index);
        }
        var old = seat.Link;
        if (old is not null)
        {
            // A newer connection with the token takes the seat; the old one is let go.
            _linkSeats.Remove(old);
            old.Drop();
        }
        seat.Link = link;
        _linkSeats[link] = seat.Index;
        seat.GraceTimer?.Dispose();
        seat.GraceTimer = null;
        // Read before both flags are cleared, because it decides whether Advance runs below. That
        // call does not restart a running turn clock: ArmTurn keeps a timer already armed for the
        // same seat and move count.
        bool wasAway = seat.Away || seat.ComputerPlays;
        seat.Away = false;
        seat.ComputerPlays = false;
        // A returning player already holds its token: it is handed out once, at the first join.
        link.Send(new JoinAnswer(Wire.Version, seat.Index, token is null ? request.Token! : SeatTokens.Text(token), Options.Mode.ToString(), back));
        _events.Add(new TableEvent(back ? TableEventKind.SeatBack : TableEventKind.SeatTaken, seat.Index, Text: seat.Name));
        _needsView[seat.Index] = true;
        if (!back && Options.StartWhenFull && _game.State.Phase == Phase.ChoosingMode && _seats.All(s => s.Joined || !s.Plan.Human))
            await StartGame();
        else if (wasAway) await Advance();
    }

    /// <summary>
    /// Takes the lowest free human seat. An away player's seat still counts as joined, so a
    /// newcomer cannot get it.
    /// </summary>
    TableSeat? FreeSeat() => _seats.FirstOrDefault(s => s.Plan.Human && !s.Joined);

    TableSeat? SeatOfToken(string text)
    {
        var token = SeatTokens.Parse(text);
        if (token is null) return null;
        TableSeat? found = null;
        // Every seat is compared, so the time taken does not say which one matched.
        foreach (var seat in _seats)
            if (seat.HasToken(token)) found = seat;
        return found;
    }

    void OnDropped(ISeatLink link)
    {
        // A link that never had a seat, or that OnJoin replaced with a newer one, has no entry, so
        // its drop changes nothing.
        if (!_linkSeats.Remove(link, out int index)) return;
        var seat = _seats[index];
        if (seat.Link != link) return;
        seat.Link = null;
        if (_game.State.Phase == Phase.GameOver) return;
        seat.Away = true;
        // Numbers the drop: after drop 1, a return and drop 2, a late GraceOver with 1 no longer
        // matches and is ignored.
        int drop = ++seat.Drops;
        _events.Add(new TableEvent(TableEventKind.SeatAway, index));
        seat.GraceTimer?.Dispose();
        seat.GraceTimer = _time.CreateTimer(_ => Post(new TableInput.GraceOver(index, drop)), null, Options.Grace, Timeout.InfiniteTimeSpan);
    }

    async Task OnGraceOver(int index, int drop)
    {
        var seat = _seats[index];
        if (!seat.Away || seat.Drops != drop) return;
        seat.ComputerPlays = true;
        seat.GraceTimer?.Dispose();
        seat.GraceTimer = null;
        _events.Add(new TableEvent(TableEventKind.ComputerPlays, index, (int)Options.StandInLevel, Text: LevelNames.Of(Options.StandInLevel)));
        // If the game waits on this seat, the computer moves now instead of the turn timer running
        // out.
        await Advance();
    }
}
