namespace Vantrel.Trix;

/// <summary>
/// A game as one seat sees it: its own hand, the table, every card played, the public facts (contract, owner,
/// turn, taken piles, finishing order, ledger, doubled cards, how many cards each seat holds), and no other seat's hand.
/// </summary>
public readonly struct SeatView
{
    readonly GameState _state;

    public SeatView(GameState state, int seat)
    {
        _state = state;
        Seat = seat;
    }

    public int Seat { get; }

    public CardSet Hand => _state.Hand(Seat);

    /// <summary>The cards this seat may play now (none when it is not its turn).</summary>
    public CardSet Legal => _state.Legal(Seat);

    public GameMode Mode => _state.Mode;
    public Phase Phase => _state.Phase;
    public Contract Contract => _state.Contract;
    public int Owner => _state.Owner;
    public int Turn => _state.Turn;
    public int DealNumber => _state.DealNumber;

    /// <summary>The open trick's cards from the leader's on.</summary>
    public ReadOnlySpan<Card> Trick => _state.Trick;

    public int TrickCount => _state.TrickCount;
    public int TrickLeader => _state.TrickLeader;

    /// <summary>The suit led; null on an empty table.</summary>
    public Suit? Led => _state.Led;

    public bool Leading => _state.TrickCount == 0;

    /// <summary>Every card played this deal (the Trix layout in Trix).</summary>
    public CardSet Pile => _state.Pile;

    /// <summary>The cards this seat cannot see: not in its hand and not yet played.</summary>
    public CardSet Unseen => CardSet.Full.Except(_state.Hand(Seat)).Except(_state.Pile);

    public int HandCount(int seat) => _state.Hand(seat).Count;

    public CardSet Taken(int seat) => _state.Taken(seat);

    public int PlaceOf(int seat) => _state.PlaceOf(seat);

    public bool HasPlayed(int owner, Contract contract) => _state.HasPlayed(owner, contract);

    public int Total(int seat) => _state.Total(seat);

    public int SeatInTrick(int index) => _state.SeatInTrick(index);

    public GameVariants Variants => _state.Variants;

    /// <summary>The seat asked whether to double; -1 outside the doubling phase.</summary>
    public int Answering => _state.Answering;

    /// <summary>The cards a seat doubled this deal: public, so every seat knows where they lie until played.</summary>
    public CardSet Doubled(int seat) => _state.Doubled(seat);

    /// <summary>The cards this seat may double now (none unless it is asked).</summary>
    public CardSet Doublable => _state.DoublableNow(Seat);
}
