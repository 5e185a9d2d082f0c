/*
 * Starts the game's gallery in a window with its own frame timing switched on, and prints the
 * "frames" line that the game reports. The measuring happens inside the game; this side only
 * waits, stops the process and passes the text on.
 */
namespace Vantrel.Bench;

/// <summary>"desktop-frames": frame times of the gallery drawn every frame, uncapped, at 1280x720, and the peak memory.</summary>
public static class DesktopFrameBench
{
    [Benchmark("desktop-frames", "window frame times with the gallery, and peak memory")]
    public static int Run(string[] args)
    {
        string seconds = args.Length > 0 ? args[0] : "10";
        using var display = DesktopBenchSupport.Display();
        if (display is null) return 1;
        var p = DesktopBenchSupport.Start(display, "gallery", "--size", "1280x720", "--bench-frames", seconds);
        // The extra 60 s leave room for start-up; a timeout and an early exit both come back as
        // null.
        var line = DesktopBenchSupport.WaitForLine(p, "frames ", TimeSpan.FromSeconds(double.Parse(seconds) + 60));
        DesktopBenchSupport.Stop(p);
        if (line is null)
        {
            Console.WriteLine("desktop-frames: the game reported no frame times");
            return 1;
        }
        Console.WriteLine($"desktop-frames: gallery at 1280x720 for {seconds} s: {line} (goals p95 <= 16.7 ms, RSS <= 250 MB)");
        Console.WriteLine("  reproduce: dotnet run -c Release --project bench/Vantrel.Bench -- desktop-frames");
        return 0;
    }
}
