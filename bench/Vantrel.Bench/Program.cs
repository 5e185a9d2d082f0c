namespace Vantrel.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var rest = args.Skip(1).ToArray();
        switch (args.FirstOrDefault())
        {
            case "ai": return AiBench.Run(rest);
            case "art": return ArtBench.Run(rest);
            case "cardsheet": return ArtBench.CardSheet(rest);
        }
        Console.WriteLine("usage: dotnet run -c Release --project bench/Vantrel.Bench -- <benchmark>");
        Console.WriteLine("benchmarks: ai, art; tools: cardsheet PATH.png");
        return 0;
    }
}
