/*
 * Makes a typed name fit to show, one rune at a time, and falls back to a numbered name when
 * nothing visible is left.
 */
using System.Globalization;
using System.Text;
using Vantrel.Tables.Protocol;

namespace Vantrel.Tables;

/// <summary>A player's name as others see it: letters, digits, marks, spaces and punctuation, cut to a short length.</summary>
public static class PlayerNames
{
    public static string Clean(string? name, int seat)
    {
        var text = new StringBuilder();
        foreach (var rune in (name ?? "").EnumerateRunes())
        {
            // Tested before a whole rune is added, so a surrogate pair is never split; at 23 chars
            // it still goes in, making 25.
            if (text.Length >= Wire.MaxName) break;
            // Must precede the category test, which would drop tabs and line breaks as controls:
            // "A\tB" becomes "A B".
            if (Rune.IsWhiteSpace(rune))
            {
                text.Append(' ');
                continue;
            }
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator) continue;
            text.Append(rune.ToString());
        }
        var clean = text.ToString().Trim();
        return clean.Length > 0 ? clean : "Player " + (seat + 1).ToString(CultureInfo.InvariantCulture);
    }
}
