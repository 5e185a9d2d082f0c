/*
 * Times how long the computer player takes to pick a card, contract by contract. Run builds 2,000
 * random positions per contract with Situation, asks EasePlayer for a card once in each with no
 * clock running, then repeats every choice 50 times under one stopwatch and divides by the 100,000
 * calls. The random generator has a fixed seed and is shared by all contracts, so changing their
 * order or the number of situations changes the positions that later contracts get.
 */
using System.Diagnostics;
using Vantrel.Trix;
using Card = Vantrel.Trix.Card;

namespace Vantrel.Bench;

/// <summary>"ai": wall time of one Ease decision of the model, per contract, on random hands and tables.</summary>
public static class AiBench
{
    const int Situations = 2_000;
    const int Rounds = 50;

    [Benchmark("ai", "time per computer decision (the model's Ease strategies)")]
    public static int Run(string[] args)
    {
        _ = args;
        var rng = new Random(2024);
        Console.WriteLine($"ai: {Situations} situations x {Rounds} decisions each, per contract");
        foreach (var contract in new[] { Contract.Ltoosh, Contract.KingOfHearts, Contract.Queens, Contract.Diamonds, Contract.Trix, Contract.Complex })
        {
            var situations = Enumerable.Range(0, Situations).Select(_ => Situation(rng, contract)).ToList();
            int chosen = 0;
            // Untimed pass: it counts the positions that yield a card and runs the code once
            // before the clock starts.
            foreach (var s in situations) chosen += EasePlayer.ChooseCard(new SeatView(s, 0)).IsCard ? 1 : 0;
            var clock = Stopwatch.StartNew();
            // The sum is tested in the printed line, so its value stays in use and the JIT cannot
            // drop the timed calls as dead code.
            int sink = 0;
            foreach (var s in situations)
                for (int i = 0; i < Rounds; i++) sink += EasePlayer.ChooseCard(new SeatView(s, 0)).Code;
            clock.Stop();
            double ns = clock.Elapsed.TotalNanoseconds / (Situations * Rounds);
            Console.WriteLine($"  {contract,-13} {ns,9:F0} ns per decision   ({chosen * 100 / Situations}% of situations give a card){(sink == int.MinValue ? "!" : "")}");
        }
        return 0;
    }

    /// <summary>Seat 0 to play: a random hand, and a random open trick (or, in Trix, a random layout).</summary>
    static GameState Situation(Random rng, Contract contract)
    {
        var deck = CardSet.Full.ToArray().OrderBy(_ => rng.Next()).ToList();
        if (contract == Contract.Trix)
        {
            ulong layout = 0;
            for (int s = 0; s < 4; s++)
            {
                if (rng.Next(3) == 0) continue;
                // low is 2 to 11 and high is 11 to 14, so a laid run is never empty and holds the
                // 11; low 5 with high 12 lays 5 to 12.
                int low = 2 + rng.Next(10), high = 11 + rng.Next(4);
                for (int v = low; v <= high; v++) layout |= 1UL << new Card((Suit)s, v).Code;
            }
            // Filtering before Take keeps laid cards out of the hand.
            var free = deck.Where(c => (layout & (1UL << c.Code)) == 0).Take(1 + rng.Next(13)).ToArray();
            return GameState.ForTurn(contract, 0, CardSet.Of(free), [], new CardSet(layout));
        }
        var hand = CardSet.Of(deck.Take(1 + rng.Next(13)).ToArray());
        // Skipping 13, the largest possible hand, keeps the trick's 0 to 3 cards distinct from the
        // hand.
        var trick = deck.Skip(13).Take(rng.Next(4)).ToArray();
        return GameState.ForTurn(contract, 0, hand, trick, default);
    }
}
