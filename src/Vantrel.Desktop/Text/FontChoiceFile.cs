using System.Globalization;

namespace Vantrel.Desktop;

/// <summary>
/// What font-choice.txt must look like to be used: its version line, the state of the fonts it was made in, the
/// chosen file, the companion (or an empty line) and each file's coverage as code point ranges.
/// </summary>
public static class FontChoiceFile
{
    public const string Version = "vantrel-font-choice 1";
    const string VersionPrefix = "vantrel-font-choice ";
    const int MaxCodepoint = 0x10FFFF;
    const int MaxPath = 4096;

    /// <summary>Whether the text is a font choice of another version of the game: not damaged, only to be asked again.</summary>
    public static bool IsOtherVersion(string[] lines) => lines.Length > 0 && lines[0] != Version && lines[0].StartsWith(VersionPrefix, StringComparison.Ordinal);

    /// <summary>Null when the lines hold a font choice of this version; else what is wrong, in a few words.</summary>
    public static string? Problem(string[] lines)
    {
        if (lines.Length == 0 || lines[0] != Version) return "it does not start with " + Version;
        if (lines.Length < 5) return "it has fewer lines than a font choice";
        if (!IsFontPath(lines[2])) return "it names no font file";
        if (lines[3].Length > 0 && !IsFontPath(lines[3])) return "its second font is not a file path";
        if (RangesProblem(lines[4]) is { } first) return "the first font's coverage " + first;
        if (lines[3].Length > 0 && (lines.Length < 6 || RangesProblem(lines[5]) is not null)) return "the second font's coverage is missing or damaged";
        return null;
    }

    static bool IsFontPath(string path) => path.Length is > 0 and <= MaxPath && Path.IsPathFullyQualified(path) && !path.Any(char.IsControl);

    static string? RangesProblem(string text)
    {
        var tokens = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0) return "is empty";
        foreach (var token in tokens)
        {
            var parts = token.Split('-');
            if (parts.Length > 2 || !Codepoint(parts[0], out int first)) return $"holds \"{token}\"";
            int last = first;
            if (parts.Length == 2 && !Codepoint(parts[1], out last)) return $"holds \"{token}\"";
            if (last < first) return $"holds a reversed range \"{token}\"";
        }
        return null;
    }

    static bool Codepoint(string hex, out int value) =>
        int.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value) && value is >= 0 and <= MaxCodepoint;
}
