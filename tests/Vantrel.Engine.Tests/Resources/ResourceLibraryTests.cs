/*
 * Checks the world's resource library: templates that build objects by name and folders of sprites
 * made on demand. Templates run their factory for every copy, while a folder's factory runs on
 * first use and its result is shared from then on. The tests count factory calls, compare
 * references and read the log to tell the two apart.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests;

public class ResourceLibraryTests
{
    static Sprite Named(string name) => new(new Texture2D(2, 2), name);

    [Fact]
    public void A_template_makes_a_new_object_each_time_and_an_unknown_name_makes_none()
    {
        var world = new World(new ManualClock());
        world.Resources.RegisterTemplate("Card", w =>
        {
            var go = new GameObject(w, "Card");
            go.transform.localPosition = new Vector3(1, 2, 0);
            return go;
        });

        var a = world.Resources.Instantiate("Card");
        var b = world.Resources.Instantiate("Card");
        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.True(world.Resources.HasTemplate("Card"));
        // Names are case-sensitive, so "card" does not find "Card".
        Assert.False(world.Resources.HasTemplate("card"));
        Assert.Null(world.Resources.Instantiate("Missing"));
        // Only the two copies exist: neither registering the template nor asking for a missing
        // name adds an object.
        Assert.Equal(2, world.AllObjects.Count);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_its_own_local_placement()
    {
        var world = new World(new ManualClock());
        var seat = new GameObject("Seat");
        seat.transform.position = new Vector3(5, 0, 0);
        var template = new Template(w =>
        {
            var go = new GameObject(w, "Card");
            go.transform.localPosition = new Vector3(0, 1, 0);
            return go;
        });

        var card = template.Instantiate(seat.transform);

        Assert.Same(seat.transform, card.transform.parent);
        // The factory's local position must survive the attachment to the seat, so the world
        // position is the sum (5, 0, 0) + (0, 1, 0).
        Assert.Equal(new Vector3(0, 1, 0), card.transform.localPosition);
        Assert.Equal(new Vector3(5, 1, 0), card.transform.position);
    }

    [Fact]
    public void A_folder_is_made_once_on_first_use_and_then_kept()
    {
        var world = new World(new ManualClock());
        int made = 0;
        world.Resources.RegisterFolder("Cards/Heart", () =>
        {
            made++;
            return new[] { Named("H2"), Named("H13") };
        });
        Assert.Equal(0, made);

        var first = world.Resources.LoadAll("Cards/Heart");
        // Slashes at either end are ignored, so this path reaches the same kept folder and the
        // factory does not run again.
        var second = world.Resources.LoadAll("/Cards/Heart/");

        Assert.Equal(1, made);
        Assert.Same(first, second);
        Assert.Equal(new[] { "H2", "H13" }, first.Select(s => s.Name));
        // The last path segment is the sprite's name and the rest its folder. A missing sprite
        // gives null, a missing folder an empty list.
        Assert.Equal("H13", world.Resources.Load("Cards/Heart/H13")?.Name);
        Assert.Null(world.Resources.Load("Cards/Heart/H14"));
        Assert.Empty(world.Resources.LoadAll("Cards/Spade"));
    }

    [Fact]
    public void A_folder_that_fails_to_load_is_empty_with_one_error_line()
    {
        var world = new World(new ManualClock());
        world.Resources.RegisterFolder("Broken", () => throw new InvalidOperationException("no pixels"));
        using var log = PlatformLog.Capture();
        Assert.Empty(world.Resources.LoadAll("Broken"));
        // The second call must not log again, so the single error below covers both loads.
        Assert.Empty(world.Resources.LoadAll("Broken"));
        Assert.Single(log.MessagesAt(LogLevel.Error));
    }
}
