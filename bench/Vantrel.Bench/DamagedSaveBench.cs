using System.Diagnostics;
using System.Text.Json;
using Vantrel.Engine;
using Vantrel.Game;
using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Bench;

/// <summary>"damaged-save": how long a start spends on a kept game edited by hand, against a whole game kept at its last card. Goal: each well under a second.</summary>
public static class DamagedSaveBench
{
    [Benchmark("damaged-save", "checking hand-edited kept games at start")]
    public static int Run(string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-bench-save-").FullName;
        try
        {
            var whole = WholeGame();
            string good = JsonSerializer.Serialize(whole);
            var cases = new (string Name, string Text)[]
            {
                ("9e18 draws", good.Replace("\"Draws\":0", "\"Draws\":9000000000000000000")),
                ("3e9 draws at the last card", good[..good.LastIndexOf("\"Draws\":", StringComparison.Ordinal)] + "\"Draws\":3000000000}]}"),
                ("null commands", good.Replace("\"Commands\":[", "\"Commands\":null,\"x\":[")),
                ("a null command", good.Replace("\"Commands\":[", "\"Commands\":[null,")),
                ($"a whole game, {whole.Commands.Count} commands", good),
            };
            var log = PlatformLog.Capture();
            foreach (var (name, text) in cases)
            {
                double best = double.MaxValue;
                bool kept = false;
                for (int round = 0; round < 5; round++)
                {
                    string path = Path.Combine(folder, $"saved-game-{round}.json");
                    File.WriteAllText(path, text);
                    var clock = Stopwatch.StartNew();
                    kept = SavedGameCheck.Kept(path) is not null;
                    best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
                }
                Console.WriteLine($"damaged-save: {name,-40} {(kept ? "kept" : "set aside"),-9} {best,8:F2} ms (best of 5; goal < 1000 ms)");
            }
            log.Dispose();
            Console.WriteLine("reproduce: dotnet run -c Release --project bench/Vantrel.Bench -- damaged-save");
        }
        finally { Directory.Delete(folder, recursive: true); }
        _ = args;
        return 0;
    }

    // A Kingdoms game kept at the last card of its last deal: the longest save a start replays.
    static SavedGame WholeGame()
    {
        var game = new TrixGame(9);
        ComputerLevels.Seat(game, [GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease]);
        var saved = new SavedGame { Seed = 9 };
        SavedGame? last = null, before = null;
        game.Subscribe(new SaveRecorder(game, saved, s =>
        {
            before = last;
            last = JsonSerializer.Deserialize<SavedGame>(JsonSerializer.Serialize(s));
        }, () => { }));
        while (game.StepComputer(GameMode.Kingdoms)) { }
        // The very last card ends the game, which is then not kept: the one before it is.
        return before!;
    }
}
