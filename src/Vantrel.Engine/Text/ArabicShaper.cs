using System.Buffers;

namespace Vantrel.Engine;

/// <summary>
/// Turns text in logical order into what a renderer drawing code points left to right should draw: Arabic letters
/// in their joined presentation forms, lam-alef ligatures, right-to-left runs reversed, Latin words and numbers kept
/// readable, brackets mirrored. Each line of a multi-line text is laid out on its own. A kept diacritic comes just
/// before (left of) its letter and must be drawn without advancing the pen.
/// </summary>
public static class ArabicShaper
{
    // Longer texts borrow their scratch buffers from the pool instead of the stack.
    const int StackLimit = 256;

    static readonly int[] AllCodepoints = BuildCodepoints();

    /// <summary>Every code point a shaped game text may hold, ascending: the glyphs a font atlas needs.</summary>
    public static IReadOnlyList<int> Codepoints => AllCodepoints;

    public static string Shape(string text) => Shape(text, keepDiacritics: true, easternDigits: false);

    public static string Shape(string text, ArabicShapingOptions options) =>
        Shape(text, options.KeepDiacritics, options.EasternDigits);

    public static string Shape(string text, bool keepDiacritics, bool easternDigits)
    {
        if (string.IsNullOrEmpty(text) || !NeedsShaping(text, easternDigits)) return text ?? "";

        int n = text.Length;
        char[]? rentedChars = null;
        byte[]? rentedBytes = null;
        int[]? rentedOrder = null;
        Span<char> chars = n <= StackLimit ? stackalloc char[3 * n] : (rentedChars = ArrayPool<char>.Shared.Rent(3 * n));
        Span<byte> bytes = n <= StackLimit ? stackalloc byte[2 * n] : (rentedBytes = ArrayPool<byte>.Shared.Rent(2 * n));
        Span<int> order = n <= StackLimit ? stackalloc int[n] : (rentedOrder = ArrayPool<int>.Shared.Rent(n));
        try
        {
            var scratch = new Scratch(chars[..n], chars.Slice(n, n),
                System.Runtime.InteropServices.MemoryMarshal.Cast<byte, BidiClass>(bytes[..n]), bytes.Slice(n, n), order);
            var output = chars.Slice(2 * n, n);
            int o = 0;
            int start = 0;
            while (true)
            {
                int newline = text.IndexOf('\n', start);
                int end = newline < 0 ? n : newline;
                bool carriageReturn = end > start && text[end - 1] == '\r';
                int lineEnd = carriageReturn ? end - 1 : end;
                o += ShapeLine(text.AsSpan(start, lineEnd - start), keepDiacritics, easternDigits, scratch, output[o..]);
                if (carriageReturn) output[o++] = '\r';
                if (newline < 0) break;
                output[o++] = '\n';
                start = newline + 1;
            }
            return new string(output[..o]);
        }
        finally
        {
            if (rentedChars != null) ArrayPool<char>.Shared.Return(rentedChars);
            if (rentedBytes != null) ArrayPool<byte>.Shared.Return(rentedBytes);
            if (rentedOrder != null) ArrayPool<int>.Shared.Return(rentedOrder);
        }
    }

    readonly ref struct Scratch(Span<char> prepared, Span<char> joined, Span<BidiClass> types, Span<byte> levels, Span<int> order)
    {
        public readonly Span<char> Prepared = prepared;
        public readonly Span<char> Joined = joined;
        public readonly Span<BidiClass> Types = types;
        public readonly Span<byte> Levels = levels;
        public readonly Span<int> Order = order;
    }

    // Text with nothing right to left, no marks and no digits to convert comes back as it is.
    static bool NeedsShaping(string text, bool easternDigits)
    {
        foreach (char c in text)
            if (c >= '\u0590' || (easternDigits && c >= '0' && c <= '9')) return true;
        return false;
    }

    static int ShapeLine(ReadOnlySpan<char> line, bool keepDiacritics, bool easternDigits, in Scratch s, Span<char> output)
    {
        int p = 0;
        foreach (char c in line)
        {
            if (!keepDiacritics && ArabicLetters.IsTashkeel(c)) continue;
            s.Prepared[p++] = easternDigits && c >= '0' && c <= '9' ? (char)('\u0660' + (c - '0')) : c;
        }
        var prepared = s.Prepared[..p];
        int m = Join(prepared, s.Joined);
        var joined = s.Joined[..m];
        return BidiReorder.Reorder(joined, BidiReorder.IsRightToLeft(joined), s.Types, s.Levels, s.Order, output);
    }

    /// <summary>Replaces each letter by the form its neighbours call for, in logical order; returns the length.</summary>
    static int Join(ReadOnlySpan<char> text, Span<char> output)
    {
        int o = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            var joining = ArabicLetters.Joining(c, out char isolated);
            if (isolated == '\0')
            {
                output[o++] = c;
                continue;
            }
            if (joining == ArabicJoining.None)
            {
                output[o++] = isolated;
                continue;
            }

            bool joinsBefore = ConnectsForward(text, i);
            int next = NextNonMark(text, i);
            if (c == ArabicLetters.Lam && next >= 0)
            {
                char ligature = ArabicLetters.LamAlef(text[next]);
                if (ligature != '\0')
                {
                    output[o++] = joinsBefore ? (char)(ligature + 1) : ligature;
                    for (int k = i + 1; k < next; k++) output[o++] = text[k];
                    i = next;
                    continue;
                }
            }

            bool joinsAfter = joining == ArabicJoining.Dual && next >= 0
                && ArabicLetters.Joining(text[next], out _) is ArabicJoining.Right or ArabicJoining.Dual or ArabicJoining.Causing;
            int form = joinsBefore ? (joinsAfter ? 3 : 1) : (joinsAfter ? 2 : 0);
            output[o++] = (char)(isolated + form);
        }
        return o;
    }

    // Whether the nearest non-mark character before i reaches out to the letter after it.
    static bool ConnectsForward(ReadOnlySpan<char> text, int i)
    {
        for (int k = i - 1; k >= 0; k--)
        {
            var joining = ArabicLetters.Joining(text[k], out _);
            if (joining == ArabicJoining.Transparent) continue;
            return joining is ArabicJoining.Dual or ArabicJoining.Causing;
        }
        return false;
    }

    static int NextNonMark(ReadOnlySpan<char> text, int i)
    {
        for (int k = i + 1; k < text.Length; k++)
            if (ArabicLetters.Joining(text[k], out _) != ArabicJoining.Transparent) return k;
        return -1;
    }

    static int[] BuildCodepoints()
    {
        var set = new SortedSet<int>();
        void Range(int from, int to)
        {
            for (int c = from; c <= to; c++) set.Add(c);
        }
        Range(0x20, 0x7E);
        foreach (int c in new[] { 0xA0, 0xAB, 0xB0, 0xBB, 0xD7, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026 })
            set.Add(c);
        Range(0x0600, 0x06FF);
        Range(0xFE70, 0xFE74);
        Range(0xFE76, 0xFEFC);
        for (int c = 0x0600; c <= 0x06FF; c++)
        {
            var joining = ArabicLetters.Joining((char)c, out char isolated);
            if (isolated < '\uFB50' || isolated > '\uFDFF') continue;
            Range(isolated, isolated + (joining == ArabicJoining.Dual ? 3 : 1));
        }
        return [.. set];
    }
}
