namespace Vantrel.Engine;

/// <summary>
/// Already shaped text inside the element's rectangle: lines split at '\n' (and, with <see cref="wrap"/>,
/// at spaces to fit the width), the block centred vertically, each line aligned left, centre or right.
/// Sizes are canvas units.
/// </summary>
public sealed class UIText : UIGraphic
{
    string _text = "";
    float _fontSize = 32;
    TextAlign _alignment = TextAlign.Center;
    float _lineSpacing = 1.2f;
    bool _wrap;
    bool _shrinkToFit;
    float _minFontSize = 12;
    bool _shadow;
    internal readonly TextLines Cache = new();

    public UIText() => raycastTarget = false;

    public string text { get => _text; set { _text = value ?? ""; World.MarkDirty(); } }
    public float fontSize { get => _fontSize; set { _fontSize = Math.Max(1, value); World.MarkDirty(); } }
    public TextAlign alignment { get => _alignment; set { _alignment = value; World.MarkDirty(); } }

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float lineSpacing { get => _lineSpacing; set { _lineSpacing = value; World.MarkDirty(); } }

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool wrap { get => _wrap; set { _wrap = value; World.MarkDirty(); } }

    /// <summary>Lowers the font size (not below <see cref="minFontSize"/>) until the text fits the rectangle.</summary>
    public bool shrinkToFit { get => _shrinkToFit; set { _shrinkToFit = value; World.MarkDirty(); } }
    public float minFontSize { get => _minFontSize; set { _minFontSize = Math.Max(1, value); World.MarkDirty(); } }

    /// <summary>A soft dark copy under the text, for legibility over pictures.</summary>
    public bool shadow { get => _shadow; set { _shadow = value; World.MarkDirty(); } }
    public Color shadowColor { get; set; } = new(0, 0, 0, 0.6f);

    /// <summary>Shadow offset in canvas units, right and down.</summary>
    public System.Numerics.Vector2 shadowOffset { get; set; } = new(2, 2);

    /// <summary>The lines as drawn for a rectangle of this size (canvas units), and the font size used.</summary>
    public IReadOnlyList<string> GetLines(System.Numerics.Vector2 rectSize, out float usedFontSize)
    {
        Cache.Update(World.TextMeasurer, _text, _fontSize, _wrap, _shrinkToFit, _minFontSize, _lineSpacing, rectSize.X, rectSize.Y);
        usedFontSize = Cache.FontSize;
        return Cache.Lines;
    }
}
