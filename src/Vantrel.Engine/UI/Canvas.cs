using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Root of a screen-space user interface drawn over the world. Children lay out in canvas units
/// (y up, origin at the bottom-left) against a reference of 1280 x 720 scaled to the window.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280, 720);

    Vector2 _reference = DefaultReferenceResolution;
    CanvasScaleMode _scaleMode = CanvasScaleMode.FitInside;
    int _sortingOrder;

    public Vector2 referenceResolution { get => _reference; set { _reference = value; World.MarkDirty(); } }
    public CanvasScaleMode scaleMode { get => _scaleMode; set { _scaleMode = value; World.MarkDirty(); } }

    /// <summary>Canvases draw in ascending order, hierarchy order among equals, all after the world.</summary>
    public int sortingOrder { get => _sortingOrder; set { _sortingOrder = value; World.MarkDirty(); } }

    /// <summary>Screen pixels per canvas unit for the current window.</summary>
    public float scaleFactor => ScaleFor(World.Input.ScreenWidth, World.Input.ScreenHeight);

    /// <summary>The canvas size in canvas units: the window divided by the scale.</summary>
    public Vector2 size
    {
        get
        {
            float s = scaleFactor;
            return new Vector2(World.Input.ScreenWidth / s, World.Input.ScreenHeight / s);
        }
    }

    public float ScaleFor(int width, int height)
    {
        float rx = width / MathF.Max(1f, _reference.X), ry = height / MathF.Max(1f, _reference.Y);
        return _scaleMode switch
        {
            CanvasScaleMode.MatchHeight => ry,
            CanvasScaleMode.ConstantPixelSize => 1f,
            _ => MathF.Min(rx, ry),
        };
    }

    /// <summary>Canvas units (y up) to screen pixels (y down).</summary>
    public Vector2 CanvasToScreen(Vector2 p)
    {
        float s = scaleFactor;
        return new Vector2(p.X * s, World.Input.ScreenHeight - p.Y * s);
    }

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float s = scaleFactor;
        return new Vector2(screen.X / s, (World.Input.ScreenHeight - screen.Y) / s);
    }
}
