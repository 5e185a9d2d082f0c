using System.Security.Cryptography;
using System.Text;

namespace Vantrel.Tables;

/// <summary>A table's short key, such as K7QF-9M2A: eight letters and digits that cannot be mistaken for each other.</summary>
public static class TableKey
{
    const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    public static string New()
    {
        var text = new StringBuilder(9);
        for (int i = 0; i < 8; i++)
        {
            if (i == 4) text.Append('-');
            text.Append(Alphabet[RandomNumberGenerator.GetInt32(Alphabet.Length)]);
        }
        return text.ToString();
    }

    /// <summary>A key as typed: upper case, the look-alike letters read as their digits; false when it is no key.</summary>
    public static bool TryNormalize(string? text, out string key)
    {
        key = "";
        if (text is null || text.Length != 9 || text[4] != '-') return false;
        var sb = new StringBuilder(9);
        for (int i = 0; i < 9; i++)
        {
            char c = char.ToUpperInvariant(text[i]);
            if (i == 4) { sb.Append('-'); continue; }
            c = c switch { 'O' => '0', 'I' or 'L' => '1', _ => c };
            if (!Alphabet.Contains(c)) return false;
            sb.Append(c);
        }
        key = sb.ToString();
        return true;
    }

    /// <summary>Compares in constant time.</summary>
    public static bool Matches(string expected, string? given) =>
        given is not null && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(given));
}
