namespace Vantrel.Tables.Protocol;

/// <summary>
/// The game as one seat sees it: its own hand and what it may play, and the public facts (the trick, the cards
/// played this deal, each seat's card count, points, place and total, the owner's contracts left). Never another
/// seat's hand.
/// </summary>
public sealed record SeatViewMessage(
    int Seat,
    string Phase,
    string Mode,
    string Contract,
    int Owner,
    int Turn,
    int Deal,
    string[] Hand,
    string[] Legal,
    bool CanPass,
    string[] Trick,
    int TrickLeader,
    string[] Pile,
    int[] HandCounts,
    int[] Points,
    int[] Places,
    int[] Totals,
    string[] ContractsLeft,
    SeatStatus[] Seats);
