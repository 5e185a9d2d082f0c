using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Vantrel.Engine;

namespace Vantrel.Desktop;

/// <summary>
/// Raylib's own messages go to the game's log file instead of the terminal: the player is told of a failure
/// once, in the game's words, and the library's detail stays in the log for whoever looks into it.
/// </summary>
public static unsafe partial class RaylibLog
{
    const int BufferSize = 1024;
    static bool _installed;

    /// <summary>Routes the library's messages from now on; call before the window opens.</summary>
    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        var buffer = stackalloc byte[BufferSize];
        int n = vsnprintf(buffer, BufferSize, format, args);
        if (n < 0) return;
        var text = Encoding.UTF8.GetString(buffer, Math.Min(n, BufferSize - 1));
        // A fatal message ends the program, so the player sees it; anything less the game handles and, where the
        // player must know, reports in its own words: the library's detail goes to the log file only.
        if (level >= (int)TraceLogLevel.Fatal) PlatformLog.Error("raylib: " + text);
        else PlatformLog.Info((level >= (int)TraceLogLevel.Error ? "raylib error: " : level >= (int)TraceLogLevel.Warning ? "raylib warning: " : "raylib: ") + text);
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
