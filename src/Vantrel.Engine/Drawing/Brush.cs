using System.Numerics;

namespace Vantrel.Engine;

/// <summary>What a fill or stroke paints with: one colour or a gradient, in straight (not premultiplied) RGBA.</summary>
public abstract class Brush
{
    /// <summary>The colour at a point of user space, straight RGBA 0..1.</summary>
    public abstract Vector4 ColorAt(Vector2 point);

    /// <summary>Set for a brush that is the same everywhere, so painting skips the per-pixel lookup.</summary>
    internal virtual Vector4? Uniform => null;

    public static implicit operator Brush(Color color) => new SolidBrush(color);
}
