/*
 * Checks the round of doubling between the choice of a contract and the first card: who is asked,
 * what may be doubled and how a doubled King is scored. Dealt replaces the seed's hands with the
 * fixed ones below, and Doubling goes on to choose a contract for seat 0. The log is subscribed
 * after the deal, so its lines begin with the contract. Seats then answer through Double or
 * NoDouble until the game leaves Phase.Doubling.
 */
using Vantrel.Trix;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Flow;

public class DoublingTests
{
    // Seat 0 holds the seven of hearts (so it owns the kingdom), the King of Hearts and two Queens; seat 1 the other
    // two Queens; seats 2 and 3 neither. Turn order from the owner: 0, 3, 2, 1.
    const string Seat0 = "H7 H13 S12 C12 C2-10";
    /// <summary>
    /// Both strings must name thirteen cards and share none, because Dealt puts Seat1 directly
    /// behind Seat0 in the deck. Here that is 2 + 5 + 4 + 1 + 1 = 13.
    /// </summary>
    const string Seat1 = "H12 D12 H2-6 H8-11 H14 S2";

    static TrixGame Dealt(GameVariants variants, out EventLog log)
    {
        var game = new TrixGame(5, variants);
        game.ChooseMode(GameMode.Kingdoms);
        var first = List(Seat0).Concat(List(Seat1)).ToList();
        var deck = first.Concat(CardSet.Full.Except(CardSet.Of([.. first]))).ToArray();
        // ChooseMode has already dealt from the seed; this second deal overwrites those hands.
        game.State.Deal(0, deck, null);
        log = new EventLog();
        game.Subscribe(log);
        return game;
    }

    static TrixGame Doubling(Contract contract, out EventLog log)
    {
        var game = Dealt(new GameVariants(false, true), out log);
        Assert.Equal(0, game.State.Owner);
        Assert.True(game.ChooseContract(0, contract).IsAccepted);
        return game;
    }

    /// <summary>
    /// Compares the reason and the state hash; a stray event would show up where a test compares
    /// the whole log at its end.
    /// </summary>
    static void Refused(TrixGame game, Func<TrixGame, CommandResult> command, string reason)
    {
        var before = game.State.Hash();
        var result = command(game);
        Assert.Equal(reason, result.Reason);
        Assert.Equal(before, game.State.Hash());
    }

    [Fact]
    public void HoldersAnswerInTurnFromTheOwnerAndMayDoubleEachOfTheirCards()
    {
        var game = Doubling(Contract.Queens, out var log);
        var s = game.State;
        Assert.Equal((Phase.Doubling, 0), (s.Phase, s.Answering));
        Assert.Equal(Set("S12 C12"), game.View(0).Doublable);
        Assert.True(game.Double(0, C("S12")).IsAccepted);
        // Seat 0 keeps the word while it holds another Queen to double.
        Assert.Equal(0, s.Answering);
        Refused(game, g => g.Double(0, C("S12")), Refusals.AlreadyDoubled);
        Refused(game, g => g.Double(1, C("H12")), Refusals.NotYourAnswer);
        Refused(game, g => g.NoDouble(3), Refusals.NotYourAnswer);
        Refused(game, g => g.Double(0, C("H12")), Refusals.NotInHand);
        // Seat 0 holds both C2 and the King of Hearts, but under Queens neither can be doubled, so
        // the reason is not NotInHand.
        Refused(game, g => g.Double(0, C("C2")), Refusals.NotDoublable);
        Refused(game, g => g.Double(0, C("H13")), Refusals.NotDoublable);
        Refused(game, g => g.Double(7, C("S12")), Refusals.NoSuchSeat);
        Refused(game, g => g.Play(0, C("C2")), Refusals.NotPlaying);
        Assert.True(game.NoDouble(0).IsAccepted);
        // Seats 3 and 2 hold no Queen and are not asked.
        Assert.Equal(1, s.Answering);
        Assert.True(game.Double(1, C("H12")).IsAccepted);
        Assert.True(game.Double(1, C("D12")).IsAccepted);
        // Its last Queen doubled, seat 1 has no more to say: the owner leads.
        Assert.Equal((Phase.Playing, -1, 0), (s.Phase, s.Answering, s.Turn));
        Refused(game, g => g.Double(1, C("H12")), Refusals.NotDoubling);
        Refused(game, g => g.NoDouble(0), Refusals.NotDoubling);
        // Refused commands leave no line. Seat 0 ends its answer with nodouble because C12 is
        // left, whereas seat 1 has doubled both its Queens and needs none.
        Assert.Equal(["contract 0 Queens", "asked 0", "doubled 0 S12", "nodouble 0", "asked 1", "doubled 1 H12", "doubled 1 D12", "doublingover"], log.Lines);
        Assert.Equal(Set("S12"), game.View(2).Doubled(0));
        Assert.Equal(Set("H12 D12"), game.View(3).Doubled(1));
        Assert.Equal(1, s.DoubledBy(C("D12")));
    }

    [Theory]
    // contract -> the seats asked, in order (none: play starts at once)
    [InlineData(Contract.KingOfHearts, new[] { 0 })]
    [InlineData(Contract.Queens, new[] { 0, 1 })]
    [InlineData(Contract.Ltoosh, new int[0])]
    [InlineData(Contract.Diamonds, new int[0])]
    [InlineData(Contract.Trix, new int[0])]
    public void OnlyHoldersOfTheContractsDoublableCardsAreAsked(Contract contract, int[] asked)
    {
        var game = Doubling(contract, out var log);
        while (game.State.Phase == Phase.Doubling) Assert.True(game.NoDouble(game.State.Answering).IsAccepted);
        Assert.Equal(asked, log.Of("asked").Select(l => int.Parse(l.Split(' ')[1])));
        Assert.Equal(Phase.Playing, game.State.Phase);
        // With nobody asked the phase is skipped, and doublingover is not raised either.
        Assert.Equal(asked.Length > 0, log.Lines.Contains("doublingover"));
    }

    [Fact]
    public void WithoutDoublingThereIsNoPhaseAndEveryDoubleIsRefused()
    {
        var game = Dealt(GameVariants.Plain, out var log);
        Assert.True(game.ChooseContract(0, Contract.KingOfHearts).IsAccepted);
        Assert.Equal(Phase.Playing, game.State.Phase);
        Refused(game, g => g.Double(0, C("H13")), Refusals.NoDoubling);
        Refused(game, g => g.NoDouble(0), Refusals.NoDoubling);
        Assert.Equal(["contract 0 KingOfHearts"], log.Lines);
    }

    [Fact]
    public void ADoubledKingIsScoredIntoTheLedger()
    {
        var game = Doubling(Contract.KingOfHearts, out _);
        // The King is the one card that can be doubled here, so play starts at once and the loop
        // below can run.
        Assert.True(game.Double(0, Card.KingOfHearts).IsAccepted);
        while (game.State.Phase == Phase.Playing) game.StepComputer();
        var s = game.State;
        int taker = Enumerable.Range(0, 4).Single(seat => s.Taken(seat).Contains(Card.KingOfHearts));
        int[] expected = new int[4];
        // Whoever takes the doubled King loses 150, and the doubler, seat 0, gains 75: with taker
        // 2 the scores are 75, 0, -150, 0. If seat 0 takes its own King, the loss stands alone.
        expected[taker] -= 150;
        if (taker != 0) expected[0] += 75;
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(seat => s.LedgerScore(0, seat)));
    }

    [Fact]
    public void TheVariantsAreChosenWithTheModeAndFixedOnceItIs()
    {
        var game = new TrixGame(3);
        Assert.True(game.ChooseVariants(new GameVariants(true, true)).IsAccepted);
        game.ChooseMode(GameMode.Complex);
        // Plain differs from the variants set before, so the last check would show it if the
        // refused call had taken effect.
        Assert.Equal(Refusals.ModeChosen, game.ChooseVariants(GameVariants.Plain).Reason);
        Assert.Equal(new GameVariants(true, true), game.Variants);
    }
}
