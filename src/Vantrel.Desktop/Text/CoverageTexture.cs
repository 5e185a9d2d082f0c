using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>
/// Makes a one-channel texture read as white with its channel as alpha (a texture swizzle), so a glyph atlas
/// needs one byte a pixel; Raylib reads one channel as grey and opaque. Needs OpenGL 3.3, reached through
/// the GLX library the window library has loaded already.
/// </summary>
public static unsafe class CoverageTexture
{
    const int Texture2D = 0x0DE1, SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45, One = 1, Red = 0x1903;

    static delegate* unmanaged[Cdecl]<int, uint, void> _bind;
    static delegate* unmanaged[Cdecl]<int, int, int, void> _parameter;
    static bool _looked;

    /// <summary>Whether the swizzle can be set; when not, atlases keep Raylib's two-byte grey and alpha.</summary>
    public static bool Available
    {
        get
        {
            if (_looked) return _bind != null;
            _looked = true;
            if (!NativeLibrary.TryLoad("libGLX.so.0", out var glx) && !NativeLibrary.TryLoad("libGL.so.1", out glx)) return false;
            if (!NativeLibrary.TryGetExport(glx, "glXGetProcAddressARB", out var lookup)) return false;
            var find = (delegate* unmanaged[Cdecl]<byte*, nint>)lookup;
            nint bind, parameter;
            fixed (byte* b = "glBindTexture\0"u8, p = "glTexParameteri\0"u8)
            {
                bind = find(b);
                parameter = find(p);
            }
            if (bind == 0 || parameter == 0) return false;
            _parameter = (delegate* unmanaged[Cdecl]<int, int, int, void>)parameter;
            _bind = (delegate* unmanaged[Cdecl]<int, uint, void>)bind;
            return true;
        }
    }

    /// <summary>Sets texture <paramref name="id"/> to read (1, 1, 1, red). Call on the window's thread.</summary>
    public static void Apply(uint id)
    {
        _bind(Texture2D, id);
        _parameter(Texture2D, SwizzleR, One);
        _parameter(Texture2D, SwizzleG, One);
        _parameter(Texture2D, SwizzleB, One);
        _parameter(Texture2D, SwizzleA, Red);
        _bind(Texture2D, 0);
    }
}
