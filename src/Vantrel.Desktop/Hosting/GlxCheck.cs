using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>
/// Asks the X display for the OpenGL context the window library will ask for (3.3 core) before it does: when
/// the driver cannot give one, the window library goes on regardless and crashes inside the driver.
/// </summary>
public static unsafe partial class GlxCheck
{
    const int GlxDrawableType = 0x8010, GlxWindowBit = 0x1, GlxRenderType = 0x8011, GlxRgbaBit = 0x1, GlxDoubleBuffer = 5;
    const int ContextMajor = 0x2091, ContextMinor = 0x2092, ProfileMask = 0x9126, CoreProfileBit = 0x1;

    /// <summary>What to do about a missing or unusable OpenGL driver.</summary>
    public const string Advice = "install or update the graphics driver (with Mesa: the libgl1-mesa-dri package)";

    static readonly string[] DriverVariables = ["GALLIUM_DRIVER", "MESA_LOADER_DRIVER_OVERRIDE", "MESA_GL_VERSION_OVERRIDE", "LIBGL_DRIVERS_PATH", "LIBGL_ALWAYS_INDIRECT"];

    [ThreadStatic] static int _errors;

    /// <summary>Null when <paramref name="display"/> gives an OpenGL 3.3 context; else the cause and what to install.</summary>
    public static string? Problem(IntPtr display)
    {
        if (display == IntPtr.Zero) return null;
        // The driver prints its own complaints when it fails; other threads' lines meanwhile are passed on.
        var held = new HeldStderr();
        string? problem = null;
        try
        {
            problem = Check(display) is { } cause ? $"{cause}{SetVariables()}; {Advice}" : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "the OpenGL library is not installed (libgl1)";
        }
        finally { held.Release(passOn: problem is null); }
        return problem;
    }

    static string? Check(IntPtr display)
    {
        if (!glXQueryExtension(display, out _, out _)) return "the X display has no OpenGL (GLX)";
        int screen = XDefaultScreen(display);
        int* attributes = stackalloc int[] { GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0 };
        IntPtr* configs = glXChooseFBConfig(display, screen, attributes, out int count);
        if (configs == null || count <= 0) return "the OpenGL driver offers no usable pixel format";
        try
        {
            IntPtr create;
            fixed (byte* name = "glXCreateContextAttribsARB\0"u8) create = glXGetProcAddressARB(name);
            if (create == IntPtr.Zero) return "the OpenGL driver cannot make an OpenGL 3.3 context";
            var createContext = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)create;
            int* context = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ProfileMask, CoreProfileBit, 0 };
            _errors = 0;
            var previous = XSetErrorHandler(&CountError);
            IntPtr made;
            try
            {
                made = createContext(display, configs[0], IntPtr.Zero, 1, context);
                XSync(display, 0);
            }
            finally { XSetErrorHandler(previous); }
            if (made == IntPtr.Zero || _errors > 0)
            {
                if (made != IntPtr.Zero) glXDestroyContext(display, made);
                return "the OpenGL driver cannot make an OpenGL 3.3 context";
            }
            glXDestroyContext(display, made);
            return null;
        }
        finally { XFree((IntPtr)configs); }
    }

    static string SetVariables()
    {
        var set = DriverVariables.Where(v => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(v)))
            .Select(v => $"{v}={Environment.GetEnvironmentVariable(v)}").ToArray();
        return set.Length == 0 ? "" : $" ({string.Join(", ", set)} is set)";
    }

    // The default handler ends the process on the first X error; a refused context is an X error.
    [UnmanagedCallersOnly]
    static int CountError(IntPtr display, IntPtr error)
    {
        _errors++;
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr* glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXGetProcAddressARB(byte* name);

    [LibraryImport("libGL.so.1")]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}
