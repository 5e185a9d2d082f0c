namespace Vantrel.Engine;

/// <summary>
/// Turns the scene graph into draw commands in screen pixels: world sprites and texts through the
/// camera (sorting order, then depth), then the canvas in hierarchy order. Filled in by the view work.
/// </summary>
public static class SceneRenderer
{
    /// <summary>Clears <paramref name="output"/> and fills it for a screen of the input's size.</summary>
    public static void Build(World world, List<DrawCommand> output)
    {
        output.Clear();
        _ = world;
    }
}
