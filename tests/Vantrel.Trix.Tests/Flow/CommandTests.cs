/*
 * Sends mode, contract, play and pass commands to a TrixGame and checks which it accepts and why
 * it refuses the others. AtChoice and InTrick bring a game of fixed seed to the phase a test
 * needs, and Refused checks that a rejected command leaves the state hash unchanged and raises no
 * event. Because a refusal changes nothing, a test can try several on one game before the accepted
 * command that moves it on. The last two tests cover copying the state and what a seat's view
 * shows.
 */
using Vantrel.Trix;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Flow;

public class CommandTests
{
    /// <summary>A Kingdoms game of seed 21 at its first contract choice.</summary>
    static TrixGame AtChoice()
    {
        var game = new TrixGame(21);
        game.ChooseMode(GameMode.Kingdoms);
        return game;
    }

    /// <summary>
    /// Stops right after the owner's contract is accepted, before a card is played, so State.Turn
    /// is the seat that leads.
    /// </summary>
    static TrixGame InTrick(Contract contract)
    {
        var game = AtChoice();
        Assert.True(game.ChooseContract(game.State.Owner, contract).IsAccepted);
        return game;
    }

    /// <summary>
    /// The log is subscribed just before the command and removed after it, so events from earlier
    /// steps are not counted and the same game can be passed in again.
    /// </summary>
    static void Refused(TrixGame game, Func<TrixGame, CommandResult> command, string reason)
    {
        var before = game.State.Hash();
        var log = new EventLog();
        game.Subscribe(log);
        var result = command(game);
        game.Unsubscribe(log);
        Assert.False(result.IsAccepted);
        Assert.Equal(reason, result.Reason);
        Assert.Equal(before, game.State.Hash());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ModeCommands()
    {
        Refused(new TrixGame(1), g => g.ChooseMode(GameMode.None), Refusals.NoMode);
        Refused(new TrixGame(1), g => g.ChooseMode(GameMode.Kingdoms, dealer: 4), Refusals.NoSuchSeat);
        Refused(AtChoice(), g => g.ChooseMode(GameMode.Complex), Refusals.ModeChosen);
        Refused(new TrixGame(1), g => g.Play(0, C("H2")), Refusals.NotPlaying);
        Refused(new TrixGame(1), g => g.NextDeal(), Refusals.NoDealToStart);
    }

    [Fact]
    public void ContractCommands()
    {
        var game = AtChoice();
        int owner = game.State.Owner;
        Refused(game, g => g.ChooseContract((owner + 1) % 4, Contract.Trix), Refusals.NotOwner);
        Refused(game, g => g.ChooseContract(owner, Contract.Complex), Refusals.NotInMode);
        Refused(game, g => g.ChooseContract(owner, Contract.None), Refusals.NotInMode);
        Refused(game, g => g.Play(owner, game.State.Hand(owner).ToArray()[0]), Refusals.NotPlaying);
        Assert.True(game.ChooseContract(owner, Contract.Queens).IsAccepted);
        Refused(game, g => g.ChooseContract(owner, Contract.Trix), Refusals.NotChoosing);
    }

    [Fact]
    public void AContractAlreadyPlayedIsRefused()
    {
        var game = new TrixGame(21);
        game.ChooseMode(GameMode.Kingdoms);
        int owner = game.State.Owner;
        game.ChooseContract(owner, Contract.KingOfHearts);
        while (game.State.Phase == Phase.Playing) game.StepComputer();
        game.NextDeal();
        // The same seat chooses again in the second deal, so the refusal is for the repeated
        // contract and not for the wrong owner.
        Refused(game, g => g.ChooseContract(owner, Contract.KingOfHearts), Refusals.AlreadyPlayed);
        Assert.True(game.ChooseContract(owner, Contract.Ltoosh).IsAccepted);
    }

    [Fact]
    public void PlayCommandsInATrick()
    {
        var game = InTrick(Contract.Ltoosh);
        var s = game.State;
        int leader = s.Turn, second = ContractCycle.Next(leader);
        var lead = s.Hand(leader).ToArray()[0];
        Refused(game, g => g.Play(second, s.Hand(second).ToArray()[0]), Refusals.NotYourTurn);
        Refused(game, g => g.Play(leader, s.Hand(second).ToArray()[0]), Refusals.NotInHand);
        Refused(game, g => g.Play(9, lead), Refusals.NoSuchSeat);
        Refused(game, g => g.Play(leader, default), Refusals.NotInHand);
        Refused(game, g => g.Pass(leader), Refusals.NoPassing);
        Assert.True(game.Play(leader, lead).IsAccepted);
        Assert.Equal(second, s.Turn);
        var offSuit = s.Hand(second).Except(s.Hand(second).OfSuit(lead.Suit));
        // The rule of following suit can be broken only by a seat that holds both the suit led and
        // another, so the check is skipped when the deal gives the second seat no such hand.
        if (s.Hand(second).CountOf(lead.Suit) > 0 && !offSuit.IsEmpty)
            Refused(game, g => g.Play(second, offSuit.ToArray()[0]), Refusals.MustFollow(lead.Suit));
    }

    [Fact]
    public void TrixRefusesWhatTheLayoutDoesNotTakeAndLetsTheTurnPass()
    {
        var game = InTrick(Contract.Trix);
        var s = game.State;
        int seat = s.Turn;
        var misfit = s.Hand(seat).Except(s.Legal(seat));
        // This depends on the seed: the first seat to play must hold a card that the empty layout
        // does not take.
        Assert.False(misfit.IsEmpty);
        Refused(game, g => g.Play(seat, misfit.ToArray()[0]), Refusals.DoesNotFit);
        Refused(game, g => g.Pass(ContractCycle.Next(seat)), Refusals.NotYourTurn);
        Assert.True(game.Pass(seat).IsAccepted);
        Assert.Equal(ContractCycle.Next(seat), s.Turn);
    }

    [Fact]
    public void ACopyPlaysOnWithoutTouchingTheOriginal()
    {
        var game = InTrick(Contract.Diamonds);
        var original = game.State;
        var hash = original.Hash();
        var copy = original.Copy();
        Assert.Equal(hash, copy.Hash());
        while (copy.Phase == Phase.Playing)
        {
            var card = EasePlayer.ChooseCard(new SeatView(copy, copy.Turn));
            Assert.True(copy.Play(copy.Turn, card).IsAccepted);
        }
        Assert.Equal(Phase.DealOver, copy.Phase);
        // The copy has been played to the end of its deal, so an unchanged hash shows that its
        // moves do not reach the original.
        Assert.Equal(hash, original.Hash());
        original.CopyFrom(copy);
        Assert.Equal(copy.Hash(), original.Hash());
    }

    [Fact]
    public void ASeatSeesItsHandThePileAndCountsButNotTheOtherHands()
    {
        var game = InTrick(Contract.Ltoosh);
        var s = game.State;
        game.Play(s.Turn, s.Hand(s.Turn).ToArray()[0]);
        var view = game.View(s.Turn);
        Assert.Equal(s.Hand(view.Seat), view.Hand);
        // Of 52 cards the seat knows its own 13 and the one led, which leaves 38 unseen.
        Assert.Equal(52 - 13 - 1, view.Unseen.Count);
        Assert.True(view.Unseen.Union(view.Hand).Union(view.Pile) == CardSet.Full);
        Assert.Equal(12, view.HandCount(view.TrickLeader));
        // Reflection guards the type itself: a new public method with parameters that returns a
        // CardSet fails here until its name is added to the allowed ones.
        Assert.Equal(s.Legal(view.Seat), view.Legal);
        // The view's type offers nothing that reads another seat's hand (taken piles and doubled cards are public).
        Assert.DoesNotContain(typeof(SeatView).GetMethods(), m => m.ReturnType == typeof(CardSet) && m.GetParameters().Length > 0 && m.Name is not (nameof(SeatView.Taken) or nameof(SeatView.Doubled)));
    }
}
