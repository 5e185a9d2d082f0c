/*
 * Sorts single UTF-16 characters into bidirectional types, so that a line mixing Arabic, Hebrew,
 * Latin and numbers can be put into drawing order. A lookup goes from the cheapest test to the
 * broadest: a prebuilt ASCII table, the right-to-left blocks, a list of exceptions, then the
 * Unicode category. The answer depends on the character alone; resolving it against its neighbours
 * is left to the caller. Bracket mirroring and the test for undrawn controls are separate lookups
 * that share no state with the typing.
 */
using System.Globalization;

namespace Vantrel.Engine;

/// <summary>The bidirectional character types the reordering uses (no explicit embeddings or isolates).</summary>
internal enum BidiClass : byte
{
    /// <summary>
    /// The one-byte size matters: ArabicShaper.Shape reinterprets a byte buffer of n elements as n
    /// of these values, and a wider underlying type would leave that span too short for the line.
    /// </summary>
    L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON,
}

/// <summary>Bidirectional type of a character, from a short table of the scripts and signs a game text holds.</summary>
internal static class BidiClasses
{
    static readonly BidiClass[] Ascii = BuildAscii();

    public static BidiClass Of(char c)
    {
        if (c < 0x80) return Ascii[c];
        if (c >= '\u0590' && c <= '\u05FF') return ArabicLetters.IsMark(c) ? BidiClass.NSM : BidiClass.R;
        // The presentation-form ranges are needed because the shaper joins letters before
        // reordering. Joined beh U+FE91, for example, would otherwise reach the category fallback
        // as OtherLetter and come out as L. The last range stops at U+FEFE so that U+FEFF gets BN
        // below.
        if ((c >= '\u0600' && c <= '\u08FF') || (c >= '\uFB50' && c <= '\uFDFF') || (c >= '\uFE70' && c <= '\uFEFE'))
            return OfArabic(c);
        if (c >= '\uFB1D' && c <= '\uFB4F') return c == '\uFB1E' ? BidiClass.NSM : BidiClass.R;
        // These must precede the category fallback, which would answer differently: U+200E and
        // U+200F are Format and would become BN, and U+00A0 is a SpaceSeparator and would become
        // WS.
        switch (c)
        {
            case '\u00A0': case '\u202F': case '\u2044': return BidiClass.CS;
            case '\u00B0': case '\u00B1': case '\u00A2': case '\u00A3': case '\u00A4': case '\u00A5': return BidiClass.ET;
            case '\u00B2': case '\u00B3': case '\u00B9': return BidiClass.EN;
            case '\u200E': return BidiClass.L;
            case '\u200F': return BidiClass.R;
            case '\u2028': return BidiClass.WS;
            case '\u2029': case '\u0085': return BidiClass.B;
            case '\uFEFF': return BidiClass.BN;
        }
        if (c >= '\u2000' && c <= '\u200A') return BidiClass.WS;
        if (c >= '\u2030' && c <= '\u2034') return BidiClass.ET;
        if (c >= '\u20A0' && c <= '\u20CF') return BidiClass.ET;
        // A surrogate half matches no arm and becomes ON, while decimal digits of other scripts
        // count as L, not as numbers.
        return char.GetUnicodeCategory(c) switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => BidiClass.NSM,
            UnicodeCategory.Format or UnicodeCategory.Control => BidiClass.BN,
            UnicodeCategory.SpaceSeparator => BidiClass.WS,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber => BidiClass.L,
            _ => BidiClass.ON,
        };
    }

    static BidiClass OfArabic(char c)
    {
        // The two digit sets differ in type. With easternDigits on, '5' reaches here as U+0665 and
        // is AN, whereas U+06F5 is EN like ASCII '5'.
        if (c >= '\u0660' && c <= '\u0669') return BidiClass.AN;
        if (c >= '\u06F0' && c <= '\u06F9') return BidiClass.EN;
        return c switch
        {
            (>= '\u0600' and <= '\u0605') or '\u066B' or '\u066C' or '\u06DD' => BidiClass.AN,
            '\u060C' => BidiClass.CS,
            '\u0609' or '\u060A' or '\u066A' => BidiClass.ET,
            '\u060E' or '\u060F' or '\u06DE' or '\u06E9' or '\uFD3E' or '\uFD3F' => BidiClass.ON,
            _ => ArabicLetters.IsMark(c) ? BidiClass.NSM : BidiClass.AL,
        };
    }

    static BidiClass[] BuildAscii()
    {
        var t = new BidiClass[0x80];
        for (int i = 0; i < t.Length; i++)
        {
            char c = (char)i;
            // The control arm near the end takes only what the separator arms leave, so NUL is BN
            // but tab is S.
            t[i] = c switch
            {
                '\t' or '\v' or '\u001F' => BidiClass.S,
                '\n' or '\r' or '\u001C' or '\u001D' or '\u001E' => BidiClass.B,
                '\f' or ' ' => BidiClass.WS,
                '#' or '$' or '%' => BidiClass.ET,
                '+' or '-' => BidiClass.ES,
                ',' or '.' or '/' or ':' => BidiClass.CS,
                >= '0' and <= '9' => BidiClass.EN,
                >= 'A' and <= 'Z' or >= 'a' and <= 'z' => BidiClass.L,
                < ' ' or '\u007F' => BidiClass.BN,
                _ => BidiClass.ON,
            };
        }
        return t;
    }

    /// <summary>The character drawn in place of c on a right-to-left run: the other half of a bracket pair.</summary>
    public static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '\u00AB' => '\u00BB',
        '\u00BB' => '\u00AB',
        '\u2039' => '\u203A',
        '\u203A' => '\u2039',
        _ => c,
    };

    /// <summary>Invisible controls that steer joining or direction and are not drawn.</summary>
    public static bool IsInvisibleControl(char c) =>
        (c >= '\u200B' && c <= '\u200F') || c == '\u061C' || c == '\uFEFF' || (c >= '\u202A' && c <= '\u202E')
        || (c >= '\u2066' && c <= '\u2069');
}
