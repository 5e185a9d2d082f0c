/*
 * Plays complete seeded games, with the computer choosing at every seat, and checks them against
 * the rules of the whole game: owners, contracts, turns, scores and the ledger. Play steps a
 * TrixGame until no step is left and returns it with an EventLog that listened from the start. The
 * tests then read the ledger in game.State, or split the log's lines on spaces and compare words
 * by position. Tests about dealing build their own game and stop after ChooseMode or the second
 * deal.
 */
using Vantrel.Trix;

namespace Vantrel.Trix.Tests.Flow;

public class WholeGameTests
{
    /// <summary>
    /// The log subscribes before the first step, so it also holds the events of choosing the mode
    /// and the first owner. A game that never finishes fails at 10,000 steps instead of hanging the
    /// run.
    /// </summary>
    static (TrixGame Game, EventLog Log) Play(GameMode mode, int seed)
    {
        var game = new TrixGame(seed);
        var log = new EventLog();
        game.Subscribe(log);
        int steps = 0;
        while (game.StepComputer(mode)) Assert.True(++steps < 10_000, "the game did not end");
        return (game, log);
    }

    /// <summary>
    /// Kingdoms has 20 deals, so 5 per owner; Complex has 8, so 2 per owner.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Kingdoms, 20)]
    [InlineData(GameMode.Complex, 8)]
    public void EveryOwnerPlaysEachContractOfTheModeOnceThenTheKingdomPasses(GameMode mode, int deals)
    {
        for (int seed = 0; seed < 30; seed++)
        {
            var (game, log) = Play(mode, seed);
            Assert.Equal(Phase.GameOver, game.State.Phase);
            var contracts = log.Of("contract").Select(l => l.Split(' ')).ToList();
            Assert.Equal(deals, contracts.Count);
            int perOwner = deals / 4;
            // Single also fails the test if the owner line appears more than once in a game.
            int first = int.Parse(log.Of("owner").Single().Split(' ')[1]);
            // Owners in turn: the seven of hearts' seat, then one seat back in the direction of play, each for its share.
            int[] order = [first, (first + 3) % 4, (first + 2) % 4, (first + 1) % 4];
            // Integer division groups the deals by owner: in Kingdoms, deals 0 to 4 belong to
            // order[0] and deals 5 to 9 to order[1]. With first = 2 the owners run 2, 1, 0, 3.
            for (int d = 0; d < deals; d++) Assert.Equal(order[d / perOwner].ToString(), contracts[d][1]);
            // An owner may choose its contracts in any order, so both sides are sorted by name.
            // Equal lists then mean that none is missing and none is repeated.
            foreach (var group in contracts.GroupBy(c => c[1]))
                Assert.Equal(ContractCycle.ContractsOf(mode).ToArray().Select(c => c.ToString()).Order(), group.Select(c => c[2]).Order());
            // Four owners make three handovers; the last owner's final deal ends the game instead.
            Assert.Equal(3, log.Of("kingdom").Count());
            Assert.Single(log.Of("over"));
        }
    }

    [Fact]
    public void TheFirstOwnerHoldsTheSevenOfHeartsInTheFirstDeal()
    {
        for (int seed = 0; seed < 50; seed++)
        {
            var game = new TrixGame(seed);
            game.ChooseMode(GameMode.Kingdoms);
            // ChooseMode has already dealt, so the hands can be read without taking a step.
            Assert.True(game.State.Hand(game.State.Owner).Contains(Card.SevenOfHearts));
            Assert.Equal(game.State.Owner, game.State.Turn);
        }
    }

    /// <summary>
    /// The sum is over all four seats, so it holds whoever took the cards. Complex is the four
    /// penalties together: -195 - 75 - 100 - 130 = -500.
    /// </summary>
    [Theory]
    [InlineData(Contract.Ltoosh, -195)]
    [InlineData(Contract.KingOfHearts, -75)]
    [InlineData(Contract.Queens, -100)]
    [InlineData(Contract.Diamonds, -130)]
    [InlineData(Contract.Trix, 500)]
    [InlineData(Contract.Complex, -500)]
    public void EachDealScoresItsWholePenaltyOrPrize(Contract contract, int sum)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            // The mode must be one that contains the contract, or no ledger row would match and
            // nothing would be checked.
            var (game, _) = Play(contract == Contract.Complex ? GameMode.Complex : GameMode.Kingdoms, seed);
            var s = game.State;
            for (int row = 0; row < s.LedgerCount; row++)
                if (s.LedgerContract(row) == contract)
                    Assert.Equal(sum, Enumerable.Range(0, 4).Sum(seat => s.LedgerScore(row, seat)));
        }
    }

    /// <summary>
    /// Two passes over one log: the first checks the turn after a card inside a trick, the second
    /// the turn after a finished trick.
    /// </summary>
    [Fact]
    public void TurnsRunZeroThreeTwoOneAndTheTakerLeads()
    {
        var (_, log) = Play(GameMode.Kingdoms, 5);
        var lines = log.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            if (!lines[i].StartsWith("card ", StringComparison.Ordinal)) continue;
            int seat = int.Parse(lines[i].Split(' ')[1]);
            // Whichever of the three events comes first decides. A trick or scored line means the
            // card closed a trick or the deal, so the plain rotation does not apply and the card
            // is skipped.
            var next = lines.Skip(i + 1).FirstOrDefault(l => l.StartsWith("turn ", StringComparison.Ordinal) || l.StartsWith("trick ", StringComparison.Ordinal) || l.StartsWith("scored ", StringComparison.Ordinal));
            if (next is null || !next.StartsWith("turn ", StringComparison.Ordinal)) continue;
            int expected = seat switch { 0 => 3, 3 => 2, 2 => 1, _ => 0 };
            Assert.Equal($"turn {expected}", next);
        }
        for (int i = 0; i < lines.Count; i++)
        {
            // When the trick ended the deal, no turn line follows it and there is no leader to
            // check. Otherwise the fourth word of the trick line is the seat that must play next.
            if (!lines[i].StartsWith("trick ", StringComparison.Ordinal) || !lines[i + 1].StartsWith("turn ", StringComparison.Ordinal)) continue;
            Assert.Equal("turn " + lines[i].Split(' ')[3], lines[i + 1]);
        }
    }

    [Fact]
    public void TrixFinishingPlacesAreInTheOrderHandsRunOut()
    {
        var (_, log) = Play(GameMode.Complex, 9);
        var finished = log.Of("finished").Select(l => l.Split(' ')).ToList();
        // Each of the four owners plays Trix once, and each of those deals places four seats: 4 x
        // 4 = 16.
        Assert.Equal(16, finished.Count);
        for (int i = 0; i < finished.Count; i++) Assert.Equal((i % 4).ToString(), finished[i][2]);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGameAndAnotherSeedAnother()
    {
        var a = Play(GameMode.Kingdoms, 777).Log.Lines;
        var b = Play(GameMode.Kingdoms, 777).Log.Lines;
        var c = Play(GameMode.Kingdoms, 778).Log.Lines;
        // The logs are compared line by line, so a single different card, turn or score fails the
        // test.
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void EveryFirstDealerOccursOverManySeedsAndASeedAlwaysPicksTheSame()
    {
        var counts = new int[4];
        for (int seed = 0; seed < 400; seed++)
        {
            // The two games differ only in mode, so equal dealers show that the mode has no
            // influence on the pick.
            var one = new TrixGame(seed);
            one.ChooseMode(GameMode.Kingdoms);
            var two = new TrixGame(seed);
            two.ChooseMode(GameMode.Complex);
            Assert.Equal(one.State.Dealer, two.State.Dealer);
            counts[one.State.Dealer]++;
        }
        // Uniform over the four seats: each near 100 of 400.
        Assert.All(counts, n => Assert.InRange(n, 70, 130));
    }

    [Fact]
    public void ADrawnDealerDealsAndTheStreamIsNotTouchedForIt()
    {
        var game = new TrixGame(3);
        // Passing a dealer replaces the pick from the seed. The draw count after the first deal
        // must then be exactly 52; a draw spent on the dealer would raise it.
        Assert.True(game.ChooseMode(GameMode.Kingdoms, dealer: 2).IsAccepted);
        Assert.Equal(2, game.State.Dealer);
        Assert.Equal(52, game.Stream.Draws);
    }

    [Fact]
    public void TheLedgerKeepsOneRowPerDealUnderItsOwnerAndTotalsItsColumns()
    {
        var (game, log) = Play(GameMode.Kingdoms, 31);
        var s = game.State;
        var contracts = log.Of("contract").Select(l => l.Split(' ')).ToList();
        Assert.Equal(20, s.LedgerCount);
        for (int row = 0; row < 20; row++)
        {
            // Row n of the ledger is matched with the n-th contract line, so this checks the order
            // of the rows as well as their content.
            Assert.Equal(contracts[row][1], s.LedgerOwner(row).ToString());
            Assert.Equal(contracts[row][2], s.LedgerContract(row).ToString());
        }
        for (int seat = 0; seat < 4; seat++)
            Assert.Equal(Enumerable.Range(0, 20).Sum(row => s.LedgerScore(row, seat)), s.Total(seat));
        // The ranking must see the same totals, in seat order, as Total gives one seat at a time.
        Assert.Equal(s.Ranking.Totals(), Enumerable.Range(0, 4).Select(s.Total));
    }

    [Fact]
    public void TwoDealsInARowByOneOwnerAreDealtDifferently()
    {
        var game = new TrixGame(74);
        game.ChooseMode(GameMode.Kingdoms);
        // ToArray takes a copy of the first order before the next deal is made.
        var first = game.State.Deck.ToArray();
        int owner = game.State.Owner;
        while (game.State.Phase != Phase.DealOver) game.StepComputer();
        game.NextDeal();
        // The owner of the first deal becomes the dealer of the second, whoever dealt the first.
        Assert.Equal(owner, game.State.Dealer);
        Assert.NotEqual(first, game.State.Deck.ToArray());
    }
}
