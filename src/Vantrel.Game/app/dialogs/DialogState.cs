using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>What every dialog does alike: tell the table it is up, and click when a button is pressed.</summary>
public static class DialogState
{
    // Each dialog says for itself: a question closed over the board leaves the board holding the table.
    static readonly ConditionalWeakTable<World, HashSet<object>> Shown = new();
    static readonly object Unnamed = new();

    /// <summary>True while a modal dialog of this world is on screen: the table then ignores the player's cards.</summary>
    public static bool IsShown(World world) => Shown.TryGetValue(world, out var up) && up.Count > 0;

    public static void SetShown(Component dialog, bool shown) => Set(dialog.World, dialog, shown);

    public static void SetShown(bool shown) => Set(World.Current, Unnamed, shown);

    static void Set(World world, object dialog, bool shown)
    {
        var up = Shown.GetOrCreateValue(world);
        if (shown) up.Add(dialog);
        else up.Remove(dialog);
    }

    public static void Click() => SoundManager.Instance?.PlaySound(SoundManager.Sound.Click);
}
