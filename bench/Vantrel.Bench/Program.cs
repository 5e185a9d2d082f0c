namespace Vantrel.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var rest = args.Skip(1).ToArray();
        switch (args.FirstOrDefault())
        {
            case "art": return ArtBench.Run(rest);
            case "cardsheet": return ArtBench.CardSheet(rest);
            case "ai": return AiBench.Run(rest);
            case "table": return TableBench.Run(rest);
        }
        Console.WriteLine("usage: dotnet run -c Release --project bench/Vantrel.Bench -- <benchmark>");
        Console.WriteLine("benchmarks: art; tools: cardsheet PATH.png");
        return 0;
    }
}
