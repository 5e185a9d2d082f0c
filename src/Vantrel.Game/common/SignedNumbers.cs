using System.Globalization;

namespace Vantrel.Game.Common;

/// <summary>Points as a player reads them: the minus sign before the digits, inside Arabic lines too.</summary>
public static class SignedNumbers
{
    // The fonts the game finds all have the hyphen-minus; the typographic minus is missing from some.
    public const char Minus = '-';

    /// <summary>A left-to-right mark: in a right-to-left line the sign stays on the digits' left.</summary>
    const char LeftToRight = '\u200E';

    public static string Points(long value) =>
        value < 0 ? Minus + (-value).ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    public static string Points(double value, string format)
    {
        string digits = Math.Abs(value).ToString(format, CultureInfo.InvariantCulture);
        return value < 0 && digits.Any(c => c is >= '1' and <= '9') ? Minus + digits : digits;
    }

    /// <summary>For a number inside a line of Arabic that is still to be shaped.</summary>
    public static string InArabic(string points) => points.Length > 0 && points[0] == Minus ? LeftToRight + points : points;
}
