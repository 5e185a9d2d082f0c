using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Pointer and key input. The backend queues raw events in screen pixels (origin top-left, y down);
/// they are dispatched at the start of the next frame. Filled in by the input work.
/// </summary>
public sealed class InputSystem
{
    readonly World _world;
    internal InputSystem(World world) => _world = world;

    /// <summary>Window size in pixels; the camera and canvas follow it.</summary>
    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        if (width == ScreenWidth && height == ScreenHeight) return;
        ScreenWidth = width;
        ScreenHeight = height;
        _world.MarkDirty();
    }

    public Vector2 PointerPosition { get; private set; }

    public void PointerDown(Vector2 screen) { PointerPosition = screen; }
    public void PointerMove(Vector2 screen) { PointerPosition = screen; }
    public void PointerUp(Vector2 screen) { PointerPosition = screen; }
    public void KeyDown(Key key) { _ = key; }
    public void KeyUp(Key key) { _ = key; }

    internal void Process() { }
}

public enum Key { None, Left, Right, Up, Down, Enter, Escape, Space, Backspace, Tab, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12 }
