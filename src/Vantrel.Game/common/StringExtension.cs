using Vantrel.Engine;

namespace Vantrel.Game.Common;

/// <summary>Text helpers: Arabic display preparation and word counting.</summary>
public static class StringExtension
{
    static readonly char[] WordBreaks = [' ', '.', '?'];

    /// <summary>The text shaped for display, right to left, keeping diacritics and writing Eastern digits as asked.</summary>
    public static string FixAr(this string text, bool tashkeel, bool hinduNumbers) =>
        ArabicShaper.Shape(text, keepDiacritics: tashkeel, easternDigits: hinduNumbers);

    /// <summary>The number of non-empty pieces between blanks, full stops and question marks.</summary>
    public static int WordCount(this string text)
    {
        int count = 0;
        bool inWord = false;
        foreach (char c in text)
        {
            bool isBreak = Array.IndexOf(WordBreaks, c) >= 0;
            if (!isBreak && !inWord) count++;
            inWord = !isBreak;
        }
        return count;
    }
}
