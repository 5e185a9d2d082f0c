using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>The C library's heap, which the native libraries (the renderer, the font rasteriser) allocate from.</summary>
public static partial class NativeHeap
{
    /// <summary>Gives the heap's free pages back to the system (glibc); does nothing elsewhere.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no malloc_trim): nothing to give back this way.
        }
    }

    /// <summary>
    /// Caps the C heap at two arenas (glibc). By default every thread that allocates gets one of its own, up to
    /// eight per core: the renderer's and the workers' dozens of threads each keep a little memory that way.
    /// Call before the workers start.
    /// </summary>
    public static void FewArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        const int ArenaMax = -8;
        try
        {
            mallopt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own arenas stay as they are.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
