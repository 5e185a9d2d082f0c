using System.Numerics;
using System.Runtime.InteropServices;
using Vantrel.Trix.Players;

namespace Vantrel.Trix.Tests.Players;

/// <summary>
/// The harder levels may use a seat's own hand and what the table has seen, nothing else. Each decision of a deal is
/// asked again in other worlds: the same cards played, passes and voids, the unseen cards dealt otherwise among the
/// other seats. What the seat knows, and so what it plays, must not change.
/// </summary>
public sealed class PeekingTests
{
    static readonly SearchBudget Quick = new(Playouts: 120, MinWorlds: 8, MaxWorlds: 30, ContractWorlds: 8);
    const int WorldsPerDecision = 2;

    public static TheoryData<GameDifficulty, Contract, int> Deals()
    {
        var data = new TheoryData<GameDifficulty, Contract, int>();
        Contract[] contracts = [Contract.Ltoosh, Contract.KingOfHearts, Contract.Queens, Contract.Diamonds, Contract.Complex, Contract.Trix];
        foreach (var level in new[] { GameDifficulty.Hard, GameDifficulty.SuperHard })
            for (int i = 0; i < contracts.Length; i++) data.Add(level, contracts[i], 700 + i);
        return data;
    }

    sealed record Move(int Seat, int Card);

    sealed class Moves(List<Move> into) : GameObserver
    {
        public override void CardPlayed(int seat, Card card) => into.Add(new Move(seat, card.Code));
        public override void Passed(int seat) => into.Add(new Move(seat, -1));
    }

    sealed class Table
    {
        public required TrixGame Game { get; init; }
        public required DealMemory Memory { get; init; }
        public List<Move> History { get; } = [];
    }

    static Table Deal(ulong[] hands, Contract contract, GameDifficulty level)
    {
        var game = new TrixGame(seed: 3);
        game.State.Mode = contract == Contract.Complex ? GameMode.Complex : GameMode.Kingdoms;
        var memory = ComputerLevels.Seat(game, [level, level, level, level], Quick);
        var table = new Table { Game = game, Memory = memory };
        game.Subscribe(new Moves(table.History));
        var deck = hands.SelectMany(h => Cards(h)).Select(Card.FromCode).ToArray();
        game.State.Deal(0, deck, null);
        Assert.True(game.ChooseContract(game.State.Owner, contract).IsAccepted);
        return table;
    }

    static IEnumerable<int> Cards(ulong mask)
    {
        for (; mask != 0; mask &= mask - 1) yield return BitOperations.TrailingZeroCount(mask);
    }

    static ulong[] Shuffled(int seed)
    {
        var deck = Enumerable.Range(0, 4).SelectMany(s => Enumerable.Range(2, 13).Select(v => new Card((Suit)s, v).Code)).ToArray();
        new Random(seed).Shuffle(deck);
        var hands = new ulong[4];
        for (int i = 0; i < deck.Length; i++) hands[i / 13] |= 1UL << deck[i];
        return hands;
    }

    /// <summary>
    /// The deal as first dealt, with the cards the other seats still hold dealt again among them at random: each keeps
    /// its count, gets nothing it is known not to hold, and the seven of hearts (which named the owner) stays put.
    /// Null when no such deal differs from the true one.
    /// </summary>
    static ulong[]? OtherWorld(Table truth, int seat, Random random)
    {
        var state = truth.Game.State;
        var facts = truth.Memory.Facts;
        var played = new ulong[4];
        foreach (var m in truth.History.Where(m => m.Card >= 0)) played[m.Seat] |= 1UL << m.Card;
        int[] others = [.. Enumerable.Range(0, 4).Where(s => s != seat)];
        ulong pool = others.Aggregate(0UL, (all, s) => all | state.Hand(s).Bits);
        for (int attempt = 0; attempt < 50; attempt++)
        {
            var left = new ulong[4];
            var room = others.ToDictionary(s => s, s => state.Hand(s).Count);
            var cards = Cards(pool).OrderBy(_ => random.Next()).ToList();
            int seven = Card.SevenOfHearts.Code;
            if (cards.Remove(seven)) Give(others.First(s => state.Hand(s).Contains(Card.SevenOfHearts)), seven);
            // The most constrained cards first, so a random fill rarely paints itself into a corner.
            bool ok = true;
            foreach (int card in cards.OrderBy(c => others.Count(s => Allowed(s, c))))
            {
                var can = others.Where(s => room[s] > 0 && Allowed(s, card)).ToArray();
                if (can.Length == 0) { ok = false; break; }
                Give(can[random.Next(can.Length)], card);
            }
            if (!ok || others.All(s => left[s] == state.Hand(s).Bits)) continue;
            var hands = new ulong[4];
            for (int s = 0; s < 4; s++) hands[s] = played[s] | (s == seat ? state.Hand(s).Bits : left[s]);
            return hands;

            bool Allowed(int s, int card) => (facts.Excluded[s] & (1UL << card)) == 0;
            void Give(int s, int card)
            {
                left[s] |= 1UL << card;
                room[s]--;
            }
        }
        return null;
    }

    /// <summary>The same history played on another deal; null when that deal could not have given it (a pass it would not make).</summary>
    static Table? Replayed(ulong[] hands, Table truth, Contract contract, GameDifficulty level)
    {
        var table = Deal(hands, contract, level);
        foreach (var m in truth.History)
        {
            var result = m.Card < 0 ? table.Game.Pass(m.Seat) : table.Game.Play(m.Seat, Card.FromCode(m.Card));
            if (!result.IsAccepted) return null;
        }
        return table;
    }

    /// <summary>Plays the deal out, checking each real choice against other worlds; the number of choices checked.</summary>
    static int PlayChecking(GameDifficulty level, Contract contract, int seed, Action<Table, Table, int> check)
    {
        var hands = Shuffled(seed);
        var truth = Deal(hands, contract, level);
        var random = new Random(seed);
        int checkedChoices = 0;
        while (truth.Game.State.Phase == Phase.Playing)
        {
            int seat = truth.Game.State.Turn;
            if (truth.Game.State.Legal(seat).Count >= 2)
            {
                for (int w = 0; w < WorldsPerDecision; w++)
                {
                    if (OtherWorld(truth, seat, random) is not { } other || Replayed(other, truth, contract, level) is not { } world) continue;
                    check(truth, world, seat);
                    checkedChoices++;
                }
            }
            Assert.True(truth.Game.StepComputer(truth.Game.State.Mode));
        }
        return checkedChoices;
    }

    [Theory]
    [MemberData(nameof(Deals))]
    public void Other_hidden_hands_behind_the_same_public_facts_never_change_a_choice(GameDifficulty level, Contract contract, int seed)
    {
        int compared = PlayChecking(level, contract, seed, (truth, world, seat) =>
        {
            var history = string.Join(' ', truth.History.Select(m => $"{m.Seat}:{m.Card}"));
            Assert.True(truth.Game.ComputerCard() == world.Game.ComputerCard(), $"seat {seat} chose otherwise after [{history}] with other hidden hands");
        });
        Assert.True(compared >= 20, $"only {compared} choices compared");
    }

    // The deal holds only numbers and masks: equal bytes, equal knowledge.
    static ReadOnlySpan<byte> Bytes(ref PlayoutDeal deal) => MemoryMarshal.AsBytes(MemoryMarshal.CreateReadOnlySpan(ref deal, 1));

    [Theory]
    [MemberData(nameof(Deals))]
    public void What_a_seat_knows_holds_its_own_hand_and_no_other_seats_unseen_cards(GameDifficulty level, Contract contract, int seed)
    {
        int compared = PlayChecking(level, contract, seed, (truth, world, seat) =>
        {
            var known = SeatKnowledge.Of(truth.Game.View(seat), truth.Memory);
            Assert.Equal(truth.Game.State.Hand(seat).Bits, known.Hands[seat]);
            for (int s = 0; s < 4; s++)
                if (s != seat) Assert.Equal(0UL, known.Hands[s] & truth.Game.State.Hand(s).Bits);
            // Everything else it knows is the same whoever holds the unseen cards.
            var elsewhere = SeatKnowledge.Of(world.Game.View(seat), world.Memory);
            Assert.True(Bytes(ref known).SequenceEqual(Bytes(ref elsewhere)), $"seat {seat} knows something else with other hidden hands");
        });
        Assert.True(compared >= 20, $"only {compared} choices compared");
    }
}
