/*
 * Runs the game's menu with its built-in carousel drag and frame timing, and prints the "frames"
 * line it reports. The game does the measuring; this side starts it, waits for the line and stops
 * it.
 */
namespace Vantrel.Bench;

/// <summary>"menu-drag": frame times of the character screen at 1280x720 while the carousel is dragged to and fro.</summary>
public static class MenuDragBench
{
    [Benchmark("menu-drag", "window frame times of the menu with the carousel being dragged")]
    public static int Run(string[] args)
    {
        string seconds = args.Length > 0 ? args[0] : "10";
        using var display = DesktopBenchSupport.Display();
        if (display is null) return 1;
        var p = DesktopBenchSupport.Start(display, "--size", "1280x720", "--bench-drag", "--bench-frames", seconds);
        // 60 s on top of the measured time cover start-up; null means a timeout or an early exit.
        var line = DesktopBenchSupport.WaitForLine(p, "frames ", TimeSpan.FromSeconds(double.Parse(seconds) + 60));
        DesktopBenchSupport.Stop(p);
        if (line is null)
        {
            Console.WriteLine("menu-drag: the game reported no frame times");
            return 1;
        }
        Console.WriteLine($"menu-drag: character screen at 1280x720, carousel dragged, for {seconds} s: {line} (goal p95 <= 16.7 ms)");
        Console.WriteLine("  reproduce: dotnet run -c Release --project bench/Vantrel.Bench -- menu-drag");
        return 0;
    }
}
