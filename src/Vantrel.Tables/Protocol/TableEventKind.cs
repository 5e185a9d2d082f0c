namespace Vantrel.Tables.Protocol;

/// <summary>What happened at the table, as every seat hears it.</summary>
public enum TableEventKind
{
    ModeChosen = 1,
    /// <summary>A deal: Value is its number, Seat the dealer; Cards this seat's own hand only.</summary>
    Dealt,
    OwnerFound,
    ContractChosen,
    TurnChanged,
    CardPlayed,
    TrickTaken,
    Passed,
    FinishedTrix,
    DealScored,
    KingdomPassed,
    GameOver,
    /// <summary>A seat's connection dropped; its seat waits for it.</summary>
    SeatAway,
    /// <summary>The seat is back with its player.</summary>
    SeatBack,
    /// <summary>The seat's grace ran out: the computer plays it (Value is the level).</summary>
    ComputerPlays,
    /// <summary>The seat's turn timer ran out and the table played its move.</summary>
    TimedOut,
    /// <summary>A player took a free seat (Text is the name).</summary>
    SeatTaken,
}
