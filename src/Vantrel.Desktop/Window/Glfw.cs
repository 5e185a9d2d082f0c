using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantrel.Desktop;

/// <summary>
/// The few functions of the window library's built-in GLFW that Raylib does not pass on: the mouse button
/// callback (every press and release, however short), the refresh callback (the window was uncovered),
/// and an empty event that ends an event wait from another thread. Found through the library's symbol
/// table; when that is stripped or the library is not a Linux ELF, <see cref="Available"/> is false and the
/// window falls back to polling.
/// </summary>
public static unsafe class Glfw
{
    static readonly object Gate = new();
    static bool _resolved;

    public static bool Available { get; private set; }

    public static delegate* unmanaged[Cdecl]<nint> GetCurrentContext { get; private set; }
    public static delegate* unmanaged[Cdecl]<nint, nint, nint> SetMouseButtonCallback { get; private set; }
    public static delegate* unmanaged[Cdecl]<nint, nint, nint> SetWindowRefreshCallback { get; private set; }
    public static delegate* unmanaged[Cdecl]<void> PostEmptyEvent { get; private set; }

    /// <summary>Looks the functions up once (any thread, once the library is loaded). Returns <see cref="Available"/>.</summary>
    public static bool Resolve()
    {
        lock (Gate)
        {
            if (!_resolved) Available = Lookup();
            _resolved = true;
            return Available;
        }
    }

    static bool Lookup()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var path = LoadedPath("libraylib.so");
            if (path is null || !NativeLibrary.TryLoad(path, out var handle)) return false;
            if (!NativeLibrary.TryGetExport(handle, nameof(Raylib.InitWindow), out var anchor)) return false;
            string[] names = [nameof(Raylib.InitWindow), "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetWindowRefreshCallback", "glfwPostEmptyEvent"];
            var offsets = ElfSymbols.Find(path, names);
            if (offsets.Count != names.Length) return false;
            nint Address(string name) => (nint)((long)anchor - (long)offsets[names[0]] + (long)offsets[name]);
            GetCurrentContext = (delegate* unmanaged[Cdecl]<nint>)Address(names[1]);
            SetMouseButtonCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)Address(names[2]);
            SetWindowRefreshCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)Address(names[3]);
            PostEmptyEvent = (delegate* unmanaged[Cdecl]<void>)Address(names[4]);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or ArgumentException)
        {
            Vantrel.Engine.PlatformLog.Info($"window library symbols unreadable ({e.Message}); input is polled");
            return false;
        }
    }

    /// <summary>The file a loaded library was mapped from, by the start of its file name, from /proc/self/maps.</summary>
    internal static string? LoadedPath(string fileName)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            var path = line[slash..];
            if (Path.GetFileName(path).StartsWith(fileName, StringComparison.Ordinal)) return path;
        }
        return null;
    }
}
