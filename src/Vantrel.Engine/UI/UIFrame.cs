using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// One element's layout during a canvas walk: its own rectangle in its parent's unscaled frame and the
/// scale and offset that map that frame onto the canvas (p * S + T).
/// </summary>
internal readonly struct UIFrame
{
    public readonly Rect Local;
    public readonly Vector2 S, T;

    public UIFrame(Rect local, Vector2 s, Vector2 t)
    {
        Local = local;
        S = s;
        T = t;
    }

    public static UIFrame Root(Rect canvas) => new(canvas, Vector2.One, Vector2.Zero);

    public UIFrame Child(UIRect r, Vector3 localScale, float extraScale)
    {
        var p = Local;
        float ax0 = p.x + r.anchorMin.X * p.width, ax1 = p.x + r.anchorMax.X * p.width;
        float ay0 = p.y + r.anchorMin.Y * p.height, ay1 = p.y + r.anchorMax.Y * p.height;
        float w = ax1 - ax0 + r.sizeDelta.X, h = ay1 - ay0 + r.sizeDelta.Y;
        var pv = r.pivot;
        float px = ax0 + (ax1 - ax0) * pv.X + r.anchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * pv.Y + r.anchoredPosition.Y;
        var local = new Rect(px - w * pv.X, py - h * pv.Y, w, h);
        var k = new Vector2(localScale.X, localScale.Y) * extraScale;
        var q = new Vector2(px, py);
        return new UIFrame(local, k * S, (q - q * k) * S + T);
    }

    /// <summary>This element's rectangle in canvas units with every scale applied.</summary>
    public Rect CanvasRect()
    {
        var a = new Vector2(Local.xMin, Local.yMin) * S + T;
        var b = new Vector2(Local.xMax, Local.yMax) * S + T;
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    public Rect ScreenRect(float scale, int screenHeight)
    {
        var c = CanvasRect();
        return new Rect(c.x * scale, screenHeight - c.yMax * scale, c.width * scale, c.height * scale);
    }

    /// <summary>Canvas units to screen pixels of this element: scale (y) for font sizes.</summary>
    public float ScaleY => MathF.Abs(S.Y);
}
