/*
 * Lays out and strokes short card index text from a fixed table of centre-line glyphs. Build fills
 * that table once, when the class is first initialised, and nothing changes it afterwards. Draw
 * calls Measure to find the left edge, copies each glyph's lines into one path and strokes the
 * path once. Both methods work from the same inner height, gap and squeeze, so a change to the
 * spacing in one must be matched in the other or the text drifts off centre.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Our own stroked letters and digits for card indices: A, K, Q, J and 0 to 9. Each glyph is a set
/// of centre lines in a box one unit high, drawn with a pen a fraction of the height wide.
/// </summary>
public static class CardGlyphs
{
    /// <summary>
    /// Space between neighbouring glyphs, in units of the inner height like the advances, and
    /// squeezed along with them.
    /// </summary>
    const float Gap = 0.16f;

    /// <summary>
    /// Advance is the glyph's width between centre lines at height 1; the pen's own width is added
    /// by the callers.
    /// </summary>
    sealed record Glyph(float Advance, VectorPath Lines);

    static readonly Dictionary<char, Glyph> Glyphs = Build();

    /// <summary>
    /// False for empty text. The lookup is case-sensitive, so "K" passes and "k" does not.
    /// </summary>
    public static bool Supports(string text) => text.Length > 0 && text.All(Glyphs.ContainsKey);

    /// <summary>Width of <paramref name="text"/> at a cap height, pen included.</summary>
    public static float Measure(string text, float height, float weight = 0.15f)
    {
        // The pen spreads half its width beyond the centre lines at top and bottom, so inner
        // height plus one pen equals the height asked for: height 115 at weight 0.15 gives 100 and
        // 15.
        float inner = height / (1f + weight);
        float width = 0f;
        int count = 0;
        foreach (char ch in text)
        {
            if (!Glyphs.TryGetValue(ch, out var g)) continue;
            width += g.Advance;
            count++;
        }
        // Without this exit, the count of gaps below would be -1 and the width wrong.
        if (count == 0) return 0f;
        // For "10" at height 1.15 the inner height is 1: (0.26 + 0.62 + 0.16) * 0.8 + 0.15 =
        // 0.982. The pen is added after the squeeze because its width is not squeezed.
        return (width + Gap * (count - 1)) * Condense(text) * inner + weight * inner;
    }

    /// <summary>Draws text centred on <paramref name="centerX"/>, its top at <paramref name="top"/>; unknown characters are skipped.</summary>
    public static void Draw(Painter painter, string text, float centerX, float top, float height, Brush brush, float weight = 0.15f)
    {
        float inner = height / (1f + weight);
        float pen = weight * inner;
        float total = Measure(text, height, weight);
        float condense = Condense(text);
        // Half a pen in from the left edge, since x follows the centre lines and not the ink.
        float x = centerX - total / 2f + pen / 2f;
        var path = new VectorPath();
        foreach (char ch in text)
        {
            if (!Glyphs.TryGetValue(ch, out var g)) continue;
            // Scales first, then moves. Only the centre lines are squeezed here; the pen is
            // applied later, so strokes keep their full thickness.
            var place = Matrix3x2.CreateScale(inner * condense, inner) * Matrix3x2.CreateTranslation(x, top + pen / 2f);
            path.Append(g.Lines, place);
            x += (g.Advance + Gap) * condense * inner;
        }
        // One stroke for the whole text means crossing lines merge, so a translucent brush does
        // not darken where they overlap.
        painter.Stroke(path, brush, pen, LineCap.Round);
    }

    // Two-figure indices are squeezed, as on printed cards, so "10" fits the corner.
    static float Condense(string text) => text.Length > 1 ? 0.8f : 1f;

    /// <summary>
    /// Coordinates run from y 0 at the top to 1 at the bottom, and x from 0 to about the advance.
    /// The tail of Q ends slightly outside that box, at (0.8, 1.06).
    /// </summary>
    static Dictionary<char, Glyph> Build()
    {
        var g = new Dictionary<char, Glyph>
        {
            ['A'] = new(0.74f, new VectorPath()
                .MoveTo(0f, 1f).LineTo(0.33f, 0f).LineTo(0.41f, 0f).LineTo(0.74f, 1f)
                .MoveTo(0.14f, 0.64f).LineTo(0.6f, 0.64f)),
            ['K'] = new(0.66f, new VectorPath()
                .MoveTo(0.04f, 0f).LineTo(0.04f, 1f)
                .MoveTo(0.62f, 0f).LineTo(0.06f, 0.6f)
                .MoveTo(0.25f, 0.4f).LineTo(0.66f, 1f)),
            ['Q'] = new(0.78f, new VectorPath()
                .AddEllipse(0.39f, 0.49f, 0.37f, 0.49f)
                .MoveTo(0.42f, 0.7f).CubicTo(0.52f, 0.86f, 0.62f, 1f, 0.8f, 1.06f)),
            ['J'] = new(0.56f, new VectorPath()
                .MoveTo(0.2f, 0f).LineTo(0.56f, 0f)
                .MoveTo(0.44f, 0f).LineTo(0.44f, 0.7f)
                .CubicTo(0.44f, 1.04f, 0.02f, 1.06f, 0f, 0.74f)),
            ['0'] = new(0.62f, new VectorPath().AddEllipse(0.31f, 0.5f, 0.31f, 0.5f)),
            ['1'] = new(0.26f, new VectorPath()
                .MoveTo(0f, 0.2f).LineTo(0.26f, 0f).LineTo(0.26f, 1f)),
            ['2'] = new(0.62f, new VectorPath()
                .MoveTo(0.03f, 0.24f).CubicTo(0.06f, -0.05f, 0.6f, -0.08f, 0.6f, 0.26f)
                .CubicTo(0.6f, 0.5f, 0.12f, 0.66f, 0.02f, 1f).LineTo(0.62f, 1f)),
            ['3'] = new(0.62f, new VectorPath()
                .MoveTo(0.04f, 0.14f).CubicTo(0.2f, -0.06f, 0.6f, -0.04f, 0.58f, 0.24f)
                .CubicTo(0.57f, 0.42f, 0.4f, 0.46f, 0.24f, 0.46f)
                .CubicTo(0.46f, 0.46f, 0.64f, 0.55f, 0.62f, 0.74f)
                .CubicTo(0.6f, 1.05f, 0.14f, 1.06f, 0.01f, 0.86f)),
            ['4'] = new(0.66f, new VectorPath()
                .MoveTo(0.5f, 1f).LineTo(0.5f, 0f).LineTo(0.02f, 0.7f).LineTo(0.66f, 0.7f)),
            ['5'] = new(0.62f, new VectorPath()
                .MoveTo(0.58f, 0f).LineTo(0.12f, 0f).LineTo(0.07f, 0.45f)
                .CubicTo(0.3f, 0.34f, 0.63f, 0.4f, 0.62f, 0.68f)
                .CubicTo(0.61f, 1.04f, 0.14f, 1.06f, 0.01f, 0.86f)),
            ['6'] = new(0.62f, new VectorPath()
                .MoveTo(0.54f, 0.06f).CubicTo(0.3f, -0.08f, 0.02f, 0.08f, 0.01f, 0.62f)
                .AddEllipse(0.31f, 0.68f, 0.3f, 0.32f)),
            ['7'] = new(0.62f, new VectorPath()
                .MoveTo(0f, 0f).LineTo(0.62f, 0f).CubicTo(0.42f, 0.28f, 0.26f, 0.6f, 0.22f, 1f)),
            ['8'] = new(0.62f, new VectorPath()
                .AddEllipse(0.31f, 0.245f, 0.25f, 0.245f)
                .AddEllipse(0.31f, 0.735f, 0.31f, 0.265f)),
            ['9'] = new(0.62f, new VectorPath()
                .AddEllipse(0.31f, 0.32f, 0.3f, 0.32f)
                .MoveTo(0.61f, 0.38f).CubicTo(0.6f, 0.92f, 0.32f, 1.08f, 0.06f, 0.94f)),
        };
        return g;
    }
}
