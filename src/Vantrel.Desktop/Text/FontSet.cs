using System.Numerics;
using Raylib_cs;

namespace Vantrel.Desktop;

/// <summary>
/// The game's font on the GPU: one coverage atlas per base size, mipmapped (on the CPU) for smooth downscaling, with the
/// metrics the engine measures text by. Without a usable file, Raylib's built-in Latin font.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    /// <summary>Base sizes of the atlases: small labels, and large dialog and banner text.</summary>
    public static readonly int[] DefaultSizes = { 40, 96 };

    readonly Font[] _fonts;
    readonly bool _owned;
    int[] _buffer = new int[64];

    FontSet(Font[] fonts, bool owned, string description, GlyphAdvances[]? advances = null)
    {
        _fonts = fonts;
        _owned = owned;
        Description = description;
        Metrics = new FontMetrics(advances ?? Array.ConvertAll(fonts, Advances));
    }

    public FontMetrics Metrics { get; }

    /// <summary>The file in use, or "built-in".</summary>
    public string Description { get; }

    public bool IsBuiltIn => !_owned;

    /// <summary>Loads the chosen file at each size; on failure says so in one line and falls back to the built-in font.</summary>
    public static FontSet Load(FontChoice choice, IReadOnlyList<int> codepoints, IReadOnlyList<int>? sizes = null)
        => Upload(Prepare(choice, codepoints, sizes));

    /// <summary>
    /// The CPU half of loading: reads the files and rasterises every size into atlas images. Needs no window,
    /// so it can run on a worker while the window opens.
    /// </summary>
    /// <param name="charsets">What the files cover, when already known (kept from an earlier start).</param>
    public static PreparedFont Prepare(FontChoice choice, IReadOnlyList<int> codepoints, IReadOnlyList<int>? sizes = null,
        IReadOnlyDictionary<string, FontCharset>? charsets = null)
    {
        var prepared = new PreparedFont(choice);
        if (choice.Path is null) return prepared;

        var primary = FontSource.Open(choice.Path, codepoints, null, charsets?.GetValueOrDefault(choice.Path));
        if (primary is null)
        {
            prepared.Problem = $"could not read font {choice.Path}; using the built-in Latin font ({FontLocator.InstallHint})";
            return prepared;
        }
        if (!primary.CoversArabic) prepared.Warnings.Add($"font {choice.Path} has no Arabic letters; {FontLocator.InstallHint}");
        var missing = codepoints.Where(c => !primary.Codepoints.Contains(c)).ToArray();
        var companion = choice.Companion is not null && missing.Length > 0 ? FontSource.Open(choice.Companion, missing, primary, charsets?.GetValueOrDefault(choice.Companion)) : null;
        prepared.Name = companion is null ? choice.Path : $"{choice.Path} + {choice.Companion}";

        var wanted = (sizes ?? DefaultSizes).ToArray();
        var atlases = new PreparedAtlas?[wanted.Length];
        Parallel.For(0, wanted.Length, i => atlases[i] = Rasterise(wanted[i], primary, companion));
        prepared.Atlases.AddRange(atlases);
        return prepared;
    }

    /// <summary>The GPU half: uploads the prepared atlases. Runs on the window's thread.</summary>
    public static FontSet Upload(PreparedFont prepared)
    {
        foreach (var w in prepared.Choice.Warnings) DesktopLog.Line(w);
        foreach (var w in prepared.Warnings) DesktopLog.Line(w);
        if (prepared.Choice.Path is null) return BuiltIn();
        if (prepared.Problem is not null)
        {
            DesktopLog.Line(prepared.Problem);
            return BuiltIn();
        }

        // Arrays, not lists: generic code over the window library's structs is compiled at run time, on this thread.
        var fonts = new Font[prepared.Atlases.Count];
        var advances = new GlyphAdvances[fonts.Length];
        int loaded = 0;
        bool failed = false;
        foreach (var atlas in prepared.Atlases)
        {
            var font = failed || atlas is null ? null : ToTexture(atlas);
            if (font is null)
            {
                failed = true;
                atlas?.Free();
                continue;
            }
            advances[loaded] = atlas!.Advances;
            fonts[loaded++] = font.Value;
        }
        if (failed)
        {
            for (int i = 0; i < loaded; i++) Raylib.UnloadFont(fonts[i]);
            DesktopLog.Line($"could not load font {prepared.Choice.Path}; using the built-in Latin font ({FontLocator.InstallHint})");
            return BuiltIn();
        }
        return new FontSet(fonts, true, prepared.Name, advances);
    }

    /// <summary>Rasterises both files' glyphs at one size into a single atlas image.</summary>
    static PreparedAtlas? Rasterise(int size, FontSource primary, FontSource? companion)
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

        var image = GlyphAtlas.Pack(glyphs, count, padding, out var recs);
        // Drawing reads only the atlas: the glyphs' own images (several MB at the large size) can go.
        for (int i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        // Mipmaps made here, on the worker, cost nothing on the window's thread; made by the software
        // renderer at upload they took a tenth of a second.
        Raylib.ImageMipmaps(&image);
        return new PreparedAtlas(size, padding, count, glyphs, recs, image);
    }

    /// <summary>Uploads one atlas with its mipmaps; the glyph tables move into the font.</summary>
    static Font? ToTexture(PreparedAtlas atlas)
    {
        bool coverage = CoverageTexture.Available;
        var image = coverage ? atlas.Image : WhiteWithAlpha(atlas.Image);
        var font = new Font
        {
            BaseSize = atlas.Size,
            GlyphCount = atlas.Count,
            GlyphPadding = atlas.Padding,
            Glyphs = atlas.Glyphs,
            Recs = atlas.Recs,
            Texture = Raylib.LoadTextureFromImage(image),
        };
        Raylib.UnloadImage(image);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }
        if (coverage) CoverageTexture.Apply(font.Texture.Id);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Without a texture swizzle: the coverage atlas (all its mipmap levels) as white grey with coverage as alpha.</summary>
    static Image WhiteWithAlpha(Image coverage)
    {
        int total = 0;
        for (int level = 0; level < coverage.Mipmaps; level++)
            total += Raylib.GetPixelDataSize(Math.Max(1, coverage.Width >> level), Math.Max(1, coverage.Height >> level), PixelFormat.UncompressedGrayscale);
        var source = (byte*)coverage.Data;
        var data = (byte*)Raylib.MemAlloc((uint)(total * 2));
        for (int i = 0; i < total; i++)
        {
            data[2 * i] = 255;
            data[2 * i + 1] = source[i];
        }
        Raylib.UnloadImage(coverage);
        return coverage with { Data = data, Format = PixelFormat.UncompressedGrayAlpha };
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
