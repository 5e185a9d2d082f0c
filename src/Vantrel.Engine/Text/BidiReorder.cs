namespace Vantrel.Engine;

/// <summary>
/// The Unicode bidirectional algorithm for one line without explicit embeddings: resolves each character's
/// level and writes the line in display order, left to right, with brackets mirrored on right-to-left runs.
/// </summary>
internal static class BidiReorder
{
    /// <summary>Whether a line is laid out right to left: it holds a right-to-left letter.</summary>
    public static bool IsRightToLeft(ReadOnlySpan<char> line)
    {
        foreach (char c in line)
        {
            if (c < '\u0590') continue;
            var t = BidiClasses.Of(c);
            if (t is BidiClass.R or BidiClass.AL) return true;
        }
        return false;
    }

    /// <summary>
    /// Writes the line in display order to <paramref name="output"/> (at least as long as the line) and returns the
    /// number of characters written; invisible direction and joining controls are left out.
    /// </summary>
    public static int Reorder(ReadOnlySpan<char> line, bool rightToLeft, Span<BidiClass> types, Span<byte> levels,
        Span<int> order, Span<char> output)
    {
        int n = line.Length;
        types = types[..n];
        levels = levels[..n];
        order = order[..n];
        var sos = rightToLeft ? BidiClass.R : BidiClass.L;
        byte paragraph = rightToLeft ? (byte)1 : (byte)0;

        for (int i = 0; i < n; i++) types[i] = BidiClasses.Of(line[i]);
        ResolveWeak(types, sos);
        ResolveNeutral(types, sos, sos);

        for (int i = 0; i < n; i++)
        {
            var t = types[i];
            levels[i] = paragraph == 0
                ? t switch { BidiClass.R => (byte)1, BidiClass.AN or BidiClass.EN => (byte)2, _ => (byte)0 }
                : t is BidiClass.L or BidiClass.EN or BidiClass.AN ? (byte)2 : (byte)1;
        }
        ResetTrailingWhitespace(line, levels, paragraph);

        for (int i = 0; i < n; i++) order[i] = i;
        ReverseRuns(levels, order);
        KeepSurrogatePairsInOrder(line, levels, order);

        int o = 0;
        for (int v = 0; v < n; v++)
        {
            int i = order[v];
            char c = line[i];
            if (BidiClasses.IsInvisibleControl(c)) continue;
            output[o++] = (levels[i] & 1) == 1 ? BidiClasses.Mirror(c) : c;
        }
        return o;
    }

    static void ResolveWeak(Span<BidiClass> t, BidiClass sos)
    {
        int n = t.Length;
        // Marks and invisible controls take the type of what they follow.
        for (int i = 0; i < n; i++)
            if (t[i] is BidiClass.NSM or BidiClass.BN) t[i] = i == 0 ? sos : t[i - 1];

        // Digits after Arabic letters are Arabic numbers; then Arabic letters count as right to left.
        var strong = sos;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R or BidiClass.AL) strong = t[i];
            else if (t[i] == BidiClass.EN && strong == BidiClass.AL) t[i] = BidiClass.AN;
        }
        for (int i = 0; i < n; i++)
            if (t[i] == BidiClass.AL) t[i] = BidiClass.R;

        // A single separator inside a number belongs to it: 1.5, 3+4, ١٫٥.
        for (int i = 1; i + 1 < n; i++)
        {
            var before = t[i - 1];
            var after = t[i + 1];
            if (before != after) continue;
            if (before == BidiClass.EN && t[i] is BidiClass.ES or BidiClass.CS) t[i] = BidiClass.EN;
            else if (before == BidiClass.AN && t[i] == BidiClass.CS) t[i] = BidiClass.AN;
        }

        // Currency and percent signs next to a number join it.
        for (int i = 0; i < n; i++)
        {
            if (t[i] != BidiClass.ET) continue;
            int end = i;
            while (end < n && t[end] == BidiClass.ET) end++;
            bool nearNumber = (i > 0 && t[i - 1] == BidiClass.EN) || (end < n && t[end] == BidiClass.EN);
            for (int k = i; k < end; k++) t[k] = nearNumber ? BidiClass.EN : BidiClass.ON;
            i = end - 1;
        }
        for (int i = 0; i < n; i++)
            if (t[i] is BidiClass.ES or BidiClass.CS or BidiClass.ET) t[i] = BidiClass.ON;

        // European digits in left-to-right context read as left-to-right text.
        strong = sos;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R) strong = t[i];
            else if (t[i] == BidiClass.EN && strong == BidiClass.L) t[i] = BidiClass.L;
        }
    }

    static bool IsNeutral(BidiClass t) => t is BidiClass.ON or BidiClass.WS or BidiClass.S or BidiClass.B;

    static BidiClass Direction(BidiClass t) => t == BidiClass.L ? BidiClass.L : BidiClass.R;

    // Neutrals between two runs of one direction take it; otherwise they take the paragraph's.
    static void ResolveNeutral(Span<BidiClass> t, BidiClass sos, BidiClass eos)
    {
        int n = t.Length;
        for (int i = 0; i < n; i++)
        {
            if (!IsNeutral(t[i])) continue;
            int end = i;
            while (end < n && IsNeutral(t[end])) end++;
            var before = i == 0 ? sos : Direction(t[i - 1]);
            var after = end == n ? eos : Direction(t[end]);
            var resolved = before == after ? before : sos;
            for (int k = i; k < end; k++) t[k] = resolved;
            i = end - 1;
        }
    }

    // Spaces and tabs at the end of a line, and before a tab, stay at the paragraph level.
    static void ResetTrailingWhitespace(ReadOnlySpan<char> line, Span<byte> levels, byte paragraph)
    {
        bool trailing = true;
        for (int i = line.Length - 1; i >= 0; i--)
        {
            var t = BidiClasses.Of(line[i]);
            if (t is BidiClass.S or BidiClass.B)
            {
                levels[i] = paragraph;
                trailing = true;
            }
            else if (trailing && t is BidiClass.WS or BidiClass.BN)
                levels[i] = paragraph;
            else
                trailing = false;
        }
    }

    static void ReverseRuns(ReadOnlySpan<byte> levels, Span<int> order)
    {
        byte highest = 0;
        byte lowestOdd = byte.MaxValue;
        foreach (var l in levels)
        {
            if (l > highest) highest = l;
            if ((l & 1) == 1 && l < lowestOdd) lowestOdd = l;
        }
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (int i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level) continue;
                int end = i;
                while (end < order.Length && levels[order[end]] >= level) end++;
                order[i..end].Reverse();
                i = end;
            }
        }
    }

    // Reversal leaves a zero-width mark just left of its letter, where Arabic fonts draw it from, but it would
    // also swap the halves of a surrogate pair: put those back.
    static void KeepSurrogatePairsInOrder(ReadOnlySpan<char> line, ReadOnlySpan<byte> levels, Span<int> order)
    {
        for (int v = 0; v + 1 < order.Length; v++)
        {
            int i = order[v];
            if ((levels[i] & 1) == 1 && char.IsLowSurrogate(line[i]) && char.IsHighSurrogate(line[order[v + 1]]))
            {
                (order[v], order[v + 1]) = (order[v + 1], i);
                v++;
            }
        }
    }
}
