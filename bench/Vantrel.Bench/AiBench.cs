using System.Diagnostics;
using Vantrel.Engine;
using Vantrel.Game;
using Vantrel.Trix.Players;

namespace Vantrel.Bench;

/// <summary>"ai": wall time of one strategy decision, per strategy, on random hands and tables.</summary>
public static class AiBench
{
    const int Situations = 2_000;
    const int Rounds = 50;

    [Benchmark("ai", "time per strategy decision")]
    public static int Run(string[] args)
    {
        _ = args;
        var world = new World(new ManualClock());
        GameAssets.Instance!.difficulty = GameDifficulty.Ease;
        Log.isDebug = false;
        var table = new GameObject("table").AddComponent<TableManager>();
        var ltoosh = new LtooshAI(table);
        var kingOfHearts = new KingOfHeartsAI(table, ltoosh);
        var queens = new QueensAI(table, ltoosh);
        var diamonds = new DiamondsAI(table, ltoosh);
        var strategies = new (string Name, BaseAI Ai)[]
        {
            ("Ltoosh", ltoosh), ("KingOfHearts", kingOfHearts), ("Queens", queens), ("Diamonds", diamonds),
            ("Trix", new TrixAI(table)), ("Complex", new ComplexAi(table, ltoosh, kingOfHearts, queens, diamonds)),
        };

        var rng = new Random(2024);
        var deck = Enumerable.Range(0, 52).Select(i => Card.Of(Kingdom.Names[i / 13], 2 + i % 13)).ToList();
        var situations = Enumerable.Range(0, Situations).Select(_ => Situation(rng, deck)).ToList();

        Console.WriteLine($"ai: {Situations} situations x {Rounds} decisions each, per strategy");
        foreach (var (name, ai) in strategies)
        {
            bool trix = name == "Trix";
            int chosen = 0;
            foreach (var s in situations) chosen += Decide(table, ai, s, trix, Rounds / 5, null) is null ? 0 : 1;
            var clock = new Stopwatch();
            foreach (var s in situations) Decide(table, ai, s, trix, Rounds, clock);
            double ns = clock.Elapsed.TotalNanoseconds / (Situations * Rounds);
            Console.WriteLine($"  {name,-13} {ns,9:F0} ns per decision   ({chosen * 100 / Situations}% of situations give a card)");
        }
        GC.KeepAlive(world);
        return 0;
    }

    sealed record Case(PlayerHolder Seat, List<PlayerCardManager> Trick, List<Card> Layout);

    /// <summary>Sets the table for the situation, then asks the strategy <paramref name="times"/> times under the clock.</summary>
    static Card? Decide(TableManager table, BaseAI ai, Case s, bool trix, int times, Stopwatch? clock)
    {
        table.cardsOnTable.Clear();
        table.cardDeck.Clear();
        if (trix) table.cardDeck.AddCards(s.Layout);
        else table.cardsOnTable.AddRange(s.Trick);
        Card? card = null;
        clock?.Start();
        for (int i = 0; i < times; i++) card = ai.Play(s.Seat);
        clock?.Stop();
        return card;
    }

    static Case Situation(Random rng, List<Card> deck)
    {
        var layout = new List<Card>();
        foreach (var suit in Kingdom.Names)
        {
            if (rng.Next(3) == 0) continue;
            int low = 2 + rng.Next(10), high = 11 + rng.Next(4);
            layout.AddRange(Enumerable.Range(low, high - low + 1).Select(v => Card.Of(suit, v)));
        }
        var free = deck.Where(c => !layout.Contains(c)).OrderBy(_ => rng.Next()).ToList();

        var go = new GameObject("seat");
        go.SetActive(false);
        var seat = go.AddComponent<PlayerHolder>();
        seat.player = new Player("bench");
        seat.cardDeck = new CardDeck(seat);
        seat.cardDeck.AddCards(free.Take(1 + rng.Next(Math.Min(13, free.Count))));

        // Trick contracts see the whole deck: any other four cards may lie on the table.
        var others = deck.Where(c => !seat.cardDeck.sorted.Contains(c)).OrderBy(_ => rng.Next());
        var trick = new List<PlayerCardManager>();
        foreach (var card in others.Take(rng.Next(4)))
        {
            var manager = new GameObject(card.cardName).AddComponent<PlayerCardManager>();
            manager.card = card;
            trick.Add(manager);
        }
        return new Case(seat, trick, layout);
    }
}
