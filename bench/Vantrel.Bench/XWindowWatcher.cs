using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantrel.Bench;

/// <summary>
/// Looks at an X display from outside, as a person would: which top-level windows are showing, and whether
/// a window's pixels are still one colour (mapped but not drawn yet) or show a drawn frame.
/// </summary>
public sealed unsafe partial class XWindowWatcher : IDisposable
{
    const int ZPixmap = 2, IsViewable = 2;
    readonly nint _display;
    readonly ulong _root;

    XWindowWatcher(nint display)
    {
        _display = display;
        _root = XDefaultRootWindow(display);
    }

    public static XWindowWatcher? Open(string display)
    {
        var d = XOpenDisplay(display);
        if (d == 0) return null;
        // Windows come and go while we look; an error about one that has just gone is not fatal.
        XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&IgnoreError);
        return new XWindowWatcher(d);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int IgnoreError(nint display, nint error) => 0;

    /// <summary>Whether the whole screen is one colour (Xvfb -br): then a window mapped but not yet drawn, which shows
    /// what was behind it, reads as one colour too. A patterned root would make such a window look drawn.</summary>
    public bool RootIsPlain()
    {
        var attributes = stackalloc byte[512];
        if (XGetWindowAttributes(_display, _root, attributes) == 0) return false;
        return !IsDrawn(_root, *(int*)(attributes + 8), *(int*)(attributes + 12));
    }

    /// <summary>The viewable top-level windows, largest first.</summary>
    public List<(ulong Window, int Width, int Height)> Showing()
    {
        var list = new List<(ulong, int, int)>();
        if (XQueryTree(_display, _root, out _, out _, out var children, out uint count) == 0) return list;
        var attributes = stackalloc byte[512];
        for (uint i = 0; i < count; i++)
        {
            if (XGetWindowAttributes(_display, children[i], attributes) == 0) continue;
            int width = *(int*)(attributes + 8), height = *(int*)(attributes + 12), state = *(int*)(attributes + 92);
            if (state == IsViewable && width > 1 && height > 1) list.Add((children[i], width, height));
        }
        if (children != null) XFree((nint)children);
        list.Sort((a, b) => (b.Item2 * b.Item3).CompareTo(a.Item2 * a.Item3));
        return list;
    }

    /// <summary>Whether the window shows more than one colour; false when it cannot be read.</summary>
    public bool IsDrawn(ulong window, int width, int height)
    {
        var image = XGetImage(_display, window, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == 0) return false;
        try
        {
            byte* data = *(byte**)(image + 16);
            int stride = *(int*)(image + 44), bits = *(int*)(image + 48);
            if (bits != 32 || data == null) return false;
            uint first = *(uint*)data & 0xFFFFFF;
            for (int y = 0; y < height; y++)
            {
                var row = (uint*)(data + (long)y * stride);
                for (int x = 0; x < width; x++)
                    if ((row[x] & 0xFFFFFF) != first) return true;
            }
            return false;
        }
        finally
        {
            XFree((nint)(*(byte**)(image + 16)));
            XFree(image);
        }
    }

    /// <summary>Whether any window that was not in <paramref name="before"/> is showing a drawn frame.</summary>
    public bool NewWindowDrawn(HashSet<ulong> before)
    {
        foreach (var (w, width, height) in Showing())
            if (!before.Contains(w) && IsDrawn(w, width, height)) return true;
        return false;
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);
    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(nint display);
    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(nint handler);
    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, ulong window, out ulong root, out ulong parent, out ulong* children, out uint count);
    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(nint display, ulong window, byte* attributes);
    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
