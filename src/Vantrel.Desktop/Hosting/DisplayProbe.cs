using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>
/// Connects to the X display before Raylib does, and checks it gives an OpenGL 3.3 context: Raylib's start-up
/// does not stop when GLFW cannot connect or make a context, and then crashes. The connection is held until the window is open, because an idle X
/// server resets when its last client leaves and refuses connections meanwhile.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    static Task<(DisplayProbe? Probe, string Problem)>? _early;

    IntPtr _connection;

    DisplayProbe(IntPtr connection) => _connection = connection;

    /// <summary>Whether <see cref="Connect"/> also asks for an OpenGL 3.3 context (some 50 ms with a software renderer).</summary>
    public static bool CheckOpenGl { get; set; }

    /// <summary>
    /// Connects on a worker, so the driver's start-up overlaps the rest of ours; the next <see cref="Connect"/>
    /// takes the result. <paramref name="prepare"/> runs on that worker first and says whether to check OpenGL;
    /// what <paramref name="alongside"/> then gives (work that prepare started) is waited for before the check, which
    /// holds standard error back. Without the check the window's start does not wait for it.
    /// </summary>
    public static void StartEarly(Func<bool> prepare, Func<Task>? alongside = null)
    {
        _early ??= Task.Run(() =>
        {
            CheckOpenGl = prepare();
            // The OpenGL check holds standard error back for a moment: what starts alongside (a watchdog that
            // inherits standard error) must have started first.
            if (CheckOpenGl) alongside?.Invoke().GetAwaiter().GetResult();
            return (ConnectNow(out var problem), problem);
        });
    }

    /// <summary>A held connection (or a no-op off Linux), or null with the reason in a few words.</summary>
    public static DisplayProbe? Connect(out string problem)
    {
        var early = Interlocked.Exchange(ref _early, null);
        if (early is null) return ConnectNow(out problem);
        (var probe, problem) = early.GetAwaiter().GetResult();
        return probe;
    }

    static DisplayProbe? ConnectNow(out string problem)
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
                if (handle == IntPtr.Zero)
                {
                    Thread.Sleep(100);
                    continue;
                }
                if (CheckOpenGl && GlxCheck.Problem(handle) is { } gl)
                {
                    XCloseDisplay(handle);
                    problem = gl;
                    return null;
                }
                return new DisplayProbe(handle);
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
