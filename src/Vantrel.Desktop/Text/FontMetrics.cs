using Vantrel.Engine;

namespace Vantrel.Desktop;

/// <summary>
/// The loaded font's sizes and metrics: text of a given size is drawn from the smallest atlas that is
/// not much smaller than it (downscaling stays crisp, upscaling blurs), and measured from the same one.
/// </summary>
public sealed class FontMetrics : ITextMeasurer
{
    readonly GlyphAdvances[] _atlases;

    /// <param name="atlases">One entry per atlas, smallest base size first.</param>
    public FontMetrics(IReadOnlyList<GlyphAdvances> atlases)
    {
        if (atlases.Count == 0) throw new ArgumentException("A font needs at least one atlas.", nameof(atlases));
        _atlases = atlases.OrderBy(a => a.BaseSize).ToArray();
    }

    public IReadOnlyList<GlyphAdvances> Atlases => _atlases;

    /// <summary>Index of the atlas that draws text of <paramref name="fontSize"/> pixels.</summary>
    public int Pick(float fontSize)
    {
        for (int i = 0; i < _atlases.Length; i++)
            if (_atlases[i].BaseSize >= fontSize * 0.85f) return i;
        return _atlases.Length - 1;
    }

    public float Measure(string text, float fontSize) => _atlases[Pick(fontSize)].Measure(text, fontSize);
}
