/*
 * Finds the benchmark named by the first argument and hands it the remaining ones, its result
 * becoming the exit code; otherwise prints the list and exits with 2 for an unknown name or 0 for
 * no arguments.
 */
namespace Vantrel.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var entry = args.Length > 0 ? BenchmarkRegistry.Find(args[0]) : null;
        if (entry is null)
        {
            if (args.Length > 0) Console.Error.WriteLine($"No benchmark named '{args[0]}'.");
            Console.WriteLine($"usage: {BenchmarkRegistry.CommandPrefix} <name> [args]");
            foreach (var e in BenchmarkRegistry.All) Console.WriteLine($"  {e.Name,-10} {e.Summary}");
            return args.Length > 0 ? 2 : 0;
        }
        Console.WriteLine($"command: {entry.Command}{string.Concat(args.Skip(1).Select(a => " " + a))}");
        return entry.Run(args[1..]);
    }
}
