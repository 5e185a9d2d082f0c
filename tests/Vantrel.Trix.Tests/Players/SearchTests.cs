/*
 * Checks two promises of the SuperHard player: it decides from public facts alone, and its games
 * depend only on the seed. The first test plays one deal twice with different hidden hands and
 * compares seat 2's choices while the public history is equal. The second plays the same seeded
 * games in sequence and in parallel. Recorder turns the public events into the text that both
 * tests compare.
 */
using Vantrel.Trix.Players;

namespace Vantrel.Trix.Tests.Players;

public class SearchTests
{
    static readonly SearchBudget Quick = new(Playouts: 120, MinWorlds: 8, MaxWorlds: 30, ContractWorlds: 8);

    /// <summary>
    /// The index is the seat. Seat 2's own hand is never swapped, so it sees the same cards in both
    /// runs.
    /// </summary>
    static readonly GameDifficulty[] SuperHardAtSeat2 = [GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.SuperHard, GameDifficulty.Ease];

    /// <summary>
    /// The same public facts with other hidden hands: seats 0 and 1 swap cards of the same suit they have not
    /// played, which keeps every void and every count.
    /// </summary>
    public static TheoryData<Contract, string, string> Swaps => new()
    {
        { Contract.Ltoosh, "2:C11 1:C7 0:C2 3:D12", "D2-D8 S2-S7 H3-H5" },
        { Contract.Queens, "2:S8 1:S5 0:S2 3:S12", "C3-C9 D3-D6" },
        { Contract.Complex, "", "C4-C10 D4-D7 H2-H4" },
        { Contract.Trix, "2:C11 1:C10 0:pass 3:H11", "D2-D5 S3-S6" },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void Changing_the_hidden_hands_keeps_the_decision(Contract contract, string steps, string swaps)
    {
        // The clone keeps the swaps out of the shared Mixed array.
        var hidden = (string[])TableFixture.Mixed.Clone();
        foreach (var pair in swaps.Split(' '))
        {
            var cards = pair.Split('-');
            // In each pair the first card must be seat 0's and the second seat 1's. The "#" holds
            // the place: for D2-D8, seat 0's D2 becomes "#" and then D8, while seat 1's D8 becomes
            // D2.
            hidden[0] = hidden[0].Replace(cards[0], "#").Replace(cards[1], cards[0]).Replace("#", cards[1]);
            hidden[1] = hidden[1].Replace(cards[1], "#").Replace(cards[0], cards[1]).Replace("#", cards[0]);
        }
        Assert.NotEqual(TableFixture.Mask(TableFixture.Mixed[0]), TableFixture.Mask(hidden[0]));

        var runs = new List<List<(string History, string Card)>>();
        foreach (var hands in new[] { TableFixture.Mixed, hidden })
        {
            var game = TableFixture.Dealt(hands, contract, out _, contract == Contract.Complex ? GameMode.Complex : GameMode.Kingdoms, seed: 42);
            // Levels and recorder are in place before the opening steps, so the history includes
            // those steps.
            ComputerLevels.Seat(game, SuperHardAtSeat2, Quick);
            var history = new System.Text.StringBuilder();
            game.Subscribe(new Recorder(history));
            TableFixture.Play(game, steps);
            // Seat 2's decisions for the rest of the deal, each with the public history it was made on.
            var seen = new List<(string, string)>();
            while (game.State.Phase == Phase.Playing)
            {
                // The choice is read before the step that plays it, and ToString freezes the
                // history as it stood at that moment.
                if (game.State.Turn == 2) seen.Add((history.ToString(), game.ComputerCard().ToString()));
                Assert.True(game.StepComputer(GameMode.Kingdoms));
            }
            runs.Add(seen);
        }
        // Once a swapped card is played the histories part, and so may the decisions.
        int compared = 0;
        // Stops at the first decision whose histories differ, since different public facts may
        // rightly lead to different cards.
        for (int i = 0; i < Math.Min(runs[0].Count, runs[1].Count) && runs[0][i].History == runs[1][i].History; i++, compared++)
            Assert.Equal(runs[0][i].Card, runs[1][i].Card);
        // Without this, runs that part before seat 2's first decision would pass with nothing
        // compared.
        Assert.True(compared >= 1, "no decision on the same facts");
    }

    [Fact]
    public void A_seed_replays_the_same_games_whether_they_run_one_by_one_or_side_by_side()
    {
        GameDifficulty[] levels = [GameDifficulty.SuperHard, GameDifficulty.Hard, GameDifficulty.Ease, GameDifficulty.SuperHard];
        const int games = 4;
        // Builds its own game and recorder on each call, so the parallel runs share only what the
        // library itself shares.
        string Play(int g)
        {
            var game = new TrixGame(500 + g);
            ComputerLevels.Seat(game, levels, Quick);
            var record = new System.Text.StringBuilder();
            var recorder = new Recorder(record);
            game.Subscribe(recorder);
            while (game.StepComputer(GameMode.Complex)) { }
            return record.ToString();
        }
        var alone = Enumerable.Range(0, games).Select(Play).ToArray();
        var together = new string[games];
        // Each run writes only its own slot, so the array needs no lock and keeps the order of the
        // games.
        Parallel.For(0, games, new ParallelOptions { MaxDegreeOfParallelism = games }, g => together[g] = Play(g));
        Assert.Equal(alone, together);
        // One more run after the parallel ones shows that they left nothing behind that changes a
        // game.
        Assert.Equal(Play(2), alone[2]);
    }

    /// <summary>
    /// Writes only what everyone at the table can see, so equal texts mean equal public histories.
    /// </summary>
    sealed class Recorder(System.Text.StringBuilder text) : GameObserver
    {
        public override void ContractChosen(int owner, Contract contract) => text.Append(owner).Append(contract).Append(';');
        public override void CardPlayed(int seat, Card card) => text.Append(seat).Append(card.Name).Append(' ');
        public override void Passed(int seat) => text.Append(seat).Append("- ");
    }
}
