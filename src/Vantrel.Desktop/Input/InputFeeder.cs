using System.Numerics;
using Raylib_cs;
using Vantrel.Engine;

namespace Vantrel.Desktop;

/// <summary>Passes the window's size, the mouse (its left button as the one touch) and the keys the game uses to the engine.</summary>
public sealed class InputFeeder
{
    static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    [
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F5, Key.F5), (KeyboardKey.F6, Key.F6), (KeyboardKey.F7, Key.F7), (KeyboardKey.F8, Key.F8),
        (KeyboardKey.F9, Key.F9), (KeyboardKey.F10, Key.F10), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        .. Letters(),
    ];

    static IEnumerable<(KeyboardKey, Key)> Letters()
    {
        for (int i = 0; i < 26; i++) yield return ((KeyboardKey)((int)KeyboardKey.A + i), (Key)((int)Key.A + i));
    }

    bool _down;
    Vector2 _last = new(float.NaN, float.NaN);

    /// <summary>Feeds one frame of input; returns whether anything at all happened (so an idle window wakes up).</summary>
    public bool Feed(InputSystem input)
    {
        bool any = false;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w != input.ScreenWidth || h != input.ScreenHeight)
        {
            input.SetScreenSize(w, h);
            any = true;
        }

        var pos = Raylib.GetMousePosition();
        bool moved = pos != _last;
        _last = pos;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !_down)
        {
            _down = true;
            input.PointerDown(pos);
            any = true;
        }
        else if (moved)
        {
            input.PointerMove(pos);
            any = true;
        }
        if (_down && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            _down = false;
            input.PointerUp(pos);
            any = true;
        }

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Wheel(wheel);
            any = true;
        }

        foreach (var (rk, ek) in Keys)
        {
            if (Raylib.IsKeyPressed(rk)) { input.KeyDown(ek); any = true; }
            if (Raylib.IsKeyReleased(rk)) { input.KeyUp(ek); any = true; }
        }
        return any;
    }
}
