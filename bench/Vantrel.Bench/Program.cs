namespace Vantrel.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "ai") return AiBench.Run(args[1..]);
        Console.WriteLine("usage: dotnet run -c Release --project bench/Vantrel.Bench -- <benchmark>");
        return 0;
    }
}
