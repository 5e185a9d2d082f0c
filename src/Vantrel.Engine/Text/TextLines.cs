/*
 * Update splits again only when an argument that matters differs from the last call's, leaving the
 * lines in Lines and the size used in FontSize.
 */
namespace Vantrel.Engine;

/// <summary>
/// Splits a text into lines once and keeps them until the text or its box changes, so a still screen
/// allocates nothing.
/// </summary>
internal sealed class TextLines
{
    public readonly List<string> Lines = new();
    public float FontSize;
    string? _text;
    float _size, _min, _spacing, _width, _height;
    bool _wrap, _shrink;
    ITextMeasurer? _measurer;

    public void Update(ITextMeasurer measurer, string text, float fontSize, bool wrap, bool shrink, float minSize,
        float spacing, float width, float height)
    {
        // Text is compared by reference, so an equal string in a new instance splits again.
        if (ReferenceEquals(text, _text) && measurer == _measurer && fontSize == _size && wrap == _wrap
            && shrink == _shrink && minSize == _min && spacing == _spacing
            && ((!wrap && !shrink) || (width == _width && height == _height)))
            return;
        _text = text; _measurer = measurer; _size = fontSize; _wrap = wrap; _shrink = shrink;
        _min = minSize; _spacing = spacing; _width = width; _height = height;

        float size = fontSize;
        while (true)
        {
            TextLayout.Split(text, measurer, size, wrap ? width : 0, Lines);
            if (!shrink || size <= minSize || TextLayout.Fits(Lines, measurer, size, spacing, width, height)) break;
            // From 30 with a minimum of 26 the tries are 30, 27.6 and 26; the minimum is kept even
            // if the text does not fit.
            size = MathF.Max(minSize, size * 0.92f);
        }
        FontSize = size;
    }
}
