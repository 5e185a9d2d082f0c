using System.Security.Cryptography;

namespace Vantrel.Tables;

/// <summary>One seat of a table: its plan, its player's token and name, its connection and whether the computer stands in.</summary>
sealed class TableSeat(int index, SeatPlan plan)
{
    public int Index { get; } = index;
    public SeatPlan Plan { get; } = plan;
    /// <summary>The SHA-256 of the seat's token: the token itself is handed to its player and kept nowhere.</summary>
    public byte[]? TokenHash { get; set; }
    public string Name { get; set; } = plan.Human ? "" : plan.Name;
    public ISeatLink? Link { get; set; }
    public bool Away { get; set; }
    public bool ComputerPlays { get; set; }
    public int Drops { get; set; }
    public ITimer? GraceTimer { get; set; }
    public bool Joined => TokenHash is not null;

    /// <summary>The computer decides this seat's moves: a computer seat, or a human seat past its grace.</summary>
    public bool ComputerMoves => !Plan.Human || ComputerPlays;

    /// <summary>Compares in constant time, so the answer's timing says nothing of the token.</summary>
    public bool HasToken(byte[] token) => TokenHash is not null && CryptographicOperations.FixedTimeEquals(TokenHash, SeatTokens.Hash(token));
}
