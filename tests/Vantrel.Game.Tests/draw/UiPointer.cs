using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Draw;

/// <summary>Taps through the pointer, as a player's click would: press and release a frame apart.</summary>
internal static class UiPointer
{
    public static void Tap(World world, UIRect element, Action step) => Tap(world, element.GetScreenRect().center, step);

    public static void Tap(World world, Vector2 screen, Action step)
    {
        world.Input.PointerMove(screen);
        world.Input.PointerDown(screen);
        step();
        world.Input.PointerUp(screen);
        step();
    }
}
