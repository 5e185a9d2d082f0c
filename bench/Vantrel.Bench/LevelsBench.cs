/*
 * Measures the computer levels in two ways. Run plays whole headless games with mixed levels and
 * prints the thinking times that the simulation gathered, then counts how many random deals
 * Playout can finish in a second. Baseline plays many random deals per contract and prints seat
 * 0's mean points beside the value ContractSearch holds, so that the two can be compared. Both
 * deal through RandomHands from fixed seeds.
 */
using System.Diagnostics;
using System.Globalization;
using Vantrel.Game;
using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Bench;

/// <summary>
/// "levels": thinking time per decision of each computer level on one core, and the speed of the search's
/// playouts; "levels-baseline": the owner's mean points per contract that the contract choice measures against.
/// </summary>
public static class LevelsBench
{
    /// <summary>
    /// Compared with the slowest SuperHard decision, not the mean. The messages spell out 200
    /// themselves and must change with it.
    /// </summary>
    const double GoalMs = 200;

    [Benchmark("levels", "ms per decision of Ease, Hard and SuperHard on one core; playouts per second")]
    public static int Run(string[] args)
    {
        // NumberStyles.None accepts digits only, so a sign, a space, zero or other text falls back
        // to 20 games.
        int games = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 20;
        var c = CultureInfo.InvariantCulture;
        GameDifficulty[] seats = [GameDifficulty.SuperHard, GameDifficulty.Hard, GameDifficulty.Ease, GameDifficulty.Ease];
        // One game first, so the figures leave out the JIT's first compilations.
        HeadlessSimulation.Run(new SimulationOptions { Games = 1, Seed = 1, Seats = seats }, null);
        foreach (var mode in new[] { KingdomManager.GameType.Kingdoms, KingdomManager.GameType.Complex })
        {
            var summary = HeadlessSimulation.Run(new SimulationOptions { Games = games, Mode = mode, Seed = 2000, Seats = seats }, null);
            Console.WriteLine(string.Create(c, $"levels: {games} {mode} games on one core, seats superhard,hard,ease,ease, seeds 2000..{2000 + games - 1}"));
            foreach (var level in Enum.GetValues<GameDifficulty>())
            {
                var t = summary.Times[level];
                Console.WriteLine(string.Create(c, $"  {SimulationSummary.Name(level),-9} ms per decision: median {t.Median:F3}, mean {t.Mean:F3}, max {t.Max:F1} ({t.Count} decisions)"));
            }
            Console.WriteLine(summary.Times[GameDifficulty.SuperHard].Max <= GoalMs ? "  within the goal (max <= 200 ms)" : "  OVER the goal (max > 200 ms)");
        }

        var random = new SearchRandom(9);
        var clock = Stopwatch.StartNew();
        int playouts = 0;
        // The clock is looked at only after all six contracts, so each has an equal share in the
        // average. Dealing the hands is part of the measured time.
        while (clock.Elapsed.TotalSeconds < 1)
            foreach (var contract in new[] { Contract.Ltoosh, Contract.KingOfHearts, Contract.Queens, Contract.Diamonds, Contract.Trix, Contract.Complex })
            {
                var deal = PlayoutDeal.Start(contract, RandomHands(ref random), 0);
                Playout.Finish(ref deal);
                playouts++;
            }
        Console.WriteLine(string.Create(c, $"  whole-deal playouts, every seat Hard: {playouts / clock.Elapsed.TotalSeconds:F0} a second ({clock.Elapsed.TotalMicroseconds / playouts:F1} us each)"));
        return 0;
    }

    [Benchmark("levels-baseline", "the owner's mean points per contract over random deals, every seat Hard")]
    public static int Baseline(string[] args)
    {
        int deals = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 20_000;
        var c = CultureInfo.InvariantCulture;
        // One generator runs on through all contracts, so another number of deals also changes
        // which deals the later contracts get.
        var random = new SearchRandom(12345);
        Console.WriteLine(string.Create(c, $"levels-baseline: {deals} random deals a contract, the owner (seat 0) leads"));
        foreach (var contract in new[] { Contract.Ltoosh, Contract.KingOfHearts, Contract.Queens, Contract.Diamonds, Contract.Trix, Contract.Complex })
        {
            long sum = 0;
            for (int d = 0; d < deals; d++)
            {
                var deal = PlayoutDeal.Start(contract, RandomHands(ref random), 0);
                Playout.Finish(ref deal);
                // Seat 0 is the owner and, as the last argument of Start, also the leader.
                sum += deal.Points[0];
            }
            Console.WriteLine(string.Create(c, $"  {contract,-12} measured {(double)sum / deals,8:F2}   in use {ContractSearch.OwnerMean(contract),8:F2}"));
        }
        return 0;
    }

    /// <summary>
    /// Shuffles a full deck and gives 13 cards to each seat as bit masks. The generator is passed
    /// by reference so that its progress reaches the caller and the next deal differs.
    /// </summary>
    static SeatMasks RandomHands(ref SearchRandom random)
    {
        Span<int> deck = stackalloc int[52];
        // i / 13 is the suit and 2 + i % 13 the value: i = 27 gives suit 2, value 3.
        for (int i = 0; i < 52; i++) deck[i] = CardMask.Index(i / 13, 2 + i % 13);
        // Fisher-Yates shuffle: j may equal i, which lets a card stay in place and is needed for
        // every order to be equally likely.
        for (int i = 51; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
        SeatMasks hands = default;
        // Cards 0 to 12 go to seat 0, 13 to 25 to seat 1, and so on, so no card is dealt twice.
        for (int i = 0; i < 52; i++) hands[i / 13] |= CardMask.Bit(deck[i]);
        return hands;
    }
}
