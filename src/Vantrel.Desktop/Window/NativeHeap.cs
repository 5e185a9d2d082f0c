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
    public static void FewArenas() => Set(ArenaMax, 2);

    /// <summary>
    /// Blocks of <paramref name="bytes"/> and more (the window-sized buffers the renderer makes again at each
    /// resize) get pages of their own, given back when freed (glibc). By default the threshold rises to the largest
    /// block freed so far, after which such buffers come from the heap and, of random sizes, leave it ever larger.
    /// </summary>
    public static void LargeBlocksMapped(int bytes = 1 << 20) => Set(MmapThreshold, bytes);

    /// <summary>
    /// Bytes the C heap has handed out and not had back, in its arenas and in blocks with pages of their own
    /// (glibc 2.33 and later); null where that cannot be asked. What the heap holds beyond this is free space.
    /// </summary>
    public static (long Arenas, long Mapped)? InUse()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var info = mallinfo2();
            return ((long)info.uordblks, (long)info.hblkhd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    const int ArenaMax = -8, MmapThreshold = -3;

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 mallinfo2();

    static void Set(int option, int value)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(option, value);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own heap rules stay as they are.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
