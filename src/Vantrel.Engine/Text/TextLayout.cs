namespace Vantrel.Engine;

/// <summary>Line breaking for already shaped text (right-to-left text is stored in display order).</summary>
public static class TextLayout
{
    /// <summary>
    /// Splits at '\n' and, when <paramref name="maxWidth"/> is positive, at spaces so each line fits.
    /// A right-to-left line in display order reads from its right end, so its first line takes the
    /// words at the end of the string.
    /// </summary>
    public static void Split(string text, ITextMeasurer measurer, float fontSize, float maxWidth, List<string> lines)
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', start);
            string para = nl < 0 ? text[start..] : text[start..nl];
            if (para.EndsWith('\r')) para = para[..^1];
            if (maxWidth > 0 && para.Length > 0 && measurer.Measure(para, fontSize) > maxWidth) Wrap(para, measurer, fontSize, maxWidth, lines);
            else lines.Add(para);
            if (nl < 0) break;
            start = nl + 1;
        }
    }

    static void Wrap(string para, ITextMeasurer measurer, float fontSize, float maxWidth, List<string> lines)
    {
        var words = para.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        bool rtl = IsRightToLeft(para);
        if (rtl) Array.Reverse(words);
        var line = new List<string>();
        foreach (var word in words)
        {
            line.Add(word);
            if (line.Count > 1 && measurer.Measure(Join(line, rtl), fontSize) > maxWidth)
            {
                line.RemoveAt(line.Count - 1);
                lines.Add(Join(line, rtl));
                line.Clear();
                line.Add(word);
            }
        }
        if (line.Count > 0) lines.Add(Join(line, rtl));
    }

    static string Join(List<string> words, bool rtl)
    {
        if (!rtl) return string.Join(' ', words);
        var copy = words.ToArray();
        Array.Reverse(copy);
        return string.Join(' ', copy);
    }

    /// <summary>Whether every line fits the width and the block fits the height.</summary>
    public static bool Fits(IReadOnlyList<string> lines, ITextMeasurer measurer, float fontSize, float lineSpacing, float width, float height)
    {
        if (height > 0 && BlockHeight(lines.Count, fontSize, lineSpacing) > height + 0.5f) return false;
        if (width <= 0) return true;
        for (int i = 0; i < lines.Count; i++)
            if (measurer.Measure(lines[i], fontSize) > width + 0.5f) return false;
        return true;
    }

    /// <summary>Height of a block of lines: the first line's font size plus the spacing of the rest.</summary>
    public static float BlockHeight(int lineCount, float fontSize, float lineSpacing)
        => lineCount <= 0 ? 0 : fontSize + (lineCount - 1) * fontSize * lineSpacing;

    /// <summary>Arabic letters (base or presentation forms) make a line right-to-left.</summary>
    public static bool IsRightToLeft(string s)
    {
        foreach (char c in s)
            if ((c >= '\u0600' && c <= '\u06FF') || (c >= '\uFB50' && c <= '\uFDFF') || (c >= '\uFE70' && c <= '\uFEFF')) return true;
        return false;
    }
}
