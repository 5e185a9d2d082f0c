using Raylib_cs;

namespace Vantrel.Desktop;

/// <summary>
/// One font file's bytes and the code points to take from it. A companion source is scaled and
/// shifted so its glyphs match the primary font's em size and baseline.
/// </summary>
public sealed unsafe class FontSource
{
    readonly byte[] _data;
    readonly FontFileMetrics? _metrics;
    readonly FontSource? _match;

    FontSource(byte[] data, int[] codepoints, bool coversArabic, FontFileMetrics? metrics, FontSource? match)
    {
        _data = data;
        Codepoints = codepoints.ToHashSet();
        CodepointList = codepoints;
        CoversArabic = coversArabic;
        _metrics = metrics;
        _match = match;
    }

    public HashSet<int> Codepoints { get; }
    int[] CodepointList { get; }
    public bool CoversArabic { get; }

    /// <summary>Reads the file; keeps only the wanted code points fontconfig says it has (or <paramref name="known"/> when already asked). Null when unreadable.</summary>
    public static FontSource? Open(string path, IReadOnlyList<int> wanted, FontSource? match, FontCharset? known = null)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var charset = known ?? FontCharset.Query(path);
        var present = charset is null ? wanted.ToArray() : wanted.Where(charset.Contains).ToArray();
        if (present.Length == 0) present = wanted.ToArray();
        return new FontSource(data, present, charset?.CoversArabic ?? true, FontFileMetrics.Read(data), match);
    }

    /// <summary>Glyph bitmaps for the line height <paramref name="size"/>, allocated by Raylib (the font frees them).</summary>
    public GlyphInfo* Rasterise(int size, out int count)
    {
        count = CodepointList.Length;
        float height = size;
        float shift = 0;
        if (_match?._metrics is { } target && _metrics is { } own)
        {
            // Same em size as the primary font, and the same baseline in the line box.
            height = size * target.EmPixels(1) / own.EmPixels(1);
            shift = target.Baseline(size) - own.Baseline(height);
        }
        GlyphInfo* glyphs;
        fixed (byte* d = _data)
        fixed (int* cps = CodepointList)
            glyphs = Raylib.LoadFontData(d, _data.Length, (int)MathF.Round(height), cps, count, FontType.Default);
        if (glyphs == null) count = 0;
        else if (shift != 0)
            for (int i = 0; i < count; i++) glyphs[i].OffsetY += (int)MathF.Round(shift);
        return glyphs;
    }
}
