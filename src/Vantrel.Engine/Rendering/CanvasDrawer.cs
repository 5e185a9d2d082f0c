/*
 * Turns a canvas's object tree into draw commands, appended to the caller's list. Visit recurses
 * depth-first, passing frame, alpha and clip down by value in State, so what one branch changes
 * never reaches its siblings, while Context carries what stays constant for the whole walk. Each
 * graphic goes to DrawImage or DrawText, which work in screen pixels with y pointing down. Images
 * then become a plain, rounded, nine-slice or textured set of rectangles.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Draws one canvas's subtree in hierarchy order: each element before its children.</summary>
internal static class CanvasDrawer
{
    /// <summary>
    /// What a parent hands to its children; Clip has meaning only while HasClip is true.
    /// </summary>
    readonly struct State
    {
        public readonly UIFrame Frame;
        public readonly float Alpha;
        public readonly Rect Clip;
        public readonly bool HasClip;

        public State(UIFrame frame, float alpha, Rect clip, bool hasClip)
        {
            Frame = frame; Alpha = alpha; Clip = clip; HasClip = hasClip;
        }
    }

    public static void Draw(Canvas canvas, List<DrawCommand> output)
    {
        var size = canvas.size;
        var ctx = new Context(canvas.scaleFactor, canvas.World.Input.ScreenHeight, canvas.World.TextMeasurer, output);
        Visit(canvas.gameObject, new State(UIFrame.Root(new Rect(0, 0, size.X, size.Y)), 1f, default, false), ctx, true);
    }

    readonly record struct Context(float Scale, int ScreenHeight, ITextMeasurer Measurer, List<DrawCommand> Output);

    static void Visit(GameObject go, State state, in Context ctx, bool isRoot)
    {
        if (!go.activeSelf || go.IsDestroyPending) return;
        var frame = CanvasWalk.FrameFor(go, state.Frame, isRoot);
        float alpha = state.Alpha;
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.enabled) alpha *= group.alpha;
        // Alpha multiplies down the tree, so nothing below a fully transparent group could show
        // and the whole branch is skipped.
        if (alpha <= 0f) return;
        var clip = state.Clip;
        bool hasClip = state.HasClip;
        var screen = frame.ScreenRect(ctx.Scale, ctx.ScreenHeight);
        // The canvas object contributes its frame and group alpha, but its own graphics and mask
        // are not processed.
        if (!isRoot)
        {
            var sel = go.GetComponent<Selectable>();
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not UIGraphic g || !g.enabled || g.IsDestroyPending) continue;
                var color = g.color * g.stateTint;
                // A Selectable without a target graphic tints every graphic on its object; with
                // one, only that graphic.
                if (sel is not null && (sel.targetGraphic is null || sel.targetGraphic == g)) color *= sel.currentTint;
                color = color.WithAlpha(Math.Clamp(color.a * alpha, 0f, 1f));
                if (color.a <= 0f) continue;
                // An empty clip has to be caught here, because ToRectI never returns a size below
                // one pixel and an absent clip is passed as the default rectangle.
                if (hasClip && (clip.width <= 0 || clip.height <= 0)) continue;
                var clipI = hasClip ? ToRectI(clip) : default;
                if (g is UIImage img) DrawImage(img, frame, screen, color, clipI, ctx);
                else if (g is UIText txt) DrawText(txt, frame, screen, color, alpha, clipI, ctx);
            }
            var mask = go.GetComponent<UIMask>();
            if (mask is not null && mask.enabled)
            {
                // Set after this object's own graphics are drawn, so a mask cuts only its
                // descendants; nested masks can only shrink the area.
                clip = hasClip ? Rect.Intersect(clip, screen) : screen;
                hasClip = true;
            }
        }
        var next = new State(frame, alpha, clip, hasClip);
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject, next, ctx, false);
    }

    static RectI ToRectI(Rect r)
    {
        // Rounds outwards so partly covered edge pixels stay visible: 10.2 to 20.5 becomes 10 to
        // 21, a width of 11.
        int x0 = (int)MathF.Floor(r.xMin), y0 = (int)MathF.Floor(r.yMin);
        int x1 = (int)MathF.Ceiling(r.xMax), y1 = (int)MathF.Ceiling(r.yMax);
        return new RectI(x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
    }

    static void DrawImage(UIImage img, UIFrame frame, Rect r, Color color, RectI clip, in Context ctx)
    {
        var sprite = img.sprite;
        var output = ctx.Output;
        if (sprite is null)
        {
            // Capped at half the shorter side so opposite corners cannot overlap: a scaled radius
            // of 30 on a 40 by 20 box becomes 10.
            float radius = MathF.Min(img.cornerRadius * frame.ScaleY * ctx.Scale, MathF.Min(r.width, r.height) * 0.5f);
            if (radius < 0.5f) output.Add(SceneRenderer.Solid(r, color, clip));
            else DrawRounded(r, radius, color, clip, output);
            return;
        }
        // A sliced sprite without borders falls through and is drawn as one rectangle, where
        // preserveAspect applies again.
        if (img.type == UIImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            DrawSliced(sprite, r, ctx.Scale, color, clip, output);
            return;
        }
        if (img.preserveAspect && sprite.Rect.Height > 0 && r.height > 0)
        {
            float aspect = (float)sprite.Rect.Width / sprite.Rect.Height;
            var c = r.center;
            float w = r.width, h = r.height;
            // Shrinks the side that is too long: a 200 by 100 sprite in a 100 by 100 box has
            // aspect 2, so the height becomes 50, centred.
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
            r = new Rect(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
        }
        output.Add(SceneRenderer.Textured(r, sprite.Texture, sprite.Rect, color, clip));
    }

    static void DrawRounded(Rect r, float radius, Color color, RectI clip, List<DrawCommand> output)
    {
        var tex = RoundedCorners.Disc(radius);
        int t = tex.Width / 2;
        float x0 = r.xMin, x1 = r.xMin + radius, x2 = r.xMax - radius, x3 = r.xMax;
        float y0 = r.yMin, y1 = r.yMin + radius, y2 = r.yMax - radius, y3 = r.yMax;
        // The strips and corners meet without overlapping, so a translucent colour is not blended
        // twice. This one spans the full height between the corners; the side strips vanish when
        // the radius is half the height.
        output.Add(SceneRenderer.Solid(Rect.MinMax(x1, y0, x2, y3), color, clip));
        if (y2 > y1)
        {
            output.Add(SceneRenderer.Solid(Rect.MinMax(x0, y1, x1, y2), color, clip));
            output.Add(SceneRenderer.Solid(Rect.MinMax(x2, y1, x3, y2), color, clip));
        }
        // Each corner takes the matching quarter of the disc texture, t texels on a side.
        output.Add(SceneRenderer.Textured(Rect.MinMax(x0, y0, x1, y1), tex, new RectI(0, 0, t, t), color, clip));
        output.Add(SceneRenderer.Textured(Rect.MinMax(x2, y0, x3, y1), tex, new RectI(t, 0, t, t), color, clip));
        output.Add(SceneRenderer.Textured(Rect.MinMax(x2, y2, x3, y3), tex, new RectI(t, t, t, t), color, clip));
        output.Add(SceneRenderer.Textured(Rect.MinMax(x0, y2, x1, y3), tex, new RectI(0, t, t, t), color, clip));
    }

    static void DrawSliced(Sprite sprite, Rect r, float canvasScale, Color color, RectI clip, List<DrawCommand> output)
    {
        var b = sprite.Border;
        var src = sprite.Rect;
        // borders keep their size in canvas units: 100 texture pixels per unit at the sprite's own density
        float k = canvasScale * 100f / sprite.PixelsPerUnit;
        // Border holds left, bottom, right and top in X, Y, Z and W.
        float l = b.X * k, bo = b.Y * k, rt = b.Z * k, tp = b.W * k;
        // One factor shrinks all four borders when they exceed the box: left 20 and right 40 in a
        // width of 30 give 0.5, so 10 and 20. The small floor avoids dividing by zero.
        float fit = MathF.Min(1f, MathF.Min(r.width / MathF.Max(1e-3f, l + rt), r.height / MathF.Max(1e-3f, tp + bo)));
        l *= fit; rt *= fit; tp *= fit; bo *= fit;
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + l, r.xMax - rt, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + tp, r.yMax - bo, r.yMax };
        // Source cuts use the unscaled border in whole texels; only the screen cuts follow k and
        // fit.
        Span<int> sx = stackalloc int[] { src.X, src.X + (int)b.X, src.X + src.Width - (int)b.Z, src.X + src.Width };
        Span<int> sy = stackalloc int[] { src.Y, src.Y + (int)b.W, src.Y + src.Height - (int)b.Y, src.Y + src.Height };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // A zero border or a squeezed-out centre leaves cells with no area, on screen or
                // in the texture.
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row] || sx[col + 1] <= sx[col] || sy[row + 1] <= sy[row]) continue;
                output.Add(SceneRenderer.Textured(Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]), sprite.Texture,
                    new RectI(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]), color, clip));
            }
    }

    static void DrawText(UIText txt, UIFrame frame, Rect r, Color color, float alpha, RectI clip, in Context ctx)
    {
        // Lines are laid out in the element's local units; k then converts the resulting font size
        // to pixels.
        var lines = txt.GetLines(frame.Local.size, out float fs);
        if (lines.Count == 0) return;
        float k = frame.ScaleY * ctx.Scale;
        float fontPx = fs * k;
        if (fontPx < 0.5f) return;
        float step = fontPx * txt.lineSpacing;
        float block = TextLayout.BlockHeight(lines.Count, fontPx, txt.lineSpacing);
        // Centre of the first line, with the block centred in the box: centre 100, block 50 and
        // font 20 give 85.
        float y = r.center.Y - block * 0.5f + fontPx * 0.5f;
        float x = txt.alignment switch { TextAlign.Left => r.xMin, TextAlign.Right => r.xMax, _ => r.center.X };
        var shadowOffset = txt.shadowOffset * k;
        var shadowColor = txt.shadowColor.WithAlpha(txt.shadowColor.a * alpha * (color.a > 0 ? 1f : 0f));
        for (int i = 0; i < lines.Count; i++, y += step)
        {
            // A blank line emits nothing, yet the loop still advances y, so its gap remains.
            if (lines[i].Length == 0) continue;
            var origin = new Vector2(x, y);
            // Added before the text so that the text lands on top of its shadow.
            if (txt.shadow)
                ctx.Output.Add(TextCommand(lines[i], fontPx, origin + shadowOffset, txt.alignment, shadowColor, clip));
            ctx.Output.Add(TextCommand(lines[i], fontPx, origin, txt.alignment, color, clip));
        }
    }

    static DrawCommand TextCommand(string text, float size, Vector2 origin, TextAlign align, Color color, RectI clip) => new()
    {
        Kind = DrawKind.Text,
        Text = text,
        FontSize = size,
        Origin = origin,
        Align = align,
        Color = color,
        Clip = clip,
    };
}
