using System.Numerics;

namespace Vantrel.Engine;

public enum DrawKind
{
    /// <summary>A textured quad with four corners in screen pixels (a null texture draws a solid colour).</summary>
    Quad,
    /// <summary>One line of already shaped text, drawn left to right from <see cref="DrawCommand.Origin"/>.</summary>
    Text,
}

public enum TextAlign { Left, Center, Right }

/// <summary>
/// One thing for the backend to draw, in screen pixels (origin top-left, y down), in draw order.
/// Corners run top-left, top-right, bottom-right, bottom-left of the source picture.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture2D? Texture;
    /// <summary>Texture rectangle in pixels.</summary>
    public RectI Source;
    public Vector2 P0, P1, P2, P3;
    public Color Color;

    public string? Text;
    /// <summary>Text: font size in pixels.</summary>
    public float FontSize;
    /// <summary>Text: anchor point in pixels; with <see cref="Align"/> the line's left edge, centre or right edge sits on it, vertically centred.</summary>
    public Vector2 Origin;
    public TextAlign Align;
    /// <summary>Text: rotation in degrees about <see cref="Origin"/>, clockwise on screen.</summary>
    public float Rotation;

    /// <summary>Clip rectangle in pixels (x, y, w, h); zero width means none.</summary>
    public RectI Clip;
}
