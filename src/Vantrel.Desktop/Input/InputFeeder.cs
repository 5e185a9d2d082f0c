using System.Numerics;
using Raylib_cs;
using Vantrel.Engine;

namespace Vantrel.Desktop;

/// <summary>
/// Passes the window's size, the mouse (its left button as the one touch) and the keys the game uses to the engine.
/// Nothing is lost however short: button edges come from <see cref="ButtonEdges"/> (in order, a press and release
/// inside one poll included) and keys from Raylib's queue of presses, so a tap released before the poll still counts.
/// </summary>
public sealed class InputFeeder
{
    static readonly Dictionary<KeyboardKey, Key> Keys = BuildKeys();

    static Dictionary<KeyboardKey, Key> BuildKeys()
    {
        var map = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.Left] = Key.Left,
            [KeyboardKey.Right] = Key.Right,
            [KeyboardKey.Up] = Key.Up,
            [KeyboardKey.Down] = Key.Down,
            [KeyboardKey.Enter] = Key.Enter,
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.Escape] = Key.Escape,
            [KeyboardKey.Space] = Key.Space,
            [KeyboardKey.Backspace] = Key.Backspace,
            [KeyboardKey.Tab] = Key.Tab,
            [KeyboardKey.Home] = Key.Home,
            [KeyboardKey.End] = Key.End,
            [KeyboardKey.PageUp] = Key.PageUp,
            [KeyboardKey.PageDown] = Key.PageDown,
        };
        for (int i = 0; i < 12; i++) map[(KeyboardKey)((int)KeyboardKey.F1 + i)] = (Key)((int)Key.F1 + i);
        for (int i = 0; i < 26; i++) map[(KeyboardKey)((int)KeyboardKey.A + i)] = (Key)((int)Key.A + i);
        return map;
    }

    readonly List<ButtonEdges.Edge> _edges = new();
    readonly List<KeyboardKey> _held = new();
    readonly List<KeyboardKey> _pressedNow = new();
    bool _down;
    Vector2 _last = new(float.NaN, float.NaN);

    /// <summary>Feeds what happened since the last poll; returns whether anything at all happened (so an idle window wakes up).</summary>
    public bool Feed(InputSystem input)
    {
        bool any = false;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w != input.ScreenWidth || h != input.ScreenHeight)
        {
            input.SetScreenSize(w, h);
            any = true;
        }
        any |= FeedPointer(input);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Wheel(wheel);
            any = true;
        }
        any |= FeedKeys(input);
        return any;
    }

    bool FeedPointer(InputSystem input)
    {
        bool any = false;
        if (ButtonEdges.Active)
        {
            ButtonEdges.Drain(_edges);
            foreach (var edge in _edges)
            {
                if (edge.Down == _down) continue;
                any |= MoveTo(input, edge.Position);
                _down = edge.Down;
                if (edge.Down) input.PointerDown(edge.Position);
                else input.PointerUp(edge.Position);
                any = true;
            }
            _edges.Clear();
            return MoveTo(input, Raylib.GetMousePosition()) | any;
        }

        // Without the callback only the state at each poll is known.
        var pos = Raylib.GetMousePosition();
        any |= MoveTo(input, pos);
        if (!_down && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _down = true;
            input.PointerDown(pos);
            any = true;
        }
        if (_down && (Raylib.IsMouseButtonReleased(MouseButton.Left) || !Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            _down = false;
            input.PointerUp(pos);
            any = true;
        }
        return any;
    }

    bool MoveTo(InputSystem input, Vector2 pos)
    {
        if (pos == _last) return false;
        _last = pos;
        input.PointerMove(pos);
        return true;
    }

    bool FeedKeys(InputSystem input)
    {
        bool any = false;
        _pressedNow.Clear();
        for (var raw = (KeyboardKey)Raylib.GetKeyPressed(); raw != KeyboardKey.Null; raw = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (FullScreenKeys.Take(raw))
            {
                any = true;
                continue;
            }
            if (!Keys.TryGetValue(raw, out var key)) continue;
            any = true;
            // Pressed twice since the last poll: the first press was released in between.
            if (_pressedNow.Contains(raw) || _held.Contains(raw))
            {
                input.KeyUp(key);
                _held.Remove(raw);
            }
            input.KeyDown(key);
            _pressedNow.Add(raw);
            _held.Add(raw);
        }
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            var raw = _held[i];
            if (Raylib.IsKeyDown(raw)) continue;
            // Released, perhaps within the same poll as its press.
            input.KeyUp(Keys[raw]);
            _held.RemoveAt(i);
            any = true;
        }
        return any;
    }
}
