using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>
/// The one place where the menu starts the run's services (analytics and notifications): its builder calls this,
/// and only the first menu of a run starts them.
/// </summary>
public static class MenuServices
{
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, object> Started = new();

    public static void Start(World world)
    {
        if (Started.TryGetValue(world, out _)) return;
        Started.Add(world, new object());
        AnalyticsInit.AddTo(world);
    }
}
