namespace Vantrel.Trix;

/// <summary>
/// A computer player: sees the game from its seat only and answers with a card and, as kingdom owner, a
/// contract. Chance comes from the game's stream, so a seed replays the same choices.
/// </summary>
public interface IComputerPlayer
{
    /// <summary>The card to play now; no card (in Trix) to pass.</summary>
    Card ChooseCard(in SeatView view, GameStream stream);

    /// <summary>The contract to play, as the owner choosing; None when none is left.</summary>
    Contract ChooseContract(in SeatView view, GameStream stream);

    /// <summary>Asked in the doubling phase: a card to double, or none to double nothing (more).</summary>
    Card ChooseDouble(in SeatView view, GameStream stream) => default;
}
