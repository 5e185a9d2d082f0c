using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>Composition of the game on a world: scenes, pictures, sounds and settings.</summary>
public static class VantrelGame
{
    public const string Title = "Vantrel";
    public const string TableScene = "Table";
    public const string GalleryScene = "Gallery";

    static Task? _warming;

    /// <summary>
    /// Starts loading (or, the first time, painting) the first screen's pictures on worker threads, so they are
    /// ready when the table asks for them; the cards too when they are not in the picture cache yet. Safe to call
    /// more than once.
    /// </summary>
    public static Task Prewarm()
    {
        return _warming ??= Task.WhenAll(
            Task.Run(() => FeltArt.Table(0)),
            Task.Run(() => Parallel.ForEach(GameTexts.Current.Characters, c => CharacterPortraits.For(c.Name, Characters.TablePortraitPixels))),
            // Read back from the cache the cards cost nothing when dealt; only painting them is worth doing early.
            ArtCache.IsStored(CardArt.CacheKey(CardArt.BackName)) ? Task.CompletedTask : Task.Run(CardArt.Warm));
    }

    /// <summary>Makes the sound clips on a worker; only worth it once an audio device has opened.</summary>
    public static Task PrepareSound() => SoundBank.Shared.Prepare();

    /// <summary>Registers the scenes and services on a fresh world. Call once, before the first scene loads.</summary>
    public static void Configure(World world, GameOptions options)
    {
        // The world's stream is the cosmetic one; the game draws from its model's stream, seeded by TableRunSetup.
        if (options.Seed is int seed) world.Random = new GameRandom(CosmeticSeed.From(seed));
        FaultNotice.Attach(world);
        CardArt.RegisterFolders(world.Resources);
        world.Resources.RegisterTemplate(nameof(GameAssets), w => SettingsTemplate(w, options));
        TableRunSetup.Prepare(world, options);
        SceneServices.Prepare(world);
        world.AddScene(TableScene, w => TableSceneBuilder.Create(w, new TableSceneBuilder.Options { DealerDraw = options.DealerDraw }));
        world.AddScene(GalleryScene, Vantrel.Game.GalleryScene.Build);
    }

    /// <summary>Configures and shows the first scene.</summary>
    public static void Start(World world, GameOptions options)
    {
        Configure(world, options);
        world.LoadSceneNow(world.SceneIndex(options.StartScene));
    }

    /// <summary>The settings object's content: the game's sounds, the characters and the pace.</summary>
    static GameObject SettingsTemplate(World world, GameOptions options)
    {
        var go = new GameObject(world, nameof(GameAssets));
        var assets = go.AddComponent<GameAssets>();
        // Without a device nobody hears them: every sound is listed, but none is synthesised.
        assets.SoundAudioClips = world.Audio is SilentAudio ? SoundBank.Silent() : SoundBank.Shared.AudioClips();
        assets.AllPlayers = Characters.All(GameTexts.Current);
        assets.speedFactor = options.Speed;
        return go;
    }
}
