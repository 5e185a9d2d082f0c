namespace Vantrel.Desktop;

/// <summary>How to open the window.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Vantrel";

    /// <summary>The size came from the command line: it wins over the size kept from the last run.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Open maximised, as the window was left last time.</summary>
    public bool Maximized { get; init; }

    /// <summary>Font file chosen on the command line; null lets <see cref="FontLocator"/> decide.</summary>
    public string? FontPath { get; init; }

    /// <summary>Where fontconfig's font choice is kept between starts; none asks fontconfig every time.</summary>
    public string? FontCacheFolder { get; init; }

    /// <summary>Code points the font atlases hold; none means what shaped game texts contain (<see cref="FontGlyphs.Drawn"/>, worked out on the font's worker).</summary>
    public IReadOnlyList<int>? Codepoints { get; init; }

    /// <summary>Open the audio device; off for benchmarks and tests that do not listen.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Wait for the display's refresh; off when measuring raw frame times.</summary>
    public bool VSync { get; init; } = true;
}
