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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
