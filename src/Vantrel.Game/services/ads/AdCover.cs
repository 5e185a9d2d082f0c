using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.Services.Ads;

/// <summary>
/// The screen an interstitial covers (the score board) says here whether it is up, so the card can close
/// itself when that screen goes without the ads knowing the board.
/// </summary>
public static class AdCover
{
    static readonly ConditionalWeakTable<World, Func<bool>> Covered = new();

    public static void Register(World world, Func<bool> isUp) => Covered.AddOrUpdate(world, isUp);

    public static void Unregister(World world, Func<bool> isUp)
    {
        if (Covered.TryGetValue(world, out var current) && current == isUp) Covered.Remove(world);
    }

    /// <summary>Whether the covered screen is up; none when nothing registered in this world.</summary>
    public static Func<bool>? Of(World world) => Covered.TryGetValue(world, out var isUp) ? isUp : null;
}
