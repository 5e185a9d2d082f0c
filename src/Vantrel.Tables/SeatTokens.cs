using System.Security.Cryptography;

namespace Vantrel.Tables;

/// <summary>Seat tokens: 128 random bits, written as 32 hex digits.</summary>
public static class SeatTokens
{
    public const int Bytes = 16;

    public static byte[] New() => RandomNumberGenerator.GetBytes(Bytes);

    public static string Text(byte[] token) => Convert.ToHexStringLower(token);

    /// <summary>What a table keeps of a token (or a key): its SHA-256, from which it cannot be found again.</summary>
    public static byte[] Hash(ReadOnlySpan<byte> secret) => SHA256.HashData(secret);

    /// <summary>Reads a token's text; null for anything that is not 32 hex digits.</summary>
    public static byte[]? Parse(string? text)
    {
        if (text is null || text.Length != Bytes * 2) return null;
        foreach (char c in text)
            if (!char.IsAsciiHexDigit(c)) return null;
        return Convert.FromHexString(text);
    }
}
