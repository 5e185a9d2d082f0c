namespace Vantrel.Bench;

public static class Program
{
    static readonly Dictionary<string, Func<string[], int>> Benchmarks = new()
    {
        ["desktop-startup"] = DesktopStartupBench.Run,
        ["desktop-frames"] = DesktopFrameBench.Run,
        ["desktop-idle"] = DesktopIdleBench.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !Benchmarks.TryGetValue(args[0], out var run))
        {
            Console.WriteLine("usage: dotnet run -c Release --project bench/Vantrel.Bench -- <benchmark> [arguments]");
            Console.WriteLine("benchmarks: " + string.Join(", ", Benchmarks.Keys));
            return args.Length == 0 ? 0 : 2;
        }
        return run(args[1..]);
    }
}
