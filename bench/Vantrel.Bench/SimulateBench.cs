/*
 * Plays complete Kingdoms games on one thread and reports speed and allocation per game, then
 * CopyFigures times the copying of a game state. PlayMany serves both the warm-up and the measured
 * run; a game's seed is the first seed plus its index, so the same count plays the same seeds
 * again. Games that do not finish and a missed goal are only printed, and the result stays 0.
 */
using System.Diagnostics;
using System.Globalization;
using Vantrel.Game;
using Vantrel.Trix;

namespace Vantrel.Bench;

/// <summary>"simulate": complete Kingdoms games on the model alone, every seat by the Ease computer player, on one core.</summary>
public static class SimulateBench
{
    const double GoalGamesPerSecond = 2000;

    [Benchmark("simulate", "complete Kingdoms games a second on the model, one core")]
    public static int Run(string[] args)
    {
        // NumberStyles.None takes digits only, so "-5" and "1,000" fall back to 20,000 games, as
        // do 0 and a number too large for an int.
        int games = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 20_000;
        // Warm up first, so the figures leave out the JIT.
        PlayMany(1, 2_000);

        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        int stuck = PlayMany(1000, games);
        double seconds = clock.Elapsed.TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        double perSecond = games / seconds;
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"simulate: {games} Kingdoms games on the model, seeds 1000..{1000 + games - 1}, one thread"));
        // For example, 20,000 games in 8 s give 2500 games/s and 400 us a game.
        Console.WriteLine(string.Create(c, $"  {perSecond:F0} games/s, {1e6 * seconds / games:F1} us a game, {(double)bytes / games:F0} bytes allocated a game, {GC.CollectionCount(0) - collections} gen-0 collections (goal at least {GoalGamesPerSecond:F0} games/s)"));
        if (stuck > 0) Console.WriteLine($"  {stuck} games did not finish");
        Console.WriteLine(perSecond >= GoalGamesPerSecond ? "  within the goal" : "  UNDER the goal");
        CopyFigures(c);
        Console.WriteLine("  reproduce: dotnet run -c Release --project bench/Vantrel.Bench -- simulate " + games.ToString(c));
        return 0;
    }

    /// <summary>What a searching player pays to branch: a fresh copy of a state, and a copy into one it keeps.</summary>
    static void CopyFigures(IFormatProvider c)
    {
        const int Copies = 1_000_000;
        var game = new TrixGame(7);
        game.ChooseMode(GameMode.Kingdoms);
        // The mode comes first, then the owner's contract as the computer player picks it, so the
        // state being copied has a contract chosen.
        game.ChooseContract(game.State.Owner, game.ComputerContract());
        var scratch = game.State.Copy();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Copies; i++) scratch = game.State.Copy();
        double copy = clock.Elapsed.TotalNanoseconds / Copies;
        clock.Restart();
        for (int i = 0; i < Copies; i++) scratch.CopyFrom(game.State);
        double into = clock.Elapsed.TotalNanoseconds / Copies;
        // Reading scratch.Turn gives the copies a use after the loops.
        Console.WriteLine(string.Create(c, $"  state copy: {copy:F0} ns new, {into:F0} ns into a kept state{(scratch.Turn < 0 ? "!" : "")}"));
    }

    /// <summary>
    /// Returns how many games Play reported as not finished. Each game gets its own TrixGame, so
    /// none starts from another's state.
    /// </summary>
    static int PlayMany(int firstSeed, int games)
    {
        int stuck = 0;
        for (int g = 0; g < games; g++)
            if (!HeadlessSimulation.Play(new TrixGame(firstSeed + g), GameMode.Kingdoms)) stuck++;
        return stuck;
    }
}
