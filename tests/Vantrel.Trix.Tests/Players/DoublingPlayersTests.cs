/*
 * Tests how the computer levels decide on doubling, and what a doubled card means afterwards. Some
 * tests call a chooser directly on a hand or a prepared deal; another plays whole games and reads
 * the doublers from an event log. The last two cover the sampler, which must leave a doubled card
 * with its doubler, and the scoring of a deal for a team.
 */
using Vantrel.Trix.Players;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Players;

public class DoublingPlayersTests
{
    static readonly SearchBudget Quick = SearchBudget.SuperHard with { ContractWorlds = 40, Playouts = 400, MinWorlds = 20, MaxWorlds = 60 };

    /// <summary>
    /// The second case fails on the count: only H2 and H3 lie below the King, as the Ace is higher.
    /// In the third, the guarded King is not doublable under Queens, and S12 has a single lower
    /// card.
    /// </summary>
    [Theory]
    // hand, contract -> the card Hard doubles ("" for none): a card with three lower cards of its suit
    [InlineData("H13 H2 H3 H4 S2 S3", Contract.KingOfHearts, "H13")]
    [InlineData("H13 H14 H2 H3 S2 S3", Contract.KingOfHearts, "")]
    [InlineData("H13 H2 H3 H4 S12 S2", Contract.Queens, "")]
    [InlineData("C12 C2 C3 S12 S2 S3 S4", Contract.Queens, "S12")]
    [InlineData("C12 C2 C3 C4 H13 H2", Contract.Complex, "C12")]
    [InlineData("C12 C2 C3 H13 H2 H3 H4", Contract.Complex, "H13")]
    public void Hard_doubles_a_card_guarded_by_three_lower_ones(string hand, Contract contract, string doubled)
    {
        var cards = Set(hand);
        // Only cards of the hand that the contract lets be doubled are offered; the whole hand is
        // passed too, for counting the guards.
        var card = HardDouble.Choose(cards, new CardSet(cards.Bits & ContractUnit.Of(contract).Doublable.Bits));
        Assert.Equal(doubled, card.IsCard ? card.Name : "");
    }

    [Theory]
    // seat levels -> the seats that may double
    [InlineData(new[] { GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease, GameDifficulty.Ease }, new int[0])]
    [InlineData(new[] { GameDifficulty.Hard, GameDifficulty.Ease, GameDifficulty.Hard, GameDifficulty.Ease }, new[] { 0, 2 })]
    public void Ease_never_doubles(GameDifficulty[] levels, int[] doublers)
    {
        // Gathers doublers over ten games, so a Hard seat must double at least once in them, while
        // one double by an Ease seat fails the test.
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 10; seed++)
        {
            var game = new TrixGame(seed, new GameVariants(true, true));
            ComputerLevels.Seat(game, levels, Quick);
            var log = new Flow.EventLog();
            game.Subscribe(log);
            // Steps until no computer move is left; the next assertion shows that the game was
            // then really over.
            while (game.StepComputer(GameMode.Complex)) { }
            Assert.Equal(Phase.GameOver, game.State.Phase);
            // A line reads like "doubled 2 S12", so the second field is the seat.
            foreach (var line in log.Of("doubled")) seen.Add(int.Parse(line.Split(' ')[1]));
        }
        Assert.Equal(doublers, seen.Order());
    }

    [Fact]
    public void SuperHard_does_not_double_a_King_it_must_take_itself()
    {
        // Seat 2 holds every heart and leads every trick: the King falls to it whatever happens.
        var game = TableFixture.Dealt(TableFixture.OneSuitEach, Contract.KingOfHearts, out var memory, variants: new GameVariants(false, true));
        Assert.Equal((Phase.Doubling, 2), (game.State.Phase, game.State.Answering));
        var superHard = new SuperHardComputer(memory, 3, Quick);
        Assert.False(superHard.ChooseDouble(game.View(2), game.Stream).IsCard);
        // Hard's rule of thumb sees thirteen hearts and doubles.
        Assert.Equal(Card.KingOfHearts, new HardComputer(memory, 3, SearchBudget.Hard).ChooseDouble(game.View(2), game.Stream));
    }

    [Fact]
    public void A_doubled_card_is_dealt_to_its_doubler_in_every_sampled_deal()
    {
        var game = TableFixture.Dealt(TableFixture.Mixed, Contract.Queens, out var memory, variants: new GameVariants(false, true));
        // Seat 2 (the owner) holds the Queen of clubs; seat 3 the Queens of hearts and spades.
        while (game.State.Phase == Phase.Doubling)
        {
            int seat = game.State.Answering;
            var result = seat == 3 ? game.Double(3, C("S12")) : game.NoDouble(seat);
            Assert.True(result.IsAccepted);
            // Seat 3 holds two Queens and may be asked again after doubling one; it then declines,
            // so only S12 is doubled.
            if (seat == 3 && game.State.Answering == 3) game.NoDouble(3);
        }
        // Seat 0 is the one guessing, so the place of S12 can reach the sampler only through what
        // the table has seen.
        var known = SeatKnowledge.Of(game.View(0), memory);
        var random = new SearchRandom(9);
        for (int i = 0; i < 50; i++)
        {
            DealSampler.Sample(known, 0, ref random, out var world);
            Assert.NotEqual(0UL, world.Hands[3] & TableFixture.Mask("S12"));
        }
    }

    [Fact]
    public void In_partnership_a_deal_is_worth_the_team_points()
    {
        var deal = new PlayoutDeal { Partnership = true };
        deal.Points[0] = -30;
        deal.Points[1] = -15;
        deal.Points[2] = -45;
        // Seats 0 and 2 are partners: -30 and -45 make -75. Seats 1 and 3 make -15 and 0, so -15.
        // Without partnership a seat counts its own points.
        Assert.Equal((-75, -15), (deal.ValueFor(0), deal.ValueFor(3)));
        deal.Partnership = false;
        Assert.Equal((-30, 0), (deal.ValueFor(0), deal.ValueFor(3)));
    }
}
