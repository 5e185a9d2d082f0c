using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// A rectangle of a texture with its own pixels-per-unit: a sprite of w pixels is w / PixelsPerUnit
/// world units wide, so textures can stay small while world sizes stay fixed.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, string name = "", float pixelsPerUnit = 100f, Vector2? pivot = null, RectI? rect = null)
    {
        Texture = texture;
        Name = name;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Rect = rect ?? new RectI(0, 0, texture.Width, texture.Height);
    }

    public string Name { get; }
    public Texture2D Texture { get; }
    public RectI Rect { get; }

    /// <summary>0..1 from the bottom-left of the rectangle.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in texture pixels: left, bottom, right, top (X, Y, Z, W).</summary>
    public Vector4 Border { get; set; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}

public readonly record struct RectI(int X, int Y, int Width, int Height);
