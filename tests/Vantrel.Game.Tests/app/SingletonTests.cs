/*
 * Checks how the static Instance property of GameAssets and SoundManager finds or makes its object
 * in the current world. A read uses an object already in the scene, else one built from the
 * template registered under the type's name, else an empty object with default values. Objects
 * made by a read persist across scene changes, and one destroyed afterwards is not made again. The
 * tests start from TwoScenes, because a new world becomes current and Instance answers for the
 * current world.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests;

public class SingletonTests
{
    /// <summary>
    /// Starts in Menu, which adds no objects, so the tests can count what a read of Instance
    /// creates. Table is there to be switched to.
    /// </summary>
    static World TwoScenes()
    {
        var world = new World(new ManualClock());
        world.AddScene("Menu", _ => { });
        world.AddScene("Table", w => new GameObject(w, "Table"));
        world.LoadSceneNow(0);
        return world;
    }

    [Fact]
    public void Without_a_template_the_settings_are_an_empty_named_object_with_defaults()
    {
        var world = TwoScenes();
        // Must come before the first read of Instance, because that read creates the object and
        // writes the two lines checked below.
        using var log = PlatformLog.Capture();

        var assets = GameAssets.Instance;

        Assert.NotNull(assets);
        Assert.Equal("(singleton) GameAssets", assets.gameObject.name);
        Assert.Empty(assets.SoundAudioClips);
        Assert.Empty(assets.AllPlayers);
        Assert.Null(assets.background);
        Assert.Equal(0, assets.selectedPlayer);
        Assert.Equal(GameDifficulty.Ease, assets.difficulty);
        Assert.Equal(1f, assets.speedFactor);
        Assert.True(assets.gameObject.Persistent);
        Assert.Equal(
            new[]
            {
                "(singleton) GameAssets (GameAssets) => ",
                "[Singleton] An instance of GameAssets is needed in the scene, so '(singleton) GameAssets' was created with DontDestroyOnLoad.",
            },
            log.Messages);
        // The reads above must not have added a second settings object.
        Assert.Single(world.AllObjects, o => o.GetComponent<GameAssets>() is not null);
    }

    [Fact]
    public void The_same_object_is_returned_and_survives_a_scene_change_with_its_choices()
    {
        var world = TwoScenes();
        using var _ = PlatformLog.Capture();
        var assets = GameAssets.Instance!;
        var felt = new Sprite(new Texture2D(1, 1), "felt");
        assets.selectedPlayer = 2;
        assets.background = felt;

        Assert.Same(assets, GameAssets.Instance);
        // The change would take an ordinary scene object with it. The choices set above survive
        // because the object itself is kept, not because they are saved and loaded.
        world.LoadSceneNow(1);
        world.Step();

        Assert.Same(assets, GameAssets.Instance);
        Assert.Equal(2, assets.selectedPlayer);
        Assert.Same(felt, assets.background);
    }

    [Fact]
    public void The_template_named_after_the_type_gives_the_settings_their_content()
    {
        var world = TwoScenes();
        // The key is the type's name. The factory receives the world and must return an object
        // that carries the component.
        world.Resources.RegisterTemplate("GameAssets", w =>
        {
            var go = new GameObject(w, "GameAssets");
            var a = go.AddComponent<GameAssets>();
            a.speedFactor = 0.5f;
            a.AllPlayers.Add(new Player("Omar"));
            return go;
        });
        using var _ = PlatformLog.Capture();

        var assets = GameAssets.Instance!;

        // The template's own name is kept, without the "(singleton)" prefix of the empty fallback.
        Assert.Equal("GameAssets", assets.gameObject.name);
        Assert.Equal(0.5f, assets.speedFactor);
        Assert.Equal("Omar", assets.AllPlayers.Single().CharName);
        Assert.True(assets.gameObject.Persistent);
    }

    [Fact]
    public void A_template_without_the_component_or_one_that_fails_falls_back_to_the_empty_object()
    {
        var world = TwoScenes();
        world.Resources.RegisterTemplate("GameAssets", w => new GameObject(w, "wrong"));
        // The exception must stay inside the read: SoundManager.Instance still returns an object.
        world.Resources.RegisterTemplate("SoundManager", _ => throw new InvalidOperationException("broken"));
        using var _ = PlatformLog.Capture();

        Assert.Equal("(singleton) GameAssets", GameAssets.Instance!.gameObject.name);
        Assert.Equal("(singleton) SoundManager", SoundManager.Instance!.gameObject.name);
        // The object built by the unusable template must not stay behind in the world.
        Assert.Null(world.Find("wrong"));
    }

    [Fact]
    public void An_object_already_in_the_scene_is_used_as_it_is()
    {
        var world = TwoScenes();
        var placed = new GameObject("Settings").AddComponent<GameAssets>();
        using var log = PlatformLog.Capture();

        Assert.Same(placed, GameAssets.Instance);
        Assert.Equal(new[] { "[Singleton] Using instance already created: Settings" }, log.Messages);
        // An object found in the scene is only used, not marked persistent, so unlike a created
        // one it would go with its scene.
        Assert.False(placed.gameObject.Persistent);
        Assert.Single(world.AllObjects);
    }

    [Fact]
    public void More_than_one_live_object_is_an_error_and_the_first_found_is_used()
    {
        TwoScenes();
        var first = new GameObject("A").AddComponent<GameAssets>();
        new GameObject("B").AddComponent<GameAssets>();
        using var log = PlatformLog.Capture();

        // Having two is reported as an error but does not stop the read, which returns the one
        // created first.
        Assert.Same(first, GameAssets.Instance);
        Assert.Equal(
            new[] { "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it." },
            log.MessagesAt(LogLevel.Error));
    }

    [Fact]
    public void A_read_after_the_object_was_destroyed_returns_none_and_creates_nothing()
    {
        var world = TwoScenes();
        using var log = PlatformLog.Capture();
        var assets = GameAssets.Instance!;
        world.Destroy(assets.gameObject);
        world.Step();
        // Counted after the frame in which the object was destroyed, so any later rise could only
        // come from the reads below.
        int objects = world.AllObjects.Count;

        Assert.Null(GameAssets.Instance);
        Assert.Null(GameAssets.Instance);

        Assert.True(GameAssets.applicationIsQuitting);
        Assert.Equal(objects, world.AllObjects.Count);
        // One warning is written for each of the two reads, so the message is repeated and not
        // held back after the first.
        Assert.Equal(2, log.MessagesAt(LogLevel.Warning).Count(m =>
            m == "[Singleton] Instance 'GameAssets' already destroyed on application quit. Won't create again - returning null."));
    }

    [Fact]
    public void Writing_the_instance_replaces_it_and_keeps_it_across_scenes()
    {
        var world = TwoScenes();
        using var _ = PlatformLog.Capture();
        // This read makes the default object first, so the write below has something to replace.
        var old = SoundManager.Instance!;
        var mine = new GameObject("Mine").AddComponent<SoundManager>();

        SoundManager.Instance = mine;
        // The test never marks its object persistent, so surviving this load shows that writing
        // Instance did so.
        world.LoadSceneNow(1);

        Assert.Same(mine, SoundManager.Instance);
        // Replacing the instance does not destroy the old object. Its owner has to do that if it
        // should go.
        Assert.True(old.Exists());
    }

    [Fact]
    public void Each_world_has_its_own_instance()
    {
        using var _ = PlatformLog.Capture();
        var first = TwoScenes();
        var a = GameAssets.Instance!;
        TwoScenes();
        var b = GameAssets.Instance!;

        Assert.NotSame(a, b);
        // Instance follows whichever world is current, so switching back must bring back the first
        // world's object and not the last one made.
        first.MakeCurrent();
        Assert.Same(a, GameAssets.Instance);
    }
}
