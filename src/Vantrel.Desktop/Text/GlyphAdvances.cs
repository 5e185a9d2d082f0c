namespace Vantrel.Desktop;

/// <summary>
/// Pen advances of one font atlas at its base size, kept in managed memory so text can be measured
/// off the render thread. Mirrors how the drawing code steps: a missing code point uses '?'.
/// </summary>
public sealed class GlyphAdvances
{
    readonly Dictionary<int, float> _advance;
    readonly float _fallback;

    public GlyphAdvances(int baseSize, IReadOnlyDictionary<int, float> advances)
    {
        BaseSize = baseSize;
        _advance = new Dictionary<int, float>(advances);
        _fallback = _advance.TryGetValue('?', out var q) ? q : baseSize * 0.5f;
    }

    public int BaseSize { get; }

    public bool Has(int codepoint) => _advance.ContainsKey(codepoint);

    /// <summary>Width of <paramref name="text"/> drawn at <paramref name="fontSize"/> pixels with no extra spacing.</summary>
    public float Measure(string text, float fontSize)
    {
        float sum = 0;
        foreach (var rune in text.EnumerateRunes())
            sum += _advance.TryGetValue(rune.Value, out var a) ? a : _fallback;
        return sum * fontSize / BaseSize;
    }
}
