namespace Vantrel.Bench;

public static class Program
{
    static readonly Dictionary<string, Func<string[], int>> Benchmarks = new()
    {
        ["art"] = ArtBench.Run,
        [RenderBench.Name] = RenderBench.Run,
        ["desktop-startup"] = DesktopStartupBench.Run,
        ["desktop-frames"] = DesktopFrameBench.Run,
        ["desktop-idle"] = DesktopIdleBench.Run,
    };

    static readonly Dictionary<string, Func<string[], int>> Tools = new()
    {
        ["cardsheet"] = ArtBench.CardSheet,
    };

    public static int Main(string[] args)
    {
        var name = args.FirstOrDefault() ?? "";
        if (Benchmarks.TryGetValue(name, out var run) || Tools.TryGetValue(name, out run)) return run(args[1..]);
        Console.WriteLine("usage: dotnet run -c Release --project bench/Vantrel.Bench -- <benchmark> [arguments]");
        Console.WriteLine("benchmarks: " + string.Join(", ", Benchmarks.Keys) + "; tools: cardsheet PATH.png");
        return name.Length == 0 ? 0 : 2;
    }
}
