/*
 * Paints one colour everywhere, offering it through Uniform so painting need not call ColorAt per
 * pixel.
 */
using System.Numerics;

namespace Vantrel.Engine;

public sealed class SolidBrush(Color color) : Brush
{
    readonly Vector4 _value = new(color.r, color.g, color.b, color.a);

    public Color Color { get; } = color;

    public override Vector4 ColorAt(Vector2 point) => _value;

    internal override Vector4? Uniform => _value;
}
