using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>Composition of the game on a world: scenes, pictures, sounds and settings.</summary>
public static class VantrelGame
{
    public const string Title = "Vantrel";
    public const string TableScene = "Table";
    public const string GalleryScene = "Gallery";

    /// <summary>Registers the scenes and services on a fresh world. Call once, before the first scene loads.</summary>
    public static void Configure(World world, GameOptions options)
    {
        if (options.Seed is int seed) world.Random = new GameRandom(seed);
        CardArt.RegisterFolders(world.Resources);
        world.Resources.RegisterTemplate(nameof(GameAssets), w => SettingsTemplate(w, options));
        TableRunSetup.Prepare(world, options);
        world.AddScene(TableScene, TableSceneBuilder.Build);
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
        assets.SoundAudioClips = SoundBank.Shared.AudioClips();
        assets.AllPlayers = Characters.All(GameTexts.Current);
        assets.speedFactor = options.Speed;
        return go;
    }
}
