using Raylib_cs;

namespace Vantrel.Desktop;

/// <summary>A font read and rasterised on the CPU, waiting to be uploaded once the window exists.</summary>
public sealed class PreparedFont
{
    internal PreparedFont(FontChoice choice)
    {
        Choice = choice;
        Name = choice.Path ?? "built-in";
    }

    public FontChoice Choice { get; }
    internal string Name { get; set; }
    internal string? Problem { get; set; }
    internal List<string> Warnings { get; } = new();
    internal List<PreparedAtlas?> Atlases { get; } = new();
}

/// <summary>One size's glyph tables and atlas image, in Raylib's memory until uploaded.</summary>
internal sealed unsafe class PreparedAtlas(int size, int padding, int count, GlyphInfo* glyphs, Rectangle* recs, Image image)
{
    public int Size { get; } = size;
    public int Padding { get; } = padding;
    public int Count { get; } = count;
    public GlyphInfo* Glyphs { get; } = glyphs;
    public Rectangle* Recs { get; } = recs;
    public Image Image { get; } = image;

    /// <summary>The pen advances, worked out here on the CPU so the window's thread does not.</summary>
    public GlyphAdvances Advances { get; } = AdvancesOf(size, count, glyphs, recs);

    static GlyphAdvances AdvancesOf(int size, int count, GlyphInfo* glyphs, Rectangle* recs)
    {
        var map = new Dictionary<int, float>(count);
        for (int i = 0; i < count; i++) map[glyphs[i].Value] = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : recs[i].Width;
        return new GlyphAdvances(size, map);
    }

    /// <summary>Frees what was never uploaded.</summary>
    public void Free()
    {
        for (int i = 0; i < Count; i++) Raylib.UnloadImage(Glyphs[i].Image);
        Raylib.MemFree(Glyphs);
        Raylib.MemFree(Recs);
        Raylib.UnloadImage(Image);
    }
}
