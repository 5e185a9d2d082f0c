using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>
/// Breaks logical (unshaped) text into lines that fit a width, then shapes each line: the shaper works per line,
/// so wrapping a shaped string would put its words in the wrong order.
/// </summary>
public static class ArabicWrap
{
    public static string Shape(string logical, float maxWidth, float fontSize, ITextMeasurer measurer)
    {
        var shaped = new List<string>();
        foreach (var paragraph in logical.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
            foreach (var line in Lines(paragraph, maxWidth, fontSize, measurer)) shaped.Add(line.FixAr(false, false));
        return string.Join('\n', shaped);
    }

    /// <summary>The logical lines of one paragraph; a single word wider than the width keeps a line to itself.</summary>
    public static List<string> Lines(string paragraph, float maxWidth, float fontSize, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measurer.Measure(candidate.FixAr(false, false), fontSize) > maxWidth)
            {
                lines.Add(line);
                line = word;
            }
            else line = candidate;
        }
        lines.Add(line);
        return lines;
    }
}
