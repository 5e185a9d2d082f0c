using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>
/// The one place where the first scene starts the run's services (analytics, notifications). The menu scene's
/// builder calls it; it runs once per world.
/// </summary>
public static class MenuServices
{
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, object> Started = new();

    public static void Start(World world)
    {
        if (Started.TryGetValue(world, out _)) return;
        Started.Add(world, new object());
        Log.i("services", "started");
    }
}
