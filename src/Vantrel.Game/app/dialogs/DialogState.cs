using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>What every dialog does alike: tell the table it is up, and click when a button is pressed.</summary>
public static class DialogState
{
    static readonly ConditionalWeakTable<World, StrongBox<bool>> Shown = new();

    /// <summary>True while a modal dialog of this world is on screen: the table then ignores the player's cards.</summary>
    public static bool IsShown(World world) => Shown.TryGetValue(world, out var box) && box.Value;

    public static void SetShown(bool shown) => Shown.GetOrCreateValue(World.Current).Value = shown;

    public static void Click() => SoundManager.Instance?.PlaySound(SoundManager.Sound.Click);
}
