using Vantrel.Engine;
using Vantrel.Game.Art.Cache;

namespace Vantrel.Game.App;

/// <summary>Composition of the game on a world: scenes, pictures, sounds and settings.</summary>
public static class VantrelGame
{
    public const string Title = "Vantrel";
    public const string MenuScene = "Menu";
    public const string TableScene = "Table";
    public const string GalleryScene = "Gallery";

    static Task? _warming;

    /// <summary>
    /// Starts loading (or, the first time, painting) the first screen's pictures on worker threads, so they are
    /// ready when the table asks for them; the cards too when they are not in the picture cache yet. Safe to call
    /// more than once.
    /// </summary>
    /// <param name="rehearseTable">
    /// Also rehearse the table, to compile its code early. A build compiled ahead of time has little left to
    /// compile there; its rehearsal would only cost time and memory while the first screen opens.
    /// </param>
    /// <param name="rehearseMenu">
    /// Also rehearse the menu: compiled ahead of time with ReadyToRun, its generic code over the game's own structs
    /// and over other assemblies' types is still left to the JIT, and the rehearsal compiles it on a worker while
    /// the window library holds the main thread. A native build has no JIT to feed.
    /// </param>
    public static Task Prewarm(bool rehearseTable = true, bool rehearseMenu = true)
    {
        // Started from a worker: even starting them (the texts, the card art's tables) is work the window's thread skips.
        return _warming ??= Task.Run(() => Task.WhenAll(
            Task.Run(() => FeltArt.Table(0)),
            Task.Run(() => Parallel.ForEach(GameTexts.Current.Characters, c => CharacterPortraits.For(c.Name, Characters.TablePortraitPixels))),
            // Read back from the cache the cards cost nothing when dealt; only painting them is worth doing early.
            ArtCache.IsStored(CardArt.CacheKey(CardArt.BackName)) ? Task.CompletedTask : Task.Run(CardArt.Warm),
            Task.Run(MenuSceneBuilder.Warm),
            // The menu opens first, so it is rehearsed first; the table follows while the player chooses.
            Task.Run(() =>
            {
                if (rehearseMenu) Rehearse(MenuScene);
                if (rehearseTable) Rehearse(TableScene);
            })));
    }

    /// <summary>
    /// Builds and draws a scene once in a throwaway headless world: the code is compiled and the scene's
    /// pictures are painted before the real scene needs them.
    /// </summary>
    static void Rehearse(string scene)
    {
        string? failure = null;
        // The rehearsal's own lines would repeat the real table's in the log.
        using (PlatformLog.Capture())
        {
            try
            {
                var world = new World(new ManualClock());
                Configure(world, new GameOptions());
                world.LoadSceneNow(world.SceneIndex(scene));
                world.Run(0.1);
                SceneRenderer.Build(world, new List<DrawCommand>());
            }
            catch (Exception e)
            {
                failure = e.Message;
            }
        }
        if (failure is not null) PlatformLog.Warning("start-up rehearsal failed: " + failure);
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
        CharCellBuilder.Register(world);
        // The menu comes right before the table: the transitions step between neighbours.
        world.AddScene(MenuScene, w => MenuSceneBuilder.Create(w, options.BenchDrag, options.SavePath));
        world.AddScene(TableScene, w => TableSceneBuilder.Create(w, new TableSceneBuilder.Options { DealerDraw = options.DealerDraw }));
        world.AddScene(GalleryScene, Vantrel.Game.App.GalleryScene.Build);
        world.AddScene(ReplaySceneBuilder.SceneName, ReplaySceneBuilder.Build);
        ReplaySession.Prepare(world, options.Replay, options.LibraryFolder);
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
        assets.speedFromCommandLine = options.SpeedGiven;
        assets.ReadChoices(world.Prefs);
        assets.ReadVariants(world.Prefs, options.Variants);
        if (options.StartScene == TableScene) StraightToTable(assets, options);
        return go;
    }

    /// <summary>
    /// A run that skips the menu gets its place and character from the options, else drawn from a stream of
    /// its own (seeded by the run's seed), so the game's stream is never touched.
    /// </summary>
    static void StraightToTable(GameAssets assets, GameOptions options)
    {
        var pick = options.Seed is int seed ? new Random(seed ^ 0x5EA7) : new Random();
        int place = options.Place ?? pick.Next(MenuPlaces.Count);
        assets.background = MenuPlaces.Felt(place);
        assets.place = place;
        int count = assets.AllPlayers.Count;
        int character = options.Character ?? (count > 0 ? pick.Next(count) : 0);
        assets.selectedPlayer = count == 0 ? 0 : Math.Clamp(character, 0, count - 1);
    }
}
