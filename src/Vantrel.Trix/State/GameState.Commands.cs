namespace Vantrel.Trix;

public sealed partial class GameState
{
    /// <summary>The owner installs a contract it has not yet played; the owner leads.</summary>
    public CommandResult ChooseContract(int seat, Contract contract, GameObserver? observer = null)
    {
        if (Phase != Phase.ChoosingContract) return CommandResult.Refused(Refusals.NotChoosing);
        if (seat != Owner) return CommandResult.Refused(Refusals.NotOwner);
        if (!ContractCycle.IsInMode(Mode, contract)) return CommandResult.Refused(Refusals.NotInMode);
        if (HasPlayed(seat, contract)) return CommandResult.Refused(Refusals.AlreadyPlayed);
        Contract = contract;
        _playedContracts[seat] |= (byte)(1 << (int)contract);
        bool doubling = DoublesFirst;
        Phase = doubling ? Phase.Doubling : Phase.Playing;
        observer?.ContractChosen(seat, contract);
        if (doubling) Ask(Owner, observer);
        return CommandResult.Accepted;
    }

    /// <summary>Is this play legal now? Refused with the reason when not; nothing changes either way.</summary>
    public CommandResult CanPlay(int seat, Card card)
    {
        if ((uint)seat >= ContractCycle.Seats) return CommandResult.Refused(Refusals.NoSuchSeat);
        if (Phase != Phase.Playing) return CommandResult.Refused(Refusals.NotPlaying);
        if (seat != Turn) return CommandResult.Refused(Refusals.NotYourTurn);
        var hand = Hand(seat);
        if (!card.IsCard || !hand.Contains(card)) return CommandResult.Refused(Refusals.NotInHand);
        if (PlayRules.Playable(Contract, hand, Led, Pile).Contains(card)) return CommandResult.Accepted;
        return Contract == Contract.Trix ? CommandResult.Refused(Refusals.DoesNotFit) : CommandResult.Refused(Refusals.MustFollow(Led!.Value));
    }

    /// <summary>
    /// Plays a card. A trick's fourth card also takes the trick; the card that ends the deal also scores it.
    /// </summary>
    public CommandResult Play(int seat, Card card, GameObserver? observer = null)
    {
        var check = CanPlay(seat, card);
        if (!check.IsAccepted) return check;
        _hands[seat] &= ~(1UL << card.Code);
        Pile = Pile.With(card);
        if (Contract == Contract.Trix) LayOut(seat, card, observer);
        else AddToTrick(seat, card, observer);
        return CommandResult.Accepted;
    }

    /// <summary>In Trix the seat whose turn it is may pass; the turn goes on.</summary>
    public CommandResult Pass(int seat, GameObserver? observer = null)
    {
        if ((uint)seat >= ContractCycle.Seats) return CommandResult.Refused(Refusals.NoSuchSeat);
        if (Phase != Phase.Playing) return CommandResult.Refused(Refusals.NotPlaying);
        if (Contract != Contract.Trix) return CommandResult.Refused(Refusals.NoPassing);
        if (seat != Turn) return CommandResult.Refused(Refusals.NotYourTurn);
        observer?.Passed(seat);
        MoveTurn(ContractCycle.Next(seat), observer);
        return CommandResult.Accepted;
    }

    void LayOut(int seat, Card card, GameObserver? observer)
    {
        observer?.CardPlayed(seat, card);
        if (_hands[seat] == 0 && PlaceOf(seat) < 0)
        {
            int place = FinishCount++;
            _finish[place] = (sbyte)seat;
            observer?.FinishedTrix(seat, place);
        }
        if (DealRules.IsDealOver(Contract.Trix, Pile)) EndDeal(observer);
        else MoveTurn(ContractCycle.Next(seat), observer);
    }

    void AddToTrick(int seat, Card card, GameObserver? observer)
    {
        if (TrickCount == 0) TrickLeader = seat;
        _trick[TrickCount++] = card;
        observer?.CardPlayed(seat, card);
        if (TrickCount < 4)
        {
            MoveTurn(ContractCycle.Next(seat), observer);
            return;
        }
        int taker = SeatInTrick(DealRules.TakerIndex(_trick));
        for (int i = 0; i < 4; i++) _taken[taker] |= 1UL << _trick[i].Code;
        TricksTaken++;
        observer?.TrickTaken(TrickLeader, _trick, taker);
        TrickCount = 0;
        if (DealRules.IsDealOver(Contract, Pile)) EndDeal(observer);
        else MoveTurn(taker, observer);
    }

    /// <summary>The seat that played the trick's card at this position: play runs from the leader in the direction of play.</summary>
    public int SeatInTrick(int index) => (TrickLeader - index + 4) & 3;

    void MoveTurn(int seat, GameObserver? observer)
    {
        Turn = seat;
        observer?.TurnChanged(seat);
    }

    void EndDeal(GameObserver? observer)
    {
        var contract = Contract;
        int row = LedgerCount;
        for (int s = 0; s < ContractCycle.Seats; s++) _ledgerScores[row * ContractCycle.Seats + s] = ScoreNow(s);
        _ledgerOwner[row] = (sbyte)Owner;
        _ledgerContract[row] = contract;
        LedgerCount = row + 1;
        Contract = Contract.None;
        bool over = LedgerCount >= DealsInGame;
        Phase = over ? Phase.GameOver : Phase.DealOver;
        observer?.DealScored(DealNumber, Owner, contract);
        if (over) observer?.GameOver(Ranking);
    }

    /// <summary>Starts a deal from a shuffled deck; in the first deal the seat dealt the seven of hearts becomes the owner.</summary>
    internal void Deal(int dealer, ReadOnlySpan<Card> deck, GameObserver? observer)
    {
        deck.CopyTo(_deck);
        for (int s = 0; s < ContractCycle.Seats; s++)
        {
            ulong hand = 0;
            foreach (var card in deck.Slice(13 * s, 13)) hand |= 1UL << card.Code;
            _hands[s] = hand;
            _taken[s] = 0;
            _finish[s] = -1;
            _doubled[s] = 0;
        }
        Pile = default;
        TrickCount = 0;
        TricksTaken = 0;
        FinishCount = 0;
        Answering = -1;
        Contract = Contract.None;
        Dealer = dealer;
        DealNumber++;
        Phase = Phase.ChoosingContract;
        observer?.Dealt(DealNumber, dealer, deck);
        MoveTurn(dealer, observer);
        if (Owner >= 0) return;
        for (int s = 0; s < ContractCycle.Seats; s++)
            if (Hand(s).Contains(Card.SevenOfHearts)) Owner = s;
        observer?.OwnerFound(Owner);
        MoveTurn(Owner, observer);
    }

    /// <summary>Hands the kingdom on when the owner has played all its contracts; the owner of the next deal.</summary>
    internal int NextDealer(GameObserver? observer)
    {
        if (PlayedCount(Owner) < ContractCycle.DealsPerOwner(Mode)) return Owner;
        int from = Owner;
        Owner = ContractCycle.Next(from);
        observer?.KingdomPassed(from, Owner);
        return Owner;
    }
}
