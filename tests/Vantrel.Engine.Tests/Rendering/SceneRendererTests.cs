/*
 * Checks the list of draw commands built from a scene, without drawing any pixels. Tests place
 * sprites, text and interface elements, then look at the corners, colours, clips and order of the
 * commands; later entries are drawn on top. The first command is the background, followed by the
 * world and then the canvas. The last two tests cover the cost of rebuilding a still scene and the
 * flag that asks for a redraw.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests;

public class SceneRendererTests
{
    /// <summary>
    /// Keeps the quads with the shared test texture, which leaves out the untextured background.
    /// </summary>
    static List<DrawCommand> Quads(ViewScene scene) => scene.Draw().Where(c => c.Kind == DrawKind.Quad && c.Texture == ViewScene.Tex).ToList();

    /// <summary>
    /// P0 to P1 is the top edge of the picture and P1 to P2 its side, so both lengths stay right
    /// when the quad is turned.
    /// </summary>
    static float Width(DrawCommand c) => Vector2.Distance(c.P0, c.P1);
    static float Height(DrawCommand c) => Vector2.Distance(c.P1, c.P2);

    /// <summary>
    /// A box is 100 pixels wide when seen flat. A turn of 60 degrees about y halves the width, as
    /// cos 60° is 0.5, and about x the height; at 180 degrees the back shows at full size.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 100)]
    [InlineData(0, 60, 50, 100)]
    [InlineData(60, 0, 100, 50)]
    [InlineData(0, 180, 100, 100)]
    public void Turns_about_x_or_y_draw_as_foreshortening(float x, float y, float width, float height)
    {
        var scene = new ViewScene();
        var card = scene.Box("card", 0, 0);
        card.transform.localEulerAngles = new Vector3(x, y, 0);
        var q = Assert.Single(Quads(scene));
        Assert.Equal(width, Width(q), 2);
        Assert.Equal(height, Height(q), 2);
    }

    [Theory]
    [InlineData(0, 90)]
    [InlineData(90, 0)]
    [InlineData(0, 270)]
    public void A_face_turned_edge_on_is_not_drawn(float x, float y)
    {
        var scene = new ViewScene();
        scene.Box("card", 0, 0).transform.localEulerAngles = new Vector3(x, y, 0);
        Assert.Empty(Quads(scene));
    }

    [Fact]
    public void Corners_follow_position_z_turn_scale_and_the_parent()
    {
        var scene = new ViewScene();
        var hand = new GameObject(scene.World, "hand");
        hand.transform.position = new Vector3(1, -1, 0);
        hand.transform.localScale = new Vector3(2, 2, 1);
        // The parent doubles both the offset and the size: the centre is at 1 + 2 × 0.5 = 2, and
        // the 100 pixel box becomes 200.
        var card = scene.Box("card", 0.5f, 0, parent: hand.transform);
        card.transform.localEulerAngles = new Vector3(0, 0, 90);
        var q = Assert.Single(Quads(scene));
        // centre at world (2, -1): screen (840, 460); 200 px square turned a quarter counter-clockwise
        var centre = (q.P0 + q.P1 + q.P2 + q.P3) / 4;
        Assert.Equal(840, centre.X, 2);
        Assert.Equal(460, centre.Y, 2);
        Assert.Equal(200, Width(q), 2);
        // the picture's top-left corner now sits at the bottom-left on screen
        Assert.True(q.P0.X < centre.X && q.P0.Y > centre.Y, $"top-left at {q.P0}");
    }

    [Fact]
    public void Sprites_sort_by_order_then_nearer_z_on_top_then_hierarchy()
    {
        var scene = new ViewScene();
        // Name, sorting order and z. Creation order differs from the expected result, so it cannot
        // pass by accident.
        var names = new[] { ("far", 0, 2f), ("near", 0, -2f), ("tieA", 0, 0f), ("tieB", 0, 0f), ("front", 5, 9f), ("back", -1, -9f) };
        var tints = new Dictionary<Color, string>();
        for (int i = 0; i < names.Length; i++)
        {
            var (name, order, z) = names[i];
            var sr = scene.Box(name, 0, 0, z, order).GetComponent<SpriteRenderer>()!;
            // Each sprite gets its own shade of red, by which its quad is recognised in the draw
            // list.
            sr.color = new Color(i / 10f, 0, 0);
            tints[sr.color] = name;
        }
        var drawn = Quads(scene).Select(q => tints[q.Color]);
        // Order decides first, which puts "front" last despite its z of 9. Within order 0 the
        // larger z is drawn earlier, and the two ties keep their hierarchy order.
        Assert.Equal(new[] { "back", "far", "tieA", "tieB", "near", "front" }, drawn);
    }

    [Fact]
    public void Inactive_objects_disabled_renderers_and_missing_sprites_draw_nothing()
    {
        var scene = new ViewScene();
        var parent = scene.Box("parent", 0, 0);
        scene.Box("child", 1, 0, parent: parent.transform);
        scene.Box("off", 2, 0).GetComponent<SpriteRenderer>()!.enabled = false;
        scene.Box("empty", 3, 0).GetComponent<SpriteRenderer>()!.sprite = null;
        // Parent and child remain of the four. Switching the parent off then hides the child as
        // well.
        Assert.Equal(2, Quads(scene).Count);
        parent.SetActive(false);
        Assert.Empty(Quads(scene));
    }

    [Fact]
    public void The_background_comes_first_and_the_canvas_after_the_world_with_group_alpha()
    {
        var scene = new ViewScene();
        scene.Camera.backgroundColor = Color.Hex("#0B5D1E");
        var canvas = scene.Canvas();
        var panel = scene.Element("panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        panel.GetComponent<UIImage>()!.color = new Color(0, 0, 0, 0.8f);
        panel.AddComponent<CanvasGroup>().alpha = 0.5f;
        var label = scene.Element("label", panel.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 60), image: false);
        var text = label.AddComponent<UIText>();
        text.text = "Hello";
        scene.Box("card", 0, 0, order: 1000);
        var list = scene.Draw();
        Assert.Equal(Color.Hex("#0B5D1E"), list[0].Color);
        // P2 is the corner opposite the top-left one, so the background fills the screen.
        Assert.Equal(new Vector2(1280, 720), list[0].P2);
        // The card has order 1000 and still comes before the canvas.
        Assert.Same(ViewScene.Tex, list[1].Texture);
        // The group's alpha multiplies that of its own image, 0.8 × 0.5, and that of the label
        // inside it, 1 × 0.5.
        Assert.Equal(0.4f, list[2].Color.a, 4);
        Assert.Equal(DrawKind.Text, list[3].Kind);
        Assert.Equal(0.5f, list[3].Color.a, 4);
        Assert.Equal(4, list.Count);
    }

    [Fact]
    public void Later_siblings_draw_on_top_and_masks_clip_their_children()
    {
        var scene = new ViewScene();
        var canvas = scene.Canvas();
        var a = scene.Element("a", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var b = scene.Element("b", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        a.GetComponent<UIImage>()!.color = Color.red;
        b.GetComponent<UIImage>()!.color = Color.gray;
        // Moved 80 pixels to the right, so it sticks out of b and has something to clip.
        var inner = scene.Element("inner", b.transform, new Vector2(0.5f, 0.5f), new Vector2(80, 0), new Vector2(100, 100));
        b.AddComponent<UIMask>();
        var list = scene.Draw().Skip(1).ToList();
        Assert.Equal(new[] { Color.red, Color.gray, Color.white }, list.Select(c => c.Color));
        // The clip is the rectangle of b: 100 pixels around the centre (640, 360) start at 590 and
        // 310.
        Assert.Equal(new RectI(590, 310, 100, 100), list[2].Clip);
        // A width of 0 means no clip here: the mask limits the children, not the masked element
        // itself.
        Assert.Equal(0, list[1].Clip.Width);
        _ = inner;
    }

    [Fact]
    public void Rounded_images_are_drawn_from_disc_quarters_inside_their_rectangle()
    {
        var scene = new ViewScene();
        var canvas = scene.Canvas();
        var panel = scene.Element("panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        panel.GetComponent<UIImage>()!.cornerRadius = 24;
        var list = scene.Draw().Skip(1).ToList();
        // Four textured corner pieces and three plain rectangles between them.
        Assert.Equal(7, list.Count);
        Assert.Equal(4, list.Count(c => c.Texture is not null));
        var xs = list.SelectMany(c => new[] { c.P0.X, c.P2.X });
        var ys = list.SelectMany(c => new[] { c.P0.Y, c.P2.Y });
        // 400 × 200 around (640, 360) spans 440 to 840 and 260 to 460, so the rounding adds
        // nothing outside.
        Assert.Equal(440, xs.Min(), 3);
        Assert.Equal(840, xs.Max(), 3);
        Assert.Equal(260, ys.Min(), 3);
        Assert.Equal(460, ys.Max(), 3);
    }

    [Fact]
    public void A_still_scene_is_rebuilt_without_allocating()
    {
        var scene = new ViewScene();
        // Varied positions, depths and orders make the renderer sort for real. The text, wrapping
        // and rounded corners that follow bring in its other paths.
        for (int i = 0; i < 50; i++) scene.Box($"card{i}", i * 0.1f - 2.5f, 0, i * -0.01f, i % 3);
        var tm = new GameObject(scene.World, "label").AddComponent<TextMesh>();
        tm.text = "one\ntwo";
        var canvas = scene.Canvas();
        var panel = scene.Element("panel", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        panel.GetComponent<UIImage>()!.cornerRadius = 20;
        panel.AddComponent<Button>();
        var text = scene.Element("text", panel.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100), image: false).AddComponent<UIText>();
        text.text = "a longer line that has to wrap";
        text.wrap = true;
        var list = new List<DrawCommand>();
        // The first builds may allocate, to grow the list and fill caches. The third is measured,
        // with the same list.
        SceneRenderer.Build(scene.World, list);
        SceneRenderer.Build(scene.World, list);
        // Counts this thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        SceneRenderer.Build(scene.World, list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Visible_changes_mark_the_world_dirty()
    {
        var scene = new ViewScene();
        var sr = scene.Box("card", 0, 0).GetComponent<SpriteRenderer>()!;
        var text = new GameObject(scene.World, "t").AddComponent<TextMesh>();
        // Sprite, transform, text, camera and screen size each have to raise the flag by
        // themselves.
        var changes = new Action[]
        {
            () => sr.color = Color.red,
            () => sr.flipX = true,
            () => sr.transform.localEulerAngles = new Vector3(0, 45, 0),
            () => text.text = "x",
            () => scene.Camera.orthographicSize = 5,
            () => scene.World.Input.SetScreenSize(800, 600),
        };
        foreach (var change in changes)
        {
            // Cleared before each change, or an earlier one would hide a change that marks
            // nothing.
            scene.World.ClearDirty();
            change();
            Assert.True(scene.World.NeedsRedraw);
        }
    }
}
