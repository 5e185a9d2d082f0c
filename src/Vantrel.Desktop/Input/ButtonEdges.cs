using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantrel.Desktop;

/// <summary>
/// Every press and release of the left mouse button, in order, straight from the windowing layer's callback.
/// Raylib itself keeps only the button's state at each poll, so a click pressed and released between two
/// polls (a touchpad tap, a scripted click) would leave no trace there. Raylib's own callback still runs.
/// </summary>
public static unsafe class ButtonEdges
{
    public readonly record struct Edge(bool Down, Vector2 Position);

    static readonly List<Edge> Queue = new();
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;

    /// <summary>Whether edges are being recorded (the hook is in place).</summary>
    public static bool Active { get; private set; }

    /// <summary>Hooks the window's mouse button callback. Call on the window's thread after it opens.</summary>
    public static bool Install()
    {
        if (Active) return true;
        if (!Glfw.Resolve()) return false;
        var window = Glfw.GetCurrentContext();
        if (window == 0) return false;
        _previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)
            Glfw.SetMouseButtonCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        Active = true;
        return true;
    }

    /// <summary>Puts Raylib's callback back (before the window closes).</summary>
    public static void Uninstall()
    {
        if (!Active) return;
        var window = Glfw.GetCurrentContext();
        if (window != 0) Glfw.SetMouseButtonCallback(window, (nint)_previous);
        Active = false;
        Queue.Clear();
    }

    /// <summary>Moves the edges recorded since the last call into <paramref name="into"/>.</summary>
    public static void Drain(List<Edge> into)
    {
        into.AddRange(Queue);
        Queue.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (_previous != null) _previous(window, button, action, mods);
        // GLFW: button 0 is the left one; action 1 press, 0 release (2, repeat, is not sent for buttons).
        if (button == 0 && action is 0 or 1) Queue.Add(new Edge(action == 1, Raylib.GetMousePosition()));
    }
}
