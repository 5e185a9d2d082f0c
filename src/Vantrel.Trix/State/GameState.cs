namespace Vantrel.Trix;

/// <summary>
/// The whole truth of one game: hands, the trick, the cards played this deal, who took what, the turn, the
/// contracts each owner has played and the ledger. One flat object of fixed buffers: <see cref="Copy"/> is a
/// single allocation, which a computer player that searches relies on. Commands that need no chance live
/// here; dealing, which shuffles, is <see cref="TrixGame"/>'s.
/// </summary>
public sealed partial class GameState
{
    internal Four<ulong> _hands;
    internal Four<ulong> _taken;
    internal Four<byte> _playedContracts;
    internal Four<sbyte> _finish;
    internal Four<Card> _trick;
    internal DeckBuffer _deck;
    internal DealsBuffer<sbyte> _ledgerOwner;
    internal DealsBuffer<Contract> _ledgerContract;
    internal LedgerScores _ledgerScores;
    internal Four<ulong> _doubled;

    /// <summary>The optional rules this game is played with, set before the mode is chosen.</summary>
    public GameVariants Variants { get; internal set; }

    /// <summary>The seat asked whether to double; -1 outside the doubling phase.</summary>
    public int Answering { get; internal set; } = -1;

    public GameMode Mode { get; internal set; }
    public Phase Phase { get; internal set; }
    public Contract Contract { get; internal set; } = Contract.None;

    /// <summary>The kingdom owner, -1 before the first deal is dealt.</summary>
    public int Owner { get; internal set; } = -1;

    /// <summary>The seat that dealt the current (or last) deal, -1 before the first.</summary>
    public int Dealer { get; internal set; } = -1;

    /// <summary>The seat whose turn it is.</summary>
    public int Turn { get; internal set; }

    /// <summary>Deals dealt so far, this one included.</summary>
    public int DealNumber { get; internal set; }

    /// <summary>Every card played in this deal: the Trix layout, or the tricks so far including the open one.</summary>
    public CardSet Pile { get; internal set; }

    public int TrickCount { get; internal set; }
    public int TrickLeader { get; internal set; }

    /// <summary>Complete tricks taken this deal.</summary>
    public int TricksTaken { get; internal set; }

    public int FinishCount { get; internal set; }

    /// <summary>Deals scored into the ledger.</summary>
    public int LedgerCount { get; internal set; }

    public GameState Copy() => (GameState)MemberwiseClone();

    /// <summary>Overwrites this state with another's, without allocating.</summary>
    public void CopyFrom(GameState other)
    {
        _hands = other._hands;
        _taken = other._taken;
        _playedContracts = other._playedContracts;
        _finish = other._finish;
        _trick = other._trick;
        _deck = other._deck;
        _ledgerOwner = other._ledgerOwner;
        _ledgerContract = other._ledgerContract;
        _ledgerScores = other._ledgerScores;
        _doubled = other._doubled;
        Variants = other.Variants;
        Answering = other.Answering;
        Mode = other.Mode;
        Phase = other.Phase;
        Contract = other.Contract;
        Owner = other.Owner;
        Dealer = other.Dealer;
        Turn = other.Turn;
        DealNumber = other.DealNumber;
        Pile = other.Pile;
        TrickCount = other.TrickCount;
        TrickLeader = other.TrickLeader;
        TricksTaken = other.TricksTaken;
        FinishCount = other.FinishCount;
        LedgerCount = other.LedgerCount;
    }

    public CardSet Hand(int seat) => new(_hands[seat]);

    /// <summary>The cards the seat took in tricks this deal.</summary>
    public CardSet Taken(int seat) => new(_taken[seat]);

    public Card TrickCard(int index) => _trick[index];

    /// <summary>The open trick's cards, from the leader's on.</summary>
    public ReadOnlySpan<Card> Trick => ((ReadOnlySpan<Card>)_trick)[..TrickCount];

    /// <summary>The suit led; null on an empty table.</summary>
    public Suit? Led => TrickCount == 0 ? null : _trick[0].Suit;

    /// <summary>The current deal's deck in shuffled order: seat i was dealt cards 13i to 13i + 12.</summary>
    public ReadOnlySpan<Card> Deck => _deck;

    public bool HasPlayed(int owner, Contract contract) => (_playedContracts[owner] & (1 << (int)contract)) != 0;

    /// <summary>Contracts the owner has chosen so far.</summary>
    public int PlayedCount(int owner) => System.Numerics.BitOperations.PopCount(_playedContracts[owner]);

    /// <summary>The seats in the order they ran out of cards in this Trix deal.</summary>
    public int FinishedAt(int place) => _finish[place];

    /// <summary>The seat's place in this Trix deal's finishing order; -1 while it still holds cards.</summary>
    public int PlaceOf(int seat)
    {
        for (int i = 0; i < FinishCount; i++)
            if (_finish[i] == seat) return i;
        return -1;
    }

    /// <summary>The seat's points in the deal in progress, from what it has taken or its Trix place.</summary>
    public int ScoreNow(int seat) =>
        ScoreRules.Score(Contract, Taken(seat), PlaceOf(seat)) + DoubleScore(seat);

    /// <summary>Deals a game of this mode holds.</summary>
    public int DealsInGame => ContractCycle.DealsIn(Mode);

    /// <summary>The cards the seat may play now: none when it is not its turn or no contract is in force.</summary>
    public CardSet Legal(int seat)
    {
        if (Phase != Phase.Playing || seat != Turn) return default;
        return PlayRules.Playable(Contract, Hand(seat), Led, Pile);
    }
}
