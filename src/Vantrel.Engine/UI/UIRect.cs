using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Placement of a user-interface element inside its parent's rectangle, in canvas units with y up:
/// anchors are fractions of the parent, the pivot a fraction of this rectangle, and
/// <see cref="anchoredPosition"/> the pivot's offset from the anchor point. The transform's local
/// scale scales the element and its children about the pivot; its position is not used.
/// </summary>
public sealed class UIRect : Component
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100, 100);

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; World.MarkDirty(); } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; World.MarkDirty(); } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; World.MarkDirty(); } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; World.MarkDirty(); } }

    /// <summary>Size minus the anchors' span: with both anchors equal, simply the size.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; World.MarkDirty(); } }

    /// <summary>Fills the parent, inset by nothing.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        World.MarkDirty();
    }

    /// <summary>Anchors and pivot both at one point of the parent (0..1 each way), with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        _anchorMin = _anchorMax = _pivot = anchor;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = size;
        World.MarkDirty();
    }

    /// <summary>The canvas this element belongs to, or null outside any canvas.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>The size in canvas units, before any scale.</summary>
    public Vector2 size => LayoutOf().Local.size;

    /// <summary>The rectangle on the screen in pixels (top-left origin), with every scale applied.</summary>
    public Rect GetScreenRect()
    {
        var f = LayoutOf();
        var c = canvas;
        return c is null ? default : f.ScreenRect(c.scaleFactor, World.Input.ScreenHeight);
    }

    /// <summary>The rectangle in canvas units (y up) with every scale applied.</summary>
    public Rect GetCanvasRect() => LayoutOf().CanvasRect();

    internal UIFrame LayoutOf()
    {
        var c = canvas;
        if (c is null) return UIFrame.Root(new Rect(0, 0, 0, 0));
        return FrameOf(transform, c);
    }

    static UIFrame FrameOf(Transform t, Canvas c)
    {
        if (t.gameObject == c.gameObject || t.parent is null) return UIFrame.Root(new Rect(0, 0, c.size.X, c.size.Y));
        var parent = FrameOf(t.parent, c);
        var r = t.gameObject.GetComponent<UIRect>();
        return r is null ? parent : parent.Child(r, r.transform.localScale, 1f);
    }
}
