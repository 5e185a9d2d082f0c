using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>Fills with a soft shading and a clean outline in a deep shade of the base colour.</summary>
internal static class PortraitInk
{
    /// <summary>Outline width in portrait units (256 across): about a pixel at hand size.</summary>
    public const float Line = 3.6f;

    public static void Shape(Painter p, VectorPath path, Brush fill, Color baseColor, float width = Line)
    {
        p.Fill(path, fill);
        if (width > 0f) p.Stroke(path, Tone.InkOf(baseColor), width);
    }

    public static void Shape(Painter p, VectorPath path, Color fill, float width = Line) => Shape(p, path, fill, fill, width);

    /// <summary>Lit from the upper left: a lighter tone there, a darker one at the far side.</summary>
    public static Brush Lit(Color c, float cx, float cy, float radius, float light = 0.16f, float shade = 0.18f) =>
        new LitBrush(Tone.Lighter(c, light), c, Tone.Darker(c, shade), new(cx, cy), radius);

    /// <summary>Lighter at the top, darker at the bottom.</summary>
    public static Brush Falling(Color c, float top, float bottom, float light = 0.12f, float shade = 0.2f) =>
        new LinearGradient(new(0f, top), Tone.Lighter(c, light), new(0f, bottom), Tone.Darker(c, shade));

    /// <summary>A soft round glow fading to nothing: blush, highlights, shadows.</summary>
    public static Brush Glow(Color c, float cx, float cy, float radius) =>
        new RadialGradient(new(cx, cy), radius, new GradientStop(0f, c), new GradientStop(1f, c with { a = 0f }));
}
