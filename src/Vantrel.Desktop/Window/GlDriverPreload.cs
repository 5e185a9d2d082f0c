using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>
/// Maps the window library and the OpenGL driver on a worker while the game does its own start-up, so the
/// window's start finds them loaded. The driver is large (Mesa's brings LLVM, some 30 ms to map and relocate);
/// loading it is the same whether it happens here or inside the window's start. Anything missing is left for the
/// window's start to find and report.
/// </summary>
public static class GlDriverPreload
{
    static Task? _loading;

    /// <summary>The libraries the window's start opens by name, after the driver (the longest, so first).</summary>
    static readonly string[] Libraries =
    [
        "libX11.so.6", "libXrandr.so.2", "libXinerama.so.1", "libXcursor.so.1", "libXi.so.6", "libX11-xcb.so.1", "libGLX.so.0",
    ];

    /// <summary>Starts loading once; a no-op off Linux or without a display.</summary>
    public static void Start()
    {
        if (_loading is not null || !OperatingSystem.IsLinux()) return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        _loading = Task.Run(Load);
    }

    static void Load()
    {
        try
        {
            // Variables that choose another driver leave the choice to the window's start.
            // Mesa keeps its drivers in dri/ beside its GLX library; the software one shares its code with the others.
            if (!WindowStartGuard.DriverChosen && NativeLibrary.TryLoad("libGLX_mesa.so.0", out _) && DriverFolder() is string folder)
                NativeLibrary.TryLoad(Path.Combine(folder, "swrast_dri.so"), out _);
            NativeLibrary.TryLoad("raylib", typeof(GlDriverPreload).Assembly, null, out _);
            foreach (var name in Libraries) NativeLibrary.TryLoad(name, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or BadImageFormatException)
        {
            // The window's start loads what it needs itself and says what is missing.
        }
    }

    static string? DriverFolder()
    {
        if (Glfw.LoadedPath("libGLX_mesa.so") is not string glx) return null;
        var folder = Path.Combine(Path.GetDirectoryName(glx)!, "dri");
        return Directory.Exists(folder) ? folder : null;
    }
}
