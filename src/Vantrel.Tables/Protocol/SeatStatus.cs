namespace Vantrel.Tables.Protocol;

/// <summary>Who sits at a seat: "human", "ease", "hard" or "superhard"; its name; whether its player is away or the computer stands in.</summary>
public sealed record SeatStatus(string Kind, string Name, bool Joined, bool Away, bool ComputerPlays);
