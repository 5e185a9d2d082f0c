using System.Globalization;

namespace Vantrel.Desktop;

/// <summary>The code points a font file covers, as fontconfig reports them ("20-7e a0-17f 600").</summary>
public sealed class FontCharset
{
    readonly List<(int First, int Last)> _ranges;

    FontCharset(List<(int, int)> ranges) => _ranges = ranges;

    public static FontCharset? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var ranges = new List<(int, int)>();
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split('-');
            if (parts.Length is < 1 or > 2) return null;
            if (!int.TryParse(parts[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int first)) return null;
            int last = first;
            if (parts.Length == 2 && !int.TryParse(parts[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out last)) return null;
            ranges.Add((first, last));
        }
        return ranges.Count == 0 ? null : new FontCharset(ranges);
    }

    /// <summary>Asks fontconfig about a file; null when fontconfig is missing or does not know the file.</summary>
    public static FontCharset? Query(string path)
        => Parse(ProcessRunner.Run("fc-query", new[] { "-f", "%{charset}\n", path })?.Split('\n')[0]);

    public bool Contains(int codepoint)
    {
        foreach (var (first, last) in _ranges)
            if (codepoint >= first && codepoint <= last) return true;
        return false;
    }

    /// <summary>Has the Arabic letters and the isolated, final, initial and medial forms the shaper emits.</summary>
    public bool CoversArabic => Contains(0x627) && Contains(0x644) && Contains(0xFE8D) && Contains(0xFEDF) && Contains(0xFEFB);
}
