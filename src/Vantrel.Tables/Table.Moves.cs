using Vantrel.Tables.Protocol;
using Vantrel.Trix;

namespace Vantrel.Tables;

public sealed partial class Table
{
    async Task OnCommand(ISeatLink link, CommandMessage message)
    {
        var refusal = Check(link, message, out int seat);
        if (refusal is null)
        {
            var result = Apply(Move(seat, message));
            if (result.IsAccepted)
            {
                link.Accepted();
                await Advance();
                return;
            }
            refusal = result.Reason;
        }
        link.Send(new Refusal(Wire.Version, refusal!, message.Ref));
    }

    /// <summary>Why the message cannot be a command of its sender's seat; null when the model may judge it.</summary>
    string? Check(ISeatLink link, CommandMessage message, out int seat)
    {
        seat = -1;
        if (message.V != Wire.Version) return $"this table speaks version {Wire.Version}";
        if (!_linkSeats.TryGetValue(link, out seat)) return "join the table first";
        if (message.Seat is int named && named != seat) return "that is not your seat";
        if (_seats[seat].ComputerPlays) return "the computer plays this seat now";
        switch (message.Kind)
        {
            case TableCommandKind.Play:
                if (!Card.TryParse(message.Card, out _)) return "no such card";
                return null;
            case TableCommandKind.ChooseContract:
                if (!Enum.IsDefined((Contract)message.Contract) || message.Contract == (int)Contract.None) return "no such contract";
                return null;
            case TableCommandKind.Pass:
                return null;
            default:
                return "no such command";
        }
    }

    static TableMove Move(int seat, CommandMessage message) => message.Kind switch
    {
        TableCommandKind.Play => new TableMove(TableMoveKind.Play, seat, Parse(message.Card).Code, 0),
        TableCommandKind.ChooseContract => new TableMove(TableMoveKind.ChooseContract, seat, message.Contract, 0),
        _ => new TableMove(TableMoveKind.Pass, seat, 0, 0),
    };

    static Card Parse(string? name)
    {
        Card.TryParse(name, out var card);
        return card;
    }

    /// <summary>Runs a move on the model and keeps it when accepted, with the draws taken before it.</summary>
    CommandResult Apply(TableMove move)
    {
        move = move with { Draws = _game.Stream.Draws };
        var result = TableReplay.Apply(_game, move);
        if (result.IsAccepted)
        {
            _moves.Add(move);
            DisarmTurn();
        }
        return result;
    }

    /// <summary>Deals the first deal; a resumed game instead goes on from where it stood.</summary>
    async Task StartGame()
    {
        if (_game.State.Phase != Phase.ChoosingMode)
        {
            await Advance();
            return;
        }
        Apply(new TableMove(TableMoveKind.ChooseMode, -1, (int)Options.Mode, 0));
        await Advance();
    }

    /// <summary>
    /// Plays on until a human must act: the next deal, the computers' moves (thought out on a worker) and a pass
    /// for a human seat that has nothing to lay in Trix. Then that seat's turn timer runs.
    /// </summary>
    async Task Advance()
    {
        for (int guard = 0; guard < 10_000 && !_closed; guard++)
        {
            var state = _game.State;
            switch (state.Phase)
            {
                case Phase.ChoosingMode: return;
                case Phase.GameOver:
                    CloseAll("the game is over");
                    return;
                case Phase.DealOver:
                    Apply(new TableMove(TableMoveKind.NextDeal, -1, 0, 0));
                    continue;
            }
            int actor = state.Phase == Phase.ChoosingContract ? state.Owner : state.Turn;
            if (_seats[actor].ComputerMoves)
            {
                var move = await Task.Run(() => ComputerMove(actor));
                // A computer's move the model refuses is a fault of the players' code: asking again would answer the same.
                if (Apply(move) is { IsAccepted: false } refused) throw new InvalidOperationException($"the computer's {move.Kind} was refused: {refused.Reason}");
                Flush();
                continue;
            }
            if (state.Phase == Phase.Playing && state.Contract == Contract.Trix && state.Legal(actor).IsEmpty)
            {
                Apply(new TableMove(TableMoveKind.Pass, actor, 0, 0));
                continue;
            }
            ArmTurn(actor);
            return;
        }
    }

    /// <summary>The move of the computer player at the seat, for the phase the game is in.</summary>
    TableMove ComputerMove(int seat)
    {
        if (_game.State.Phase == Phase.ChoosingContract)
            return new TableMove(TableMoveKind.ChooseContract, seat, (int)_game.ComputerContract(), 0);
        var card = _game.ComputerCard();
        return card.IsCard ? new TableMove(TableMoveKind.Play, seat, card.Code, 0) : new TableMove(TableMoveKind.Pass, seat, 0, 0);
    }

    void ArmTurn(int seat)
    {
        if (_turnArmed == (seat, _moves.Count)) return;
        DisarmTurn();
        int move = _moves.Count;
        _turnArmed = (seat, move);
        _turnTimer = _time.CreateTimer(_ => Post(new TableInput.TurnTimeout(seat, move)), null, Options.TurnTime, Timeout.InfiniteTimeSpan);
    }

    void DisarmTurn()
    {
        _turnTimer?.Dispose();
        _turnTimer = null;
        _turnArmed = (-1, -1);
    }

    /// <summary>The seat took too long: the table plays its Ease move (a contract, a card or a pass) and says so.</summary>
    async Task OnTurnTimeout(int seat, int move)
    {
        if (move != _moves.Count) return;
        var state = _game.State;
        int actor = state.Phase == Phase.ChoosingContract ? state.Owner : state.Turn;
        if (actor != seat || state.Phase is not (Phase.ChoosingContract or Phase.Playing)) return;
        var view = _game.View(seat);
        TableMove chosen;
        if (state.Phase == Phase.ChoosingContract)
            chosen = new TableMove(TableMoveKind.ChooseContract, seat, (int)EaseComputer.Instance.ChooseContract(view, _game.Stream), 0);
        else
        {
            var card = EaseComputer.Instance.ChooseCard(view, _game.Stream);
            chosen = card.IsCard ? new TableMove(TableMoveKind.Play, seat, card.Code, 0) : new TableMove(TableMoveKind.Pass, seat, 0, 0);
        }
        _events.Add(new TableEvent(TableEventKind.TimedOut, seat));
        Apply(chosen);
        await Advance();
    }
}
