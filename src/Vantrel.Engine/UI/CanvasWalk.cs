/*
 * Lists the canvases of a world in draw order and finds the game object under a screen point.
 * HitTest refills the canvas list held by the world's view, then tries the canvases from last
 * drawn to first and stops at the first that yields a hit. Within a canvas, Visit goes parent
 * before children, passing State down by value and overwriting one shared hit, so the last match
 * in hierarchy order wins.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Finds canvases in hierarchy order and the top-most user-interface element under a point.</summary>
internal static class CanvasWalk
{
    /// <summary>Active, enabled canvases in draw order: sorting order, then hierarchy order.</summary>
    public static void CollectCanvases(World world, List<Canvas> output)
    {
        output.Clear();
        var roots = world.RootObjects;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], output);
        // insertion sort keeps hierarchy order among equal sorting orders
        for (int i = 1; i < output.Count; i++)
        {
            var c = output[i];
            int j = i - 1;
            // The strict comparison leaves equals in place: orders 1, 0, 0 become 0, 0, 1 with the
            // two zeros still in their first order.
            while (j >= 0 && output[j].sortingOrder > c.sortingOrder) { output[j + 1] = output[j]; j--; }
            output[j + 1] = c;
        }
    }

    static void Collect(GameObject go, List<Canvas> output)
    {
        if (!go.activeSelf || go.IsDestroyPending) return;
        var canvas = go.GetComponent<Canvas>();
        // The search ends at an enabled canvas, so one nested below it is not listed and its
        // elements are visited with the outer canvas. A disabled canvas is passed through to its
        // children.
        if (canvas is not null && canvas.enabled) { output.Add(canvas); return; }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject, output);
    }

    /// <summary>The top-most raycast target under a screen point, or null.</summary>
    public static GameObject? HitTest(World world, Vector2 screen)
    {
        var canvases = WorldView.Of(world).Canvases;
        CollectCanvases(world, canvases);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            GameObject? hit = null;
            var size = c.size;
            var state = new State(UIFrame.Root(new Rect(0, 0, size.X, size.Y)), c.scaleFactor, world.Input.ScreenHeight);
            Visit(c.gameObject, state, screen, ref hit, true);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal readonly struct State
    {
        public readonly UIFrame Frame;
        public readonly float Scale;
        public readonly int ScreenHeight;
        public readonly Rect Clip;
        public readonly bool HasClip;

        public State(UIFrame frame, float scale, int screenHeight, Rect clip = default, bool hasClip = false)
        {
            Frame = frame; Scale = scale; ScreenHeight = screenHeight; Clip = clip; HasClip = hasClip;
        }

        public State With(UIFrame f) => new(f, Scale, ScreenHeight, Clip, HasClip);

        public State Clipped(Rect screenRect) => new(Frame, Scale, ScreenHeight, HasClip ? Rect.Intersect(Clip, screenRect) : screenRect, true);
    }

    /// <summary>The layout step shared by drawing and hit-testing: the element's frame under its parent's.</summary>
    public static UIFrame FrameFor(GameObject go, UIFrame parent, bool isRoot)
    {
        if (isRoot) return parent;
        var r = go.GetComponent<UIRect>();
        // Without an enabled UIRect the object adds no layout: its local scale is ignored and its
        // children lay out directly in the parent's frame.
        if (r is null || !r.enabled) return parent;
        var sel = go.GetComponent<Selectable>();
        float extra = sel is null ? 1f : sel.feedbackScale;
        return parent.Child(r, go.transform.localScale, extra);
    }

    static void Visit(GameObject go, State state, Vector2 p, ref GameObject? hit, bool isRoot)
    {
        if (!go.activeSelf || go.IsDestroyPending) return;
        var frame = FrameFor(go, state.Frame, isRoot);
        state = state.With(frame);
        var group = go.GetComponent<CanvasGroup>();
        // Returning here skips the whole subtree but keeps any hit already found, so an element
        // lying underneath can still win.
        if (group is not null && group.enabled && !group.blocksRaycasts) return;
        var screenRect = frame.ScreenRect(state.Scale, state.ScreenHeight);
        if (!isRoot)
        {
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UIGraphic g && g.enabled && g.raycastTarget && screenRect.Contains(p)
                    && (!state.HasClip || state.Clip.Contains(p)))
                {
                    hit = go;
                    break;
                }
            var mask = go.GetComponent<UIMask>();
            // Narrowed only after the object's own graphics were tested, so a mask clips its
            // descendants and not itself; siblings keep the caller's copy of the state.
            if (mask is not null && mask.enabled) state = state.Clipped(screenRect);
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject, state, p, ref hit, false);
    }
}
