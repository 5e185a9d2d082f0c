using System.Threading.Channels;
using Vantrel.Tables.Protocol;
using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Tables;

/// <summary>
/// One hosted game: the model, its four seats and its options. Everything that can change it arrives as an input
/// on one queue and is handled by one loop, so the table holds no lock and no static state: its state is the
/// seed, the options and the accepted moves. Each seat hears only its own view and the public events; a seat's
/// commands are taken only from that seat's connection; computers think on a worker while the loop waits.
/// </summary>
public sealed partial class Table
{
    readonly Channel<TableInput> _inputs = Channel.CreateUnbounded<TableInput>(new UnboundedChannelOptions { SingleReader = true });
    readonly TrixGame _game;
    readonly TableSeat[] _seats;
    readonly EventCollector _events = new();
    readonly List<TableMove> _moves = new();
    readonly Dictionary<ISeatLink, int> _linkSeats = new();
    readonly TimeProvider _time;
    readonly TaskCompletionSource _over = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly bool[] _needsView = new bool[4];
    long _sequence;
    ITimer? _turnTimer;
    (int Seat, int Move) _turnArmed = (-1, -1);
    bool _closed;

    public Table(TableOptions options, string? key = null, TimeProvider? time = null)
    {
        if (options.Problem() is { } problem) throw new ArgumentException(problem, nameof(options));
        Options = options;
        Key = key ?? TableKey.New();
        _time = time ?? TimeProvider.System;
        _game = new TrixGame(options.Seed);
        _seats = new TableSeat[4];
        var levels = new GameDifficulty[4];
        for (int s = 0; s < 4; s++)
        {
            _seats[s] = new TableSeat(s, options.Seats[s]);
            levels[s] = options.Seats[s].Human ? options.StandInLevel : options.Seats[s].Level;
        }
        ComputerLevels.Seat(_game, levels, options.Budget);
        _game.Subscribe(_events);
    }

    public TableOptions Options { get; }

    /// <summary>The key a player needs to join; never logged.</summary>
    public string Key { get; }

    /// <summary>Ends when the game is over or the table is closed.</summary>
    public Task Over => _over.Task;

    /// <summary>
    /// Hangs an observer on the model (a record, a kept game); before <see cref="Run"/> only. It hears the events on
    /// the table's loop and may read the state and the seats' names there.
    /// </summary>
    public void Subscribe(Func<TableSight, GameObserver> make) =>
        _game.Subscribe(make(new TableSight(_game.State, () => _seats.Select(s => s.Name).ToArray(), _seats.Select(s => s.Plan.Name).ToArray(), Options.Seed)));

    public void Post(TableInput input) => _inputs.Writer.TryWrite(input);

    /// <summary>Reads the table on its loop, between inputs; once the loop is over, at once (nothing changes any more).</summary>
    public Task<T> Ask<T>(Func<TableSnapshot, T> read)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!_inputs.Writer.TryWrite(new TableInput.Query(t => answer.TrySetResult(read(t.Snapshot())))))
            answer.TrySetResult(read(Snapshot()));
        return answer.Task;
    }

    /// <summary>The loop: takes inputs one at a time until the game is over or the table closes.</summary>
    public async Task Run(CancellationToken cancel = default)
    {
        try
        {
            await foreach (var input in _inputs.Reader.ReadAllAsync(cancel))
            {
                await Handle(input);
                Flush();
                KeepIfChanged();
                if (_closed) break;
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            CloseAll("the host left the table");
        }
        catch (Exception) when (!_closed)
        {
            // A fault of the table's own: the players hear that it is over before the host reports it.
            CloseAll("the table stopped after an error on the host");
            throw;
        }
        finally
        {
            _turnTimer?.Dispose();
            foreach (var seat in _seats) seat.GraceTimer?.Dispose();
            _inputs.Writer.TryComplete();
            // Questions asked while the last input ran are still answered.
            while (_inputs.Reader.TryRead(out var left))
                if (left is TableInput.Query query) query.Read(this);
            _over.TrySetResult();
        }
    }

    async Task Handle(TableInput input)
    {
        switch (input)
        {
            case TableInput.Join join: await OnJoin(join.Link, join.Request); break;
            case TableInput.Command command: await OnCommand(command.Link, command.Message); break;
            case TableInput.Unreadable bad: bad.Link.Send(new Refusal(Wire.Version, bad.Reason)); break;
            case TableInput.Dropped dropped: OnDropped(dropped.Link); break;
            case TableInput.Start: await StartGame(); break;
            case TableInput.Close close: CloseAll(close.Reason); break;
            case TableInput.TurnTimeout timeout: await OnTurnTimeout(timeout.Seat, timeout.Move); break;
            case TableInput.GraceOver grace: await OnGraceOver(grace.Seat, grace.Drop); break;
            case TableInput.Query query: query.Read(this); break;
        }
    }

    TableSnapshot Snapshot() => new(
        _game.State.Hash(), _game.State.Phase, _moves.ToArray(), _game.State.Copy(),
        _seats.Select(s => Status(s)).ToArray());

    SeatStatus Status(TableSeat s) => new(s.Plan.Name, s.Name, s.Joined || !s.Plan.Human, s.Away, s.ComputerPlays);

    /// <summary>Hears, on the loop, what happens to the seats' players (joined, away, back, played by the computer, out of time).</summary>
    public Action<TableEvent>? SeatNews { get; set; }

    /// <summary>Sends each connected seat the events since the last flush and its view after them.</summary>
    void Flush()
    {
        bool any = _events.Count > 0;
        if (SeatNews is { } news)
            foreach (var e in _events.Pending)
                if (e.Kind >= TableEventKind.SeatAway) news(e);
        if (!any && !_needsView.Contains(true)) return;
        var seats = _seats.Select(Status).ToArray();
        long first = _sequence;
        _sequence += _events.Count;
        for (int s = 0; s < 4; s++)
        {
            var link = _seats[s].Link;
            if (link is null || (!any && !_needsView[s])) continue;
            link.Send(new SeatUpdate(Wire.Version, first, _events.For(s), SeatViews.Of(_game, s, seats)));
        }
        Array.Clear(_needsView);
        _events.Clear();
    }

    void CloseAll(string reason)
    {
        if (_closed) return;
        Flush();
        _closed = true;
        foreach (var seat in _seats) seat.Link?.Send(new TableClosed(Wire.Version, reason));
    }
}
