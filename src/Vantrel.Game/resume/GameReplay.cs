using System.Globalization;
using Vantrel.Trix;
using Card = Vantrel.Trix.Card;

namespace Vantrel.Game.Resume;

/// <summary>Feeds a saved game's commands to a fresh model made from the same seed.</summary>
public static class GameReplay
{
    /// <summary>Null when every command was accepted in turn; else which one failed and why.</summary>
    public static string? Replay(TrixGame game, SavedGame saved)
    {
        for (int i = 0; i < saved.Commands.Count; i++)
        {
            var c = saved.Commands[i];
            if (game.Stream.Draws > c.Draws) return $"command {(i + 1).ToString(CultureInfo.InvariantCulture)} comes after more draws than were saved";
            if (c.Draws - game.Stream.Draws > SavedGameValidator.MaxDrawsBetweenCommands) return $"command {(i + 1).ToString(CultureInfo.InvariantCulture)} comes after more draws than a game makes";
            // The draws between commands were the computers' and the dealer draw's one-sample choices.
            while (game.Stream.Draws < c.Draws) game.Stream.Range(0, 2);
            var result = Apply(game, c);
            if (!result.IsAccepted) return $"command {(i + 1).ToString(CultureInfo.InvariantCulture)} ({c.Kind}) was refused: {result.Reason}";
        }
        return null;
    }

    static CommandResult Apply(TrixGame game, SavedCommand c) => c.Kind switch
    {
        SavedCommandKind.ChooseMode => game.ChooseMode((GameMode)c.Value, c.Seat < 0 ? null : c.Seat),
        SavedCommandKind.ChooseContract => game.ChooseContract(c.Seat, (Contract)c.Value),
        SavedCommandKind.Play => game.Play(c.Seat, Card.FromCode(c.Value)),
        SavedCommandKind.Pass => game.Pass(c.Seat),
        SavedCommandKind.NextDeal => game.NextDeal(),
        SavedCommandKind.Double => game.Double(c.Seat, Card.FromCode(c.Value)),
        SavedCommandKind.NoDouble => game.NoDouble(c.Seat),
        _ => CommandResult.Refused("unknown command"),
    };
}
