namespace Vantrel.Engine;

/// <summary>How a character connects to its neighbours in cursive Arabic script.</summary>
internal enum ArabicJoining : byte
{
    /// <summary>Connects to neither side (hamza, Latin, digits, spaces).</summary>
    None,
    /// <summary>Connects only to the letter before it (alef, dal, reh, waw...): isolated and final forms.</summary>
    Right,
    /// <summary>Connects on both sides: isolated, final, initial and medial forms.</summary>
    Dual,
    /// <summary>Makes its neighbours connect without changing shape itself (tatweel, zero-width joiner).</summary>
    Causing,
    /// <summary>Skipped when looking for a neighbour (diacritics).</summary>
    Transparent,
}

/// <summary>Joining types and presentation forms of the Arabic letters the shaper knows.</summary>
internal static class ArabicLetters
{
    public const char Lam = '\u0644';

    const char First = '\u0621';
    const char Last = '\u064A';

    // Isolated form in Presentation Forms-B of each letter U+0621..U+064A; final, initial and medial follow it.
    // Zero marks a code point without forms (unassigned letters, tatweel).
    static readonly ushort[] FormsB =
    [
        0xFE80, 0xFE81, 0xFE83, 0xFE85, 0xFE87, 0xFE89, 0xFE8D, 0xFE8F, // hamza .. beh
        0xFE93, 0xFE95, 0xFE99, 0xFE9D, 0xFEA1, 0xFEA5, 0xFEA9, 0xFEAB, // teh marbuta .. thal
        0xFEAD, 0xFEAF, 0xFEB1, 0xFEB5, 0xFEB9, 0xFEBD, 0xFEC1, 0xFEC5, // reh .. zah
        0xFEC9, 0xFECD, 0, 0, 0, 0, 0, 0,                               // ain, ghain, U+063B..U+0640
        0xFED1, 0xFED5, 0xFED9, 0xFEDD, 0xFEE1, 0xFEE5, 0xFEE9, 0xFEED, // feh .. waw
        0xFEEF, 0xFEF1,                                                 // alef maksura, yeh
    ];

    /// <summary>Joining type of a character; for a letter with presentation forms also its isolated form.</summary>
    public static ArabicJoining Joining(char c, out char isolated)
    {
        isolated = '\0';
        if (c >= First && c <= Last)
        {
            isolated = (char)FormsB[c - First];
            return c switch
            {
                '\u0621' => ArabicJoining.None,
                '\u0640' => ArabicJoining.Causing,
                '\u0622' or '\u0623' or '\u0624' or '\u0625' or '\u0627' or '\u0629' or '\u062F' or '\u0630'
                    or '\u0631' or '\u0632' or '\u0648' or '\u0649' => ArabicJoining.Right,
                _ when isolated == '\0' => ArabicJoining.None,
                _ => ArabicJoining.Dual,
            };
        }

        switch (c)
        {
            case '\u0671': isolated = '\uFB50'; return ArabicJoining.Right;  // alef wasla
            case '\u067E': isolated = '\uFB56'; return ArabicJoining.Dual;   // peh
            case '\u0686': isolated = '\uFB7A'; return ArabicJoining.Dual;   // tcheh
            case '\u0698': isolated = '\uFB8A'; return ArabicJoining.Right;  // jeh
            case '\u06A4': isolated = '\uFB6A'; return ArabicJoining.Dual;   // veh
            case '\u06A9': isolated = '\uFB8E'; return ArabicJoining.Dual;   // keheh
            case '\u06AF': isolated = '\uFB92'; return ArabicJoining.Dual;   // gaf
            case '\u06CC': isolated = '\uFBFC'; return ArabicJoining.Dual;   // farsi yeh
            case '\u200D': return ArabicJoining.Causing;
        }
        return IsMark(c) ? ArabicJoining.Transparent : ArabicJoining.None;
    }

    /// <summary>The isolated lam-alef ligature for an alef that follows lam, or '\0'; the final form is one above.</summary>
    public static char LamAlef(char alef) => alef switch
    {
        '\u0622' => '\uFEF5',
        '\u0623' => '\uFEF7',
        '\u0625' => '\uFEF9',
        '\u0627' => '\uFEFB',
        _ => '\0',
    };

    /// <summary>The harakat, tanween, shadda, sukun and Quranic marks that the "no diacritics" option removes.</summary>
    public static bool IsTashkeel(char c) =>
        (c >= '\u064B' && c <= '\u065F') || c == '\u0670' || (c >= '\u0610' && c <= '\u061A')
        || (c >= '\u06D6' && c <= '\u06DC') || (c >= '\u06DF' && c <= '\u06E4') || c == '\u06E7' || c == '\u06E8'
        || (c >= '\u06EA' && c <= '\u06ED');

    /// <summary>A combining mark drawn over or under the character before it.</summary>
    public static bool IsMark(char c)
    {
        if (c < '\u0300') return false;
        var cat = char.GetUnicodeCategory(c);
        return cat is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.EnclosingMark;
    }
}
