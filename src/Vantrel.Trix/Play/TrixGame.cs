namespace Vantrel.Trix;

/// <summary>
/// One game of Trix: the state, its random stream and its subscribers. Every change comes from a command
/// (choose the mode, choose a contract, double, play, pass, deal the next deal); each command is checked against the
/// state, and a refused one changes nothing. A card's way: <see cref="NextDeal"/> shuffles the deck and deals
/// 13 cards to each hand; <see cref="Play"/> moves a card from its hand to the trick; the trick's fourth card
/// moves all four to the taker's pile, where the deal's score is read when the deal ends.
/// </summary>
public sealed class TrixGame
{
    readonly ObserverList _observers = new();
    readonly Card[] _deck = CardSet.Full.ToArray();

    public TrixGame(GameStream stream, GameVariants variants = default)
    {
        Stream = stream;
        State.Variants = variants;
    }

    public TrixGame(int? seed, GameVariants variants = default) : this(seed is int s ? new GameStream(s) : new GameStream(), variants) { }

    /// <summary>The optional rules of this game: partnership, doubling.</summary>
    public GameVariants Variants => State.Variants;

    public GameState State { get; } = new();

    public GameStream Stream { get; }

    /// <summary>The computer player of each seat; every seat plays at the Ease level unless set otherwise.</summary>
    public IComputerPlayer[] Players { get; } = [EaseComputer.Instance, EaseComputer.Instance, EaseComputer.Instance, EaseComputer.Instance];

    public void Subscribe(GameObserver observer) => _observers.Add(observer);

    public void Unsubscribe(GameObserver observer) => _observers.Remove(observer);

    GameObserver? Observer => _observers.Count == 0 ? null : _observers;

    public SeatView View(int seat) => new(State, seat);

    /// <summary>Sets the optional rules, which the table chooses with the mode; refused once the mode is chosen.</summary>
    public CommandResult ChooseVariants(GameVariants variants)
    {
        if (State.Phase != Phase.ChoosingMode) return CommandResult.Refused(Refusals.ModeChosen);
        State.Variants = variants;
        return CommandResult.Accepted;
    }

    /// <summary>Starts the game in a mode: a random seat deals, unless the dealer was drawn at the table.</summary>
    public CommandResult ChooseMode(GameMode mode, int? dealer = null)
    {
        if (State.Phase != Phase.ChoosingMode) return CommandResult.Refused(Refusals.ModeChosen);
        if (mode is not (GameMode.Kingdoms or GameMode.Complex)) return CommandResult.Refused(Refusals.NoMode);
        if (dealer is int d && (uint)d >= ContractCycle.Seats) return CommandResult.Refused(Refusals.NoSuchSeat);
        State.Mode = mode;
        Observer?.ModeChosen(mode);
        Deal(dealer ?? Stream.Range(0, ContractCycle.Seats));
        return CommandResult.Accepted;
    }

    public CommandResult ChooseContract(int seat, Contract contract) => State.ChooseContract(seat, contract, Observer);

    public CommandResult Play(int seat, Card card) => State.Play(seat, card, Observer);

    public CommandResult Pass(int seat) => State.Pass(seat, Observer);

    public CommandResult Double(int seat, Card card) => State.Double(seat, card, Observer);

    /// <summary>The seat asked in the doubling phase doubles nothing (more).</summary>
    public CommandResult NoDouble(int seat) => State.NoDouble(seat, Observer);

    /// <summary>After a scored deal: the same owner deals again, or after its last contract the kingdom passes on and the new owner deals.</summary>
    public CommandResult NextDeal()
    {
        if (State.Phase != Phase.DealOver) return CommandResult.Refused(Refusals.NoDealToStart);
        Deal(State.NextDealer(Observer));
        return CommandResult.Accepted;
    }

    /// <summary>The owner's computer player's contract, chance from this game's stream; None when it is not choosing.</summary>
    public Contract ComputerContract()
    {
        if (State.Phase != Phase.ChoosingContract) return Contract.None;
        return Players[State.Owner].ChooseContract(View(State.Owner), Stream);
    }

    /// <summary>The computer player's choice for the seat whose turn it is: a card, or none (in Trix: pass).</summary>
    public Card ComputerCard() => State.Phase == Phase.Playing ? Players[State.Turn].ChooseCard(View(State.Turn), Stream) : default;

    /// <summary>The computer player's answer for the seat asked to double: a card it holds, or none.</summary>
    public Card ComputerDouble() => State.Phase == Phase.Doubling ? Players[State.Answering].ChooseDouble(View(State.Answering), Stream) : default;

    /// <summary>
    /// One step of a computer-only game: the mode's first deal, a contract, a double, a card or a pass, or the next deal.
    /// False once the game is over.
    /// </summary>
    public bool StepComputer(GameMode mode = GameMode.Kingdoms)
    {
        switch (State.Phase)
        {
            case Phase.ChoosingMode: ChooseMode(mode); return true;
            case Phase.ChoosingContract: ChooseContract(State.Owner, ComputerContract()); return true;
            case Phase.Playing:
                var card = ComputerCard();
                if (card.IsCard) Play(State.Turn, card);
                else Pass(State.Turn);
                return true;
            case Phase.Doubling:
                var doubled = ComputerDouble();
                // A player that names a card it may not double is taken to double nothing.
                if (!doubled.IsCard || !State.Double(State.Answering, doubled, Observer).IsAccepted) NoDouble(State.Answering);
                return true;
            case Phase.DealOver: NextDeal(); return true;
            default: return false;
        }
    }

    void Deal(int dealer)
    {
        // Each deal shuffles the deck as the last deal left it.
        Stream.Shuffle(_deck);
        State.Deal(dealer, _deck, Observer);
    }
}
