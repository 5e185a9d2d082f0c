using System.Numerics;
using Raylib_cs;

namespace Vantrel.Desktop;

/// <summary>
/// The game's font on the GPU: one atlas per base size, mipmapped for smooth downscaling, with the
/// metrics the engine measures text by. Without a usable file, Raylib's built-in Latin font.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    /// <summary>Base sizes of the atlases: small labels, and large dialog and banner text.</summary>
    public static readonly int[] DefaultSizes = { 40, 96 };

    readonly Font[] _fonts;
    readonly bool _owned;
    int[] _buffer = new int[64];

    FontSet(Font[] fonts, bool owned, string description)
    {
        _fonts = fonts;
        _owned = owned;
        Description = description;
        Metrics = new FontMetrics(fonts.Select(Advances).ToArray());
    }

    public FontMetrics Metrics { get; }

    /// <summary>The file in use, or "built-in".</summary>
    public string Description { get; }

    public bool IsBuiltIn => !_owned;

    /// <summary>Loads the chosen file at each size; on failure says so in one line and falls back to the built-in font.</summary>
    public static FontSet Load(FontChoice choice, IReadOnlyList<int> codepoints, IReadOnlyList<int>? sizes = null)
    {
        foreach (var w in choice.Warnings) DesktopLog.Line(w);
        if (choice.Path is null) return BuiltIn();

        var primary = FontSource.Open(choice.Path, codepoints, null);
        if (primary is null)
        {
            DesktopLog.Line($"could not read font {choice.Path}; using the built-in Latin font ({FontLocator.InstallHint})");
            return BuiltIn();
        }
        if (!primary.CoversArabic) DesktopLog.Line($"font {choice.Path} has no Arabic letters; {FontLocator.InstallHint}");
        var missing = codepoints.Where(c => !primary.Codepoints.Contains(c)).ToArray();
        var companion = choice.Companion is not null && missing.Length > 0 ? FontSource.Open(choice.Companion, missing, primary) : null;

        var fonts = new List<Font>();
        foreach (var size in sizes ?? DefaultSizes)
        {
            var font = Build(size, primary, companion);
            if (font is null)
            {
                foreach (var f in fonts) Raylib.UnloadFont(f);
                DesktopLog.Line($"could not load font {choice.Path}; using the built-in Latin font ({FontLocator.InstallHint})");
                return BuiltIn();
            }
            fonts.Add(font.Value);
        }
        var name = companion is null ? choice.Path : $"{choice.Path} + {choice.Companion}";
        return new FontSet(fonts.ToArray(), true, name);
    }

    /// <summary>Rasterises both files' glyphs at one size into a single mipmapped atlas.</summary>
    static Font? Build(int size, FontSource primary, FontSource? companion)
    {
        const int padding = 4;
        var a = primary.Rasterise(size, out int countA);
        if (a == null || countA == 0) return null;
        int countB = 0;
        var b = companion is null ? null : companion.Rasterise(size, out countB);
        int count = countA + countB;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (int i = 0; i < countA; i++) glyphs[i] = a[i];
        for (int i = 0; i < countB; i++) glyphs[countA + i] = b[i];
        Raylib.MemFree(a);
        if (b != null) Raylib.MemFree(b);

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, padding, 0);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    static FontSet BuiltIn() => new(new[] { Raylib.GetFontDefault() }, false, "built-in");

    static GlyphAdvances Advances(Font font)
    {
        var map = new Dictionary<int, float>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            map[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        }
        return new GlyphAdvances(font.BaseSize, map);
    }

    /// <summary>Draws one shaped line left to right with its top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(string text, Vector2 topLeft, float fontSize, Raylib_cs.Color tint)
    {
        if (_buffer.Length < text.Length) _buffer = new int[Math.Max(text.Length, _buffer.Length * 2)];
        int n = 0;
        foreach (var rune in text.EnumerateRunes()) _buffer[n++] = rune.Value;
        var font = _fonts[Metrics.Pick(fontSize)];
        fixed (int* p = _buffer) Raylib.DrawTextCodepoints(font, p, n, topLeft, fontSize, 0f, tint);
    }

    public void Dispose()
    {
        if (!_owned) return;
        foreach (var f in _fonts) Raylib.UnloadFont(f);
    }
}
