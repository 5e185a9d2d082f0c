using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>
/// Connects to the X display before Raylib does: Raylib's start-up does not stop when GLFW cannot
/// connect, and then crashes. The connection is held until the window is open, because an idle X
/// server resets when its last client leaves and refuses connections meanwhile.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    IntPtr _connection;

    DisplayProbe(IntPtr connection) => _connection = connection;

    /// <summary>A held connection (or a no-op off Linux), or null with the reason in a few words.</summary>
    public static DisplayProbe? Connect(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(IntPtr.Zero);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (set DISPLAY, or run under Xvfb)"
                : "no X display (DISPLAY is unset; the window needs X or XWayland)";
            return null;
        }
        try
        {
            for (int attempt = 0; attempt < 10; attempt++)
            {
                var handle = XOpenDisplay(IntPtr.Zero);
                if (handle != IntPtr.Zero) return new DisplayProbe(handle);
                Thread.Sleep(100);
            }
            problem = $"cannot reach the X display {display}";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "the X11 client library (libx11-6) is not installed";
            return null;
        }
    }

    public void Dispose()
    {
        if (_connection == IntPtr.Zero) return;
        XCloseDisplay(_connection);
        _connection = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
