using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>The clipboard of each world: the window installs its own; without one, copying says it could not.</summary>
public static class MenuClipboard
{
    static readonly ConditionalWeakTable<World, Func<string, bool>> Clipboards = new();

    public static void Use(World world, Func<string, bool> copyText) => Clipboards.AddOrUpdate(world, copyText);

    public static Func<string, bool> Of(World world) => Clipboards.TryGetValue(world, out var copy) ? copy : _ => false;
}
