/*
 * Builds a hidden frame of four bars as a child of a control, stretched along with it, and leaves
 * showing it to whoever keeps the returned object.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>The keyboard's mark on a canvas control: a thin gold frame just outside it, hidden until focused.</summary>
public static class FocusRing
{
    public const string Name = "focusRing";
    const float Gap = 5f;
    const float Line = 3f;

    public static GameObject Around(UIRect control)
    {
        // A repeated call finds the ring by its name, so rings do not pile up on one control.
        if (control.transform.Find(Name) is { } made) return made.gameObject;
        var ring = new GameObject(Name, control.transform).AddComponent<UIRect>();
        ring.anchorMin = Vector2.Zero;
        ring.anchorMax = Vector2.One;
        // Extra size over the control: 2 * (5 + 3) = 16 each way, 8 a side when centred, the outer
        // 3 for the line and the inner 5 left empty.
        ring.sizeDelta = new Vector2(2 * (Gap + Line), 2 * (Gap + Line));
        // Top, bottom, right and left edges, each a rounded gold bar.
        Bar(ring, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -Line / 2), new Vector2(0, Line));
        Bar(ring, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, Line / 2), new Vector2(0, Line));
        Bar(ring, new Vector2(1, 0), new Vector2(1, 1), new Vector2(-Line / 2, 0), new Vector2(Line, 0));
        Bar(ring, new Vector2(0, 0), new Vector2(0, 1), new Vector2(Line / 2, 0), new Vector2(Line, 0));
        ring.gameObject.SetActive(false);
        return ring.gameObject;
    }

    static void Bar(UIRect ring, Vector2 min, Vector2 max, Vector2 at, Vector2 size)
    {
        var bar = new GameObject("edge", ring.transform).AddComponent<UIRect>();
        bar.anchorMin = min;
        bar.anchorMax = max;
        bar.anchoredPosition = at;
        bar.sizeDelta = size;
        var image = bar.AddComponent<UIImage>();
        image.color = DialogArt.Gold;
        image.cornerRadius = Line / 2;
        // Pointer hits pass through the bars, so the ring does not get in the control's way.
        image.raycastTarget = false;
    }
}
