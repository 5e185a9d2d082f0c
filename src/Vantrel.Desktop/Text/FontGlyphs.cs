namespace Vantrel.Desktop;

/// <summary>
/// The code points the font atlases hold: the shaper's output alphabet without what shaped Arabic never
/// contains. The base letters are always replaced by their presentation forms, and the letters of other
/// languages written in Arabic script appear in no text of the game; leaving them out halves the glyphs to
/// rasterise and upload at every start.
/// </summary>
public static class FontGlyphs
{
    public static IReadOnlyList<int> Drawn { get; } = Vantrel.Engine.ArabicShaper.Codepoints.Where(Kept).ToArray();

    static bool Kept(int c) => c < 0x600 || c >= 0xFE70
        // Comma, semicolon, question mark, tatweel, the vowel marks, the digits and their signs, the full stop.
        || c is 0x060C or 0x061B or 0x061F or 0x0640 or (>= 0x064B and <= 0x0652) or (>= 0x0660 and <= 0x066D) or 0x06D4
        || c is >= 0x06F0 and <= 0x06F9;
}
