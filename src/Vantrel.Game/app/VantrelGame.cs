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
        world.AddScene(TableScene, w => { _ = w; });
        world.AddScene(GalleryScene, w => { _ = w; });
        _ = options;
    }

    /// <summary>Configures and shows the first scene.</summary>
    public static void Start(World world, GameOptions options)
    {
        Configure(world, options);
        world.LoadSceneNow(world.SceneIndex(options.StartScene));
    }
}
