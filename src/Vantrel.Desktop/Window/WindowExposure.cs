using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>
/// Notes when the window's contents were damaged (uncovered, restored) and must be drawn again, from the
/// windowing layer's refresh callback, so a still screen needs no periodic repaint.
/// </summary>
public static unsafe class WindowExposure
{
    static delegate* unmanaged[Cdecl]<nint, void> _previous;
    static bool _damaged;

    public static bool Active { get; private set; }

    public static bool Install()
    {
        if (Active) return true;
        if (!Glfw.Resolve()) return false;
        var window = Glfw.GetCurrentContext();
        if (window == 0) return false;
        _previous = (delegate* unmanaged[Cdecl]<nint, void>)
            Glfw.SetWindowRefreshCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnRefresh);
        Active = true;
        return true;
    }

    public static void Uninstall()
    {
        if (!Active) return;
        var window = Glfw.GetCurrentContext();
        if (window != 0) Glfw.SetWindowRefreshCallback(window, (nint)_previous);
        Active = false;
    }

    /// <summary>Whether the window was damaged since the last call.</summary>
    public static bool TakeDamage()
    {
        bool damaged = _damaged;
        _damaged = false;
        return damaged;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRefresh(nint window)
    {
        _damaged = true;
        if (_previous != null) _previous(window);
    }
}
