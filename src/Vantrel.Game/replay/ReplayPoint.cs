using Vantrel.Trix;
using Vantrel.Trix.Records;

namespace Vantrel.Game.Replay;

/// <summary>The table's view of a recorded game at a cursor: the model rebuilt there and the deal's plays so far.</summary>
public static class ReplayPoint
{
    /// <summary>Null with the reason when the record does not replay to that place.</summary>
    public static ShownPoint? At(ReplayCursor cursor, bool faceUp, out string? problem)
    {
        if (cursor.Game.Deals.Count == 0)
        {
            problem = "the game has no deal";
            return null;
        }
        if (RecordReplay.At(cursor.Game, cursor.Deal, cursor.Moves, out problem) is not { } model) return null;
        var deal = cursor.Game.Deals[cursor.Deal];
        // The record's characters sit down again, by name.
        var plays = new SavedGame { Mode = (int)cursor.Game.Mode, Seed = cursor.Game.Seed ?? 0, Characters = [.. cursor.Game.Players] };
        plays.Commands.Add(new SavedCommand(SavedCommandKind.ChooseContract, deal.Owner, (int)deal.Contract, 0));
        for (int i = 0; i < cursor.Moves; i++)
        {
            var move = deal.Moves[i];
            plays.Commands.Add(move.IsPass
                ? new SavedCommand(SavedCommandKind.Pass, move.Seat, 0, 0)
                : new SavedCommand(SavedCommandKind.Play, move.Seat, move.Card, 0));
        }
        return new ShownPoint(model, plays, faceUp);
    }
}
