/*
 * Checks which object receives pointer events and in what order. Tests build a scene of boxes or
 * interface elements, drive the pointer in screen pixels, and read what a Recorder component on
 * the object noted down. A press picks its target by hit testing, and that target then keeps the
 * drag and release wherever the pointer goes. Some tests skip the pointer and ask the box or
 * Physics2D directly, in world units.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests;

public class PointerHitTests
{
    /// <summary>
    /// The middle of the 1280 × 720 screen, which is world position (0, 0).
    /// </summary>
    static readonly Vector2 Centre = new(640, 360);

    static Recorder Rec(GameObject go) => go.GetComponent<Recorder>()!;

    /// <summary>
    /// The setup is a small notation read by the test below: objects in order of creation, each
    /// with options after a colon, and the expected winner after the arrow. "a:z=1 b:z=-1 =&gt; b"
    /// is two boxes of which b, the nearer, takes the press.
    /// </summary>
    public static TheoryData<string, string> Overlaps => new()
    {
        // which of two overlapping boxes at the centre takes the press
        { "higher sorting order wins over nearer z", "a:order=1,z=5 b:order=0,z=-5 => a" },
        { "same order: smaller z is nearer", "a:z=1 b:z=-1 => b" },
        { "same order and z: later in the hierarchy is drawn on top", "a b => b" },
        { "a trigger never catches the pointer", "a b:trigger => a" },
        { "a disabled box is ignored", "a b:disabled => a" },
        { "an inactive object is ignored", "a b:inactive => a" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void The_top_most_enabled_box_takes_the_press(string why, string setup)
    {
        var scene = new ViewScene();
        var parts = setup.Split("=>");
        var objects = new Dictionary<string, GameObject>();
        // Boxes are created in the order written, which makes a later entry later in the
        // hierarchy. The case "a b => b" depends on that.
        foreach (var entry in parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var name = entry.Split(':')[0];
            var go = scene.Box(name, 0, 0);
            // Options follow the colon, separated by commas; "order=1,z=5" sets both. An unknown
            // option is silently ignored, so a new one needs its own branch here.
            foreach (var opt in entry.Split(':').Skip(1).SelectMany(o => o.Split(',')))
            {
                if (opt.StartsWith("order=")) go.GetComponent<SpriteRenderer>()!.sortingOrder = int.Parse(opt[6..]);
                if (opt.StartsWith("z=")) go.transform.position = new Vector3(0, 0, float.Parse(opt[2..]));
                if (opt == "trigger") go.GetComponent<BoxCollider2D>()!.isTrigger = true;
                if (opt == "disabled") go.GetComponent<BoxCollider2D>()!.enabled = false;
                if (opt == "inactive") go.SetActive(false);
            }
            objects[name] = go;
        }
        scene.Press(Centre);
        var expected = parts[1].Trim();
        // Both sides are checked: the expected object must have the press and the others must not.
        foreach (var (name, go) in objects)
            Assert.True((name == expected) == Rec(go).Events.Contains("down"), $"{why}: {name} got [{Rec(go).Presses}]");
    }

    [Fact]
    public void A_user_interface_element_takes_the_press_before_any_world_box()
    {
        var scene = new ViewScene();
        // The high order shows that sorting order does not lift a world box above the interface.
        var card = scene.Box("card", 0, 0, order: 100);
        var canvas = scene.Canvas();
        var button = scene.Element("button", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
        var rec = button.AddComponent<Recorder>();
        scene.Tap(Centre);
        Assert.Equal("down,up,click", rec.Presses);
        Assert.DoesNotContain("down", Rec(card).Events);
        Assert.True(rec.Last!.isOverUI);
    }

    [Fact]
    public void A_pressed_card_keeps_the_drag_and_release_after_its_box_is_switched_off()
    {
        var scene = new ViewScene();
        // Lies 2 world units to the right, where the drag ends. It must receive nothing, even with
        // the pointer released over it.
        var other = scene.Box("other", 2, 0);
        var card = scene.Box("card", 0, 0);
        // the card switches its own box off when picked up, as the hand does
        card.AddComponent<SwitchOffOnPress>();
        scene.Press(Centre);
        scene.MoveTo(Centre + new Vector2(100, -50));
        // The card's box is off by now, so hit testing alone would find "other" here.
        scene.MoveTo(scene.ScreenOf(other));
        scene.Release(scene.ScreenOf(other));
        // There is no click, because the release was not over the card.
        Assert.Equal("down,drag,drag,up", Rec(card).Presses);
        Assert.Equal("", Rec(other).Presses);
        var last = Rec(card).Last!;
        // The event still reports where the pointer is in the world, at the other box, while
        // pointerPress stays the card.
        Assert.Equal(2f, last.worldPosition.X, 3);
        Assert.Same(card, last.pointerPress);
    }

    /// <summary>
    /// Removes the box from hit testing during the press itself, the earliest moment at which the
    /// target could be lost.
    /// </summary>
    sealed class SwitchOffOnPress : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => GetComponent<BoxCollider2D>()!.enabled = false;
    }

    [Fact]
    public void A_click_needs_the_release_over_the_object_the_press_began_on()
    {
        var scene = new ViewScene();
        var a = scene.Box("a", 0, 0);
        var b = scene.Box("b", 3, 0);
        scene.Press(Centre);
        scene.Release(scene.ScreenOf(b));
        Assert.Equal("down,up", Rec(a).Presses);
        Assert.Equal("", Rec(b).Presses);
        scene.Tap(scene.ScreenOf(b));
        Assert.Equal("down,up,click", Rec(b).Presses);
    }

    [Fact]
    public void Events_go_to_the_nearest_ancestor_that_handles_them()
    {
        var scene = new ViewScene();
        var parent = new GameObject(scene.World, "card");
        var rec = parent.AddComponent<Recorder>();
        // The child has the box but no handler, so the hit is on the face and the events climb to
        // the card.
        var face = new GameObject(scene.World, "face", parent.transform);
        face.AddComponent<BoxCollider2D>();
        scene.Tap(Centre);
        Assert.Equal("down,up,click", rec.Presses);
    }

    [Fact]
    public void Hit_boxes_turn_and_scale_with_their_transform_and_vanish_edge_on()
    {
        var scene = new ViewScene();
        var go = new GameObject(scene.World, "bar");
        var box = go.AddComponent<BoxCollider2D>();
        // Half the length is 2 and half the height 0.25. Turned by 90 degrees the bar reaches y =
        // 2 but only x = 0.25, so 1.8 hits upwards and misses sideways.
        box.size = new Vector2(4, 0.5f);
        go.transform.localEulerAngles = new Vector3(0, 0, 90);
        Assert.True(box.OverlapPoint(new Vector2(0, 1.8f)));
        Assert.False(box.OverlapPoint(new Vector2(1.8f, 0)));
        // Scale applies along the box's own x axis, before the turn: the reach upwards drops from
        // 2 to 1.
        go.transform.localScale = new Vector3(0.5f, 1, 1);
        Assert.False(box.OverlapPoint(new Vector2(0, 1.8f)));
        Assert.True(box.OverlapPoint(new Vector2(0, 0.9f)));
        // Edge on, the box has no width left, so even its centre is missed.
        go.transform.localEulerAngles = new Vector3(0, 90, 0);
        Assert.False(box.OverlapPoint(Vector2.Zero));
        // A turn about y narrows the box by the cosine: 2 × cos 60° = 1, so 0.9 is inside and 1.1
        // outside.
        go.transform.localEulerAngles = new Vector3(0, 60, 0);
        go.transform.localScale = Vector3.One;
        Assert.True(box.OverlapPoint(new Vector2(0.9f, 0)));
        Assert.False(box.OverlapPoint(new Vector2(1.1f, 0)));
    }

    [Fact]
    public void Layer_masks_filter_point_queries()
    {
        var scene = new ViewScene();
        var a = scene.Box("a", 0, 0);
        var b = scene.Box("b", 0, 0);
        b.GetComponent<BoxCollider2D>()!.layer = 5;
        // With no mask b wins as the later of two equal boxes. Masking out layer 5 then uncovers
        // a.
        Assert.Same(b, Physics2D.OverlapPoint(scene.World, Vector2.Zero)!.gameObject);
        Assert.Same(a, Physics2D.OverlapPoint(scene.World, Vector2.Zero, ~(1 << 5))!.gameObject);
        // Raycast takes a screen position, while OverlapPoint takes a world position.
        Assert.Same(b, Physics2D.Raycast(scene.World, Centre, 1 << 5)!.gameObject);
        Assert.Null(Physics2D.OverlapPoint(scene.World, new Vector2(3, 3)));
    }

    [Fact]
    public void Hovering_sends_enter_and_exit_once_each()
    {
        var scene = new ViewScene();
        var a = scene.Box("a", 0, 0);
        scene.MoveTo(Centre);
        // Still over the box, so this move must not send a second enter.
        scene.MoveTo(Centre + new Vector2(10, 0));
        scene.MoveTo(new Vector2(10, 10));
        Assert.Equal(new[] { "enter", "exit" }, Rec(a).Events);
    }

    [Fact]
    public void Events_are_dispatched_in_order_at_the_start_of_the_next_frame()
    {
        var scene = new ViewScene();
        var a = scene.Box("a", 0, 0);
        // Sent to the input directly, because the scene's helpers would run a frame after each
        // step.
        scene.World.Input.PointerDown(Centre);
        scene.World.Input.PointerMove(Centre + new Vector2(5, 0));
        scene.World.Input.PointerUp(Centre + new Vector2(5, 0));
        Assert.Empty(Rec(a).Events);
        scene.Frame();
        // One frame delivers the whole sequence. The click comes too, since 5 pixels do not leave
        // the box.
        Assert.Equal("down,drag,up,click", Rec(a).Presses);
    }

    [Fact]
    public void A_destroyed_press_target_gets_nothing_more_and_nothing_breaks()
    {
        var scene = new ViewScene();
        var a = scene.Box("a", 0, 0);
        // Fetched before the object is destroyed, so the record can still be read afterwards.
        var rec = Rec(a);
        scene.Press(Centre);
        scene.World.DestroyImmediate(a);
        scene.MoveTo(Centre + new Vector2(30, 0));
        scene.Release(Centre + new Vector2(30, 0));
        Assert.Equal("down", rec.Presses);
    }
}
