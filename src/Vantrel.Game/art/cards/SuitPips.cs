using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Art.Cards;

/// <summary>The four suit symbols as paths in a box one unit high centred on the origin, and their inks.</summary>
internal static class SuitPips
{
    public static readonly Color Red = Color.Hex("#C8102E");
    public static readonly Color Black = Color.Hex("#1A1A1A");

    static readonly Dictionary<char, VectorPath> Shapes = new()
    {
        ['H'] = new VectorPath()
            .MoveTo(0f, -0.27f)
            .CubicTo(0.1f, -0.52f, 0.52f, -0.56f, 0.52f, -0.16f)
            .CubicTo(0.52f, 0.1f, 0.2f, 0.26f, 0f, 0.5f)
            .CubicTo(-0.2f, 0.26f, -0.52f, 0.1f, -0.52f, -0.16f)
            .CubicTo(-0.52f, -0.56f, -0.1f, -0.52f, 0f, -0.27f)
            .Close(),
        ['D'] = new VectorPath()
            .MoveTo(0f, -0.5f)
            .QuadTo(0.19f, -0.19f, 0.38f, 0f)
            .QuadTo(0.19f, 0.19f, 0f, 0.5f)
            .QuadTo(-0.19f, 0.19f, -0.38f, 0f)
            .QuadTo(-0.19f, -0.19f, 0f, -0.5f)
            .Close(),
        ['S'] = new VectorPath()
            .MoveTo(0f, -0.5f)
            .CubicTo(0.14f, -0.28f, 0.5f, -0.14f, 0.5f, 0.1f)
            .CubicTo(0.5f, 0.33f, 0.2f, 0.38f, 0.05f, 0.21f)
            .CubicTo(0.07f, 0.34f, 0.13f, 0.44f, 0.25f, 0.5f)
            .LineTo(-0.25f, 0.5f)
            .CubicTo(-0.13f, 0.44f, -0.07f, 0.34f, -0.05f, 0.21f)
            .CubicTo(-0.2f, 0.38f, -0.5f, 0.33f, -0.5f, 0.1f)
            .CubicTo(-0.5f, -0.14f, -0.14f, -0.28f, 0f, -0.5f)
            .Close(),
        // Three lobes and a flared stem, every contour wound the same way so they merge.
        ['C'] = new VectorPath()
            .AddCircle(0f, -0.255f, 0.235f)
            .AddCircle(-0.265f, 0.09f, 0.235f)
            .AddCircle(0.265f, 0.09f, 0.235f)
            .AddCircle(0f, 0.04f, 0.13f)
            .MoveTo(0.035f, 0.08f)
            .CubicTo(0.05f, 0.3f, 0.12f, 0.44f, 0.24f, 0.5f)
            .LineTo(-0.24f, 0.5f)
            .CubicTo(-0.12f, 0.44f, -0.05f, 0.3f, -0.035f, 0.08f)
            .Close(),
    };

    public static bool IsRed(char suit) => suit is 'H' or 'D';

    public static Color Ink(char suit) => IsRed(suit) ? Red : Black;

    /// <summary>Width of the symbol per unit of height.</summary>
    public static float Aspect(char suit) => suit == 'D' ? 0.76f : suit == 'C' ? 1.0f : 1.04f;

    public static VectorPath Shape(char suit) => Shapes[suit];

    /// <summary>Fills the symbol centred at a point, <paramref name="height"/> tall, upside down when asked.</summary>
    public static void Draw(Painter painter, char suit, float cx, float cy, float height, Brush? brush = null, bool upsideDown = false)
    {
        var m = Matrix3x2.CreateScale(height, upsideDown ? -height : height) * Matrix3x2.CreateTranslation(cx, cy);
        painter.Fill(new VectorPath().Append(Shapes[suit], m), brush ?? Ink(suit));
    }
}
