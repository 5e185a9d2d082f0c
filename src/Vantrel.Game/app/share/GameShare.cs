using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.App.Share;

/// <summary>The share service of each world: the window installs its own; without one, sharing says it cannot.</summary>
public static class GameShare
{
    static readonly ConditionalWeakTable<World, IShareService> Services = new();

    public static void Use(World world, IShareService service) => Services.AddOrUpdate(world, service);

    public static IShareService Of(World world) => Services.TryGetValue(world, out var service) ? service : Unavailable.Instance;

    sealed class Unavailable : IShareService
    {
        public static readonly Unavailable Instance = new();

        public ShareOutcome Share(ShareRequest request) => ShareOutcome.Failed("sharing needs the game window");
    }
}
