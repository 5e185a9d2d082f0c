/*
 * Build makes one frame's draw list in two passes: Collect walks the active hierarchy into lists
 * of world items and canvases, then the sorted items go through EmitSprite or EmitTextMesh and the
 * canvases through CanvasDrawer. Later commands cover earlier ones, so the order of these steps is
 * the layering. The lists belong to the world's WorldView and are refilled on each call, so two
 * builds of one world must not overlap.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Turns the scene graph into draw commands in screen pixels: the camera's background, world sprites
/// and texts through the camera (sorting order, then depth: larger z first so the smaller is on top,
/// hierarchy order among ties), then each canvas in hierarchy order. Reuses its lists: no allocation
/// on a frame whose texts have not changed.
/// </summary>
public static class SceneRenderer
{
    const float EdgeOnArea = 0.01f;
    /// <summary>
    /// Kept in a field so that sorting does not create a delegate each frame.
    /// </summary>
    static readonly Comparison<WorldItem> Order = CompareItems;

    /// <summary>Clears <paramref name="output"/> and fills it for a screen of the input's size.</summary>
    public static void Build(World world, List<DrawCommand> output)
    {
        output.Clear();
        var view = WorldView.Of(world);
        var proj = new ViewProjection(world);
        var cam = Camera.MainOf(world);
        int w = world.Input.ScreenWidth, h = world.Input.ScreenHeight;
        if (cam is not null)
            output.Add(Solid(new Rect(0, 0, w, h), cam.backgroundColor, default));

        var items = view.Items;
        var canvases = view.Canvases;
        items.Clear();
        canvases.Clear();
        int seq = 0;
        var roots = world.RootObjects;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], items, canvases, ref seq);
        // List.Sort is unstable; the Sequence tie-break in CompareItems is what keeps equal items
        // from swapping between frames.
        items.Sort(Order);

        for (int i = 0; i < items.Count; i++)
        {
            var r = items[i].Renderer;
            if (r is SpriteRenderer sr) EmitSprite(sr, proj, output);
            else if (r is TextMesh tm) EmitTextMesh(tm, proj, world.TextMeasurer, output);
        }

        // An insertion sort, because it is stable: only a strictly greater order moves, so
        // canvases with equal sortingOrder stay in hierarchy order. Orders 1, 0, 1 become 0, 1, 1
        // with the two 1s unswapped.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortingOrder > c.sortingOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
        for (int i = 0; i < canvases.Count; i++) CanvasDrawer.Draw(canvases[i], output);
    }

    static void Collect(GameObject go, List<WorldItem> items, List<Canvas> canvases, ref int seq)
    {
        // Returning here drops the whole subtree, so children of an inactive object are not
        // visited.
        if (!go.activeSelf || go.IsDestroyPending) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.enabled || c.IsDestroyPending) continue;
            switch (c)
            {
                case Canvas canvas:
                    canvases.Add(canvas);
                    // Everything below a canvas is left to CanvasDrawer. Returning also skips this
                    // object's remaining components, and keeps nested canvases out of the list.
                    return;
                case SpriteRenderer sr when sr.sprite is not null && sr.color.a > 0:
                    // The sequence number rises in visiting order, parent before children, so on a
                    // full tie a child is drawn over its parent.
                    items.Add(new WorldItem { Renderer = sr, SortingOrder = sr.sortingOrder, Z = go.transform.position.Z, Sequence = seq++ });
                    break;
                case TextMesh tm when tm.text.Length > 0 && tm.color.a > 0:
                    items.Add(new WorldItem { Renderer = tm, SortingOrder = tm.sortingOrder, Z = go.transform.position.Z, Sequence = seq++ });
                    break;
            }
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject, items, canvases, ref seq);
    }

    static int CompareItems(WorldItem a, WorldItem b)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder < b.SortingOrder ? -1 : 1;
        if (a.Z != b.Z) return a.Z > b.Z ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    }

    static void EmitSprite(SpriteRenderer sr, in ViewProjection proj, List<DrawCommand> output)
    {
        var sprite = sr.sprite!;
        var size = sprite.Size;
        // Edges are measured from the pivot, which lies at the local origin. A sprite 2 units wide
        // with pivot X 0.5 spans -1 to 1; with pivot X 0 it spans 0 to 2.
        float left = -sprite.Pivot.X * size.X, right = left + size.X;
        float bottom = -sprite.Pivot.Y * size.Y, top = bottom + size.Y;
        // Negating the edges mirrors about the pivot, not the sprite's centre: 0 to 2 becomes 0 to
        // -2. The corners keep their order, so the picture is mirrored with them.
        if (sr.flipX) (left, right) = (-left, -right);
        if (sr.flipY) (bottom, top) = (-bottom, -top);
        var m = sr.transform.localToWorldMatrix;
        var p0 = proj.ToScreen(Vector3.Transform(new Vector3(left, top, 0), m));
        var p1 = proj.ToScreen(Vector3.Transform(new Vector3(right, top, 0), m));
        var p2 = proj.ToScreen(Vector3.Transform(new Vector3(right, bottom, 0), m));
        var p3 = proj.ToScreen(Vector3.Transform(new Vector3(left, bottom, 0), m));
        // Skips quads that collapse to almost a line, such as a sprite turned 90 degrees about y.
        // The absolute value is needed because a single flip reverses the corners' winding.
        if (MathF.Abs(QuadMath.DoubleArea(p0, p1, p2, p3)) < EdgeOnArea) return;
        output.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Texture = sprite.Texture,
            Source = sprite.Rect,
            P0 = p0,
            P1 = p1,
            P2 = p2,
            P3 = p3,
            Color = sr.color,
        });
    }

    static void EmitTextMesh(TextMesh tm, in ViewProjection proj, ITextMeasurer measurer, List<DrawCommand> output)
    {
        var m = tm.transform.localToWorldMatrix;
        // the local axes as seen on screen: x gives the turn, y the height (foreshortened by x turns)
        float yScale = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float xScale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        // A collapsed axis would give no visible height or no meaningful angle.
        if (yScale < 1e-3f || xScale < 1e-3f) return;
        float fontPx = tm.size * yScale * proj.Ppu;
        // The angle is counter-clockwise with y up, while Rotation is clockwise on screen, hence
        // the negation below. A quarter turn gives a down vector of (1, 0) and a Rotation of -90.
        float angle = MathF.Atan2(m.M12, m.M11);
        var origin = proj.ToScreen(m.Translation);
        var lines = tm.Cache;
        // Lines are laid out at the unscaled size, so moving or scaling the object does not change
        // these arguments.
        lines.Update(measurer, tm.text, tm.size, false, false, tm.size, tm.lineSpacing, 0, 0);
        int n = lines.Lines.Count;
        float step = fontPx * tm.lineSpacing;
        // screen down along the text's own down direction
        var down = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        // Centres the block of lines on the origin: three lines with a step of 20 sit at -20, 0
        // and 20.
        float first = -(n - 1) * step * 0.5f;
        for (int i = 0; i < n; i++)
        {
            // An empty line emits nothing but still takes up its step, since positions come from
            // the index.
            if (lines.Lines[i].Length == 0) continue;
            output.Add(new DrawCommand
            {
                Kind = DrawKind.Text,
                Text = lines.Lines[i],
                FontSize = fontPx,
                Origin = origin + down * (first + i * step),
                Align = tm.alignment,
                Rotation = -angle * 180f / MathF.PI,
                Color = tm.color,
            });
        }
    }

    internal static DrawCommand Solid(Rect r, Color color, RectI clip) => Textured(r, null, default, color, clip);

    /// <summary>
    /// Rect here is in screen pixels with y down, so yMin is the top edge and the corners follow
    /// DrawCommand's order.
    /// </summary>
    internal static DrawCommand Textured(Rect r, Texture2D? tex, RectI src, Color color, RectI clip) => new()
    {
        Kind = DrawKind.Quad,
        Texture = tex,
        Source = src,
        P0 = new Vector2(r.xMin, r.yMin),
        P1 = new Vector2(r.xMax, r.yMin),
        P2 = new Vector2(r.xMax, r.yMax),
        P3 = new Vector2(r.xMin, r.yMax),
        Color = color,
        Clip = clip,
    };
}
