using System.Diagnostics;
using Raylib_cs;
using Vantrel.Engine;

namespace Vantrel.Desktop;

/// <summary>The least a Raylib program can show: one rectangle. The yardstick the game's start-up is measured against.</summary>
public static class BareWindow
{
    /// <summary>
    /// Opens a window, draws one frame, prints the milliseconds since process start, and closes; with
    /// <paramref name="staySeconds"/>, stays open that long first, redrawing only on window events, as a
    /// still screen of a careful Raylib program would. Returns the exit code.
    /// </summary>
    public static int RunOnce(WindowSettings settings, double staySeconds = 0)
    {
        using (var probe = DisplayProbe.Connect(out var problem))
        {
            if (probe is null)
            {
                DesktopLog.Line("cannot open a window: " + problem);
                return 1;
            }
            RaylibLog.Install();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            StartTrace.Mark("initwindow");
            Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
            StartTrace.Mark("initwindow done");
        }
        if (!Raylib.IsWindowReady())
        {
            DesktopLog.Line("cannot open a window: no display (set DISPLAY, or run under Xvfb)");
            return 1;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawRectangle(100, 100, 200, 120, Raylib_cs.Color.Green);
        Raylib.EndDrawing();
        StartTrace.Mark("first draw");
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Out.WriteLine($"first-frame-ms {sinceStart.TotalMilliseconds:F0}");
        Console.Out.Flush();
        if (staySeconds > 0) Stay(staySeconds);
        Raylib.CloseWindow();
        return 0;
    }

    static void Stay(double seconds)
    {
        var clock = Stopwatch.StartNew();
        using var waker = IdleWaker.Create();
        Raylib.EnableEventWaiting();
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            waker?.Arm(seconds - clock.Elapsed.TotalSeconds);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawRectangle(100, 100, 200, 120, Raylib_cs.Color.Green);
            Raylib.EndDrawing();
        }
        Raylib.DisableEventWaiting();
    }
}
