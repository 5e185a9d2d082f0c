namespace Vantrel.Trix;

public sealed partial class GameState
{
    /// <summary>The cards this seat has doubled in this deal.</summary>
    public CardSet Doubled(int seat) => new(_doubled[seat]);

    /// <summary>Every card doubled in this deal, whoever doubled it.</summary>
    public CardSet AllDoubled => new(_doubled[0] | _doubled[1] | _doubled[2] | _doubled[3]);

    /// <summary>The seat that doubled the card in this deal; -1 when nobody did.</summary>
    public int DoubledBy(Card card)
    {
        for (int s = 0; s < ContractCycle.Seats; s++)
            if (Doubled(s).Contains(card)) return s;
        return -1;
    }

    /// <summary>What the doubles of this deal move to or from the seat so far (kept until the next deal is dealt).</summary>
    public int DoubleScore(int seat) => DoubleRules.Score(seat, _doubled, _taken);

    /// <summary>The cards the seat may still double under the contract in force: held, doublable, not yet doubled.</summary>
    public CardSet Doublable(int seat) =>
        new(_hands[seat] & ContractUnit.Of(Contract).Doublable.Bits & ~_doubled[seat]);

    /// <summary>The cards the seat may double now: none unless it is the seat to answer.</summary>
    public CardSet DoublableNow(int seat) => Phase == Phase.Doubling && seat == Answering ? Doublable(seat) : default;

    /// <summary>Doubles one of the seat's cards; the seat keeps the word while it holds another it may double.</summary>
    public CommandResult Double(int seat, Card card, GameObserver? observer = null)
    {
        var check = CanAnswer(seat);
        if (!check.IsAccepted) return check;
        if (!card.IsCard || !Hand(seat).Contains(card)) return CommandResult.Refused(Refusals.NotInHand);
        if (!ContractUnit.Of(Contract).Doublable.Contains(card)) return CommandResult.Refused(Refusals.NotDoublable);
        if (Doubled(seat).Contains(card)) return CommandResult.Refused(Refusals.AlreadyDoubled);
        _doubled[seat] |= 1UL << card.Code;
        observer?.Doubled(seat, card);
        if (Doublable(seat).IsEmpty) AskNext(seat, observer);
        return CommandResult.Accepted;
    }

    /// <summary>The seat doubles nothing (more); the next holder in turn order is asked, or play starts.</summary>
    public CommandResult NoDouble(int seat, GameObserver? observer = null)
    {
        var check = CanAnswer(seat);
        if (!check.IsAccepted) return check;
        observer?.DeclinedDouble(seat);
        AskNext(seat, observer);
        return CommandResult.Accepted;
    }

    CommandResult CanAnswer(int seat)
    {
        if ((uint)seat >= ContractCycle.Seats) return CommandResult.Refused(Refusals.NoSuchSeat);
        if (!Variants.Doubling) return CommandResult.Refused(Refusals.NoDoubling);
        if (Phase != Phase.Doubling) return CommandResult.Refused(Refusals.NotDoubling);
        if (seat != Answering) return CommandResult.Refused(Refusals.NotYourAnswer);
        return CommandResult.Accepted;
    }

    /// <summary>Does the contract just chosen open a doubling phase: doubling played and cards of the contract to double?</summary>
    bool DoublesFirst => Variants.Doubling && !ContractUnit.Of(Contract).Doublable.IsEmpty;

    /// <summary>Asks the first seat from <paramref name="from"/> on, before the owner comes round again, that may double.</summary>
    void Ask(int from, GameObserver? observer)
    {
        int seat = from;
        do
        {
            if (!Doublable(seat).IsEmpty)
            {
                Answering = seat;
                observer?.AskedToDouble(seat);
                return;
            }
            seat = ContractCycle.Next(seat);
        } while (seat != Owner);
        CloseDoubling(observer);
    }

    void AskNext(int seat, GameObserver? observer)
    {
        int next = ContractCycle.Next(seat);
        if (next == Owner) CloseDoubling(observer);
        else Ask(next, observer);
    }

    void CloseDoubling(GameObserver? observer)
    {
        Answering = -1;
        Phase = Phase.Playing;
        observer?.DoublingOver();
    }
}
