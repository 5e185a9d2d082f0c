/*
 * Keeps the shared colours of the court cards and the one helper that gives their shapes a common
 * look: a fill with a dark line round it.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Art.Cards;

/// <summary>The printing colours of the court pictures and the ace.</summary>
internal static class Inks
{
    public static readonly Color Outline = Color.Hex("#221A1A");
    public static readonly Color Red = Color.Hex("#C8102E");
    public static readonly Color DeepRed = Color.Hex("#8E0C22");
    public static readonly Color Blue = Color.Hex("#1F4C9A");
    public static readonly Color DeepBlue = Color.Hex("#14306A");
    public static readonly Color Gold = Color.Hex("#E2A922");
    public static readonly Color PaleGold = Color.Hex("#F4D27A");
    public static readonly Color Black = Color.Hex("#1E1E22");
    public static readonly Color Skin = Color.Hex("#F6D6B4");
    public static readonly Color Cheek = Color.Hex("#EBA89A");
    public static readonly Color White = Color.Hex("#FFFDF7");
    /// <summary>
    /// The same value as CardFace's private Paper, but held separately, so both must change for
    /// them to keep matching.
    /// </summary>
    public static readonly Color Paper = Color.Hex("#FBF7EE");
    public static readonly Color Steel = Color.Hex("#B9C4CF");
    public static readonly Color Leaf = Color.Hex("#2E7D32");

    /// <summary>Fills a shape and draws its dark printed outline.</summary>
    public static void Shape(Painter p, VectorPath path, Brush fill, float outline = 1.1f)
    {
        p.Fill(path, fill);
        // Stroked after the fill so the line lies on top. Zero or less leaves the fill bare; small
        // parts pass thinner lines, such as 0.5 for the Queen's pearls.
        if (outline > 0f) p.Stroke(path, Outline, outline);
    }
}
