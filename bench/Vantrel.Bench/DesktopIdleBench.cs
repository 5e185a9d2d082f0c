namespace Vantrel.Bench;

/// <summary>"desktop-idle": CPU the window uses over 10 s on a still screen (menu, table and gallery), from /proc.</summary>
public static class DesktopIdleBench
{
    const double Settle = 4, Window = 10;

    [Benchmark("desktop-idle", "CPU of the window on a still screen")]
    public static int Run(string[] args)
    {
        _ = args;
        using var display = DesktopBenchSupport.Display();
        if (display is null) return 1;
        foreach (var scene in new[] { "menu", "table", "gallery" })
        {
            var p = scene switch
            {
                "menu" => DesktopBenchSupport.Start(display, "--mute", "--quit-after", "60"),
                // A place and a character skip the menu: the table waits on its mode dialog.
                "table" => DesktopBenchSupport.Start(display, "--place", "1", "--character", "1", "--mute", "--quit-after", "60"),
                _ => DesktopBenchSupport.Start(display, "gallery", "--mute", "--quit-after", "60"),
            };
            Thread.Sleep(TimeSpan.FromSeconds(Settle));
            double before = DesktopBenchSupport.CpuSeconds(p.Id);
            Thread.Sleep(TimeSpan.FromSeconds(Window));
            double after = DesktopBenchSupport.CpuSeconds(p.Id);
            DesktopBenchSupport.Stop(p);
            double percent = (after - before) / Window * 100;
            Console.WriteLine(FormattableString.Invariant(
                $"desktop-idle: {scene}, still screen, {Window:F0} s after {Settle:F0} s to settle: {percent:F2} % of one core (goal <= 0.2 %)"));
        }
        Console.WriteLine("  reproduce: dotnet run -c Release --project bench/Vantrel.Bench -- desktop-idle");
        return 0;
    }
}
