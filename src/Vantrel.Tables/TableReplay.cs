using System.Globalization;
using Vantrel.Trix;

namespace Vantrel.Tables;

/// <summary>Feeds a table's kept moves to a fresh game of the same seed.</summary>
public static class TableReplay
{
    /// <summary>Null when every move was accepted in turn; else which one failed and why.</summary>
    /// <param name="apply">Runs one move on the game (a table's own, which keeps it); else the model's command.</param>
    public static string? Replay(TrixGame game, IReadOnlyList<TableMove> moves, Func<TableMove, CommandResult>? apply = null)
    {
        for (int i = 0; i < moves.Count; i++)
        {
            var m = moves[i];
            string number = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (game.Stream.Draws > m.Draws) return $"move {number} comes after more draws than were kept";
            while (game.Stream.Draws < m.Draws) game.Stream.Range(0, 2);
            var result = apply is null ? Apply(game, m) : apply(m);
            if (!result.IsAccepted) return $"move {number} ({m.Kind}) was refused: {result.Reason}";
        }
        return null;
    }

    public static CommandResult Apply(TrixGame game, TableMove m) => m.Kind switch
    {
        TableMoveKind.ChooseMode => game.ChooseMode((GameMode)m.Value, m.Seat < 0 ? null : m.Seat),
        TableMoveKind.ChooseContract => game.ChooseContract(m.Seat, (Contract)m.Value),
        TableMoveKind.Play => game.Play(m.Seat, Card.FromCode(m.Value)),
        TableMoveKind.Pass => game.Pass(m.Seat),
        TableMoveKind.NextDeal => game.NextDeal(),
        _ => CommandResult.Refused("unknown move"),
    };
}
