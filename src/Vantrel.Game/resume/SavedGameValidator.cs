using System.Globalization;
using Vantrel.Trix;
using Card = Vantrel.Trix.Card;

namespace Vantrel.Game.Resume;

/// <summary>
/// What a kept game may hold before it is replayed: no nulls, known kinds, seats and cards, and no more commands or
/// draws than a game can produce, so a hand-edited file is set aside at once instead of crashing or hanging the start.
/// </summary>
public static class SavedGameValidator
{
    const int DeckCards = 52;
    const int Seats = ContractCycle.Seats;

    /// <summary>The most deals a game has (Kingdoms).</summary>
    public const int MaxDeals = ContractCycle.KingdomsDeals > ContractCycle.ComplexDeals ? ContractCycle.KingdomsDeals : ContractCycle.ComplexDeals;

    /// <summary>A deal is its start, a contract, 52 cards and at most three passes before each card.</summary>
    public const int MaxCommands = MaxDeals * (2 + DeckCards * Seats);

    /// <summary>
    /// The draws from one command to the next: the shuffle the command made itself, and the computers' and the
    /// dealer draw's few one-sample choices, with room to spare (a dealer draw may go round several times).
    /// </summary>
    public const long MaxDrawsBetweenCommands = DeckCards + 1024;

    public const int MaxNameLength = 64;

    /// <summary>The places of the place screen a game is played at (the menu's four cloths).</summary>
    public const int Places = 4;

    /// <summary>Null when the save may be replayed; else what is wrong, in a few words.</summary>
    public static string? Problem(SavedGame saved)
    {
        if (saved.Commands is not { } commands) return "it has no command list";
        if (commands.Count > MaxCommands) return $"it holds {Number(commands.Count)} commands, more than a game has ({Number(MaxCommands)})";
        if (saved.Characters is not { } names) return "it has no list of characters";
        if (names.Count > Seats) return $"it names {Number(names.Count)} characters for {Number(Seats)} seats";
        if (names.Any(n => n is null || n.Length > MaxNameLength)) return "a character's name is missing or too long";
        if (saved.Place < 0 || saved.Place >= Places) return $"it names no known place ({Number(saved.Place)})";
        long draws = 0;
        int deals = 0, cards = 0, passes = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            string which = $"command {Number(i + 1)}";
            if (c is null) return which + " is missing";
            if (CommandProblem(c) is { } wrong) return $"{which} {wrong}";
            // The first command chooses the mode and deals; each later deal starts with the next-deal command.
            if ((c.Kind == SavedCommandKind.ChooseMode) != (i == 0)) return $"{which} does not start the game where a game starts";
            if (c.Kind is SavedCommandKind.ChooseMode or SavedCommandKind.NextDeal)
            {
                if (++deals > MaxDeals) return $"{which} starts deal {Number(deals)}, more than a game has";
                (cards, passes) = (0, 0);
            }
            if (c.Kind == SavedCommandKind.Play && ++cards > DeckCards) return $"{which} lays card {Number(cards)} of a deal of {Number(DeckCards)}";
            if (c.Kind == SavedCommandKind.Pass && ++passes > DeckCards * (Seats - 1)) return $"{which} passes more often than a deal allows";
            if (c.Draws < draws) return $"{which} comes after more draws than were saved";
            if (c.Draws - draws > MaxDrawsBetweenCommands) return $"{which} comes after {Number(c.Draws - draws)} draws, more than a game makes";
            draws = c.Draws;
        }
        return null;
    }

    static string? CommandProblem(SavedCommand c)
    {
        if (!Enum.IsDefined(c.Kind)) return $"is of no known kind ({Number((int)c.Kind)})";
        int lowestSeat = c.Kind == SavedCommandKind.ChooseMode ? -1 : 0;
        if (c.Seat < lowestSeat || c.Seat >= Seats) return $"names no seat ({Number(c.Seat)})";
        return c.Kind switch
        {
            SavedCommandKind.ChooseMode when !Names<GameMode>(c.Value) || c.Value == (int)GameMode.None => $"names no game mode ({Number(c.Value)})",
            SavedCommandKind.ChooseContract when !Names<Contract>(c.Value) || c.Value == (int)Contract.None => $"names no contract ({Number(c.Value)})",
            SavedCommandKind.Play when !IsCard(c.Value) => $"names no card ({Number(c.Value)})",
            _ => null,
        };
    }

    // Both enums are bytes: a larger number would wrap round to a known one.
    static bool Names<T>(int value) where T : struct, Enum => value is >= 0 and <= byte.MaxValue && Enum.IsDefined(typeof(T), (byte)value);

    static bool IsCard(int code) => code is >= 0 and <= byte.MaxValue && Enum.IsDefined(Card.FromCode(code).Suit) && Card.FromCode(code).Value is >= 2 and <= Card.Ace;

    static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
