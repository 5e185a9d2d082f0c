using Vantrel.Engine;
using Vantrel.Trix;

namespace Vantrel.Game.Table;

/// <summary>
/// The contract cycle's presenter: owns the table's model game (<see cref="Game"/>), asks for the mode and the
/// contracts, turns the answers into commands, and shows the deals, the owner and the board in turn. The model
/// decides; this class only says when the table is ready for the next step.
/// </summary>
public sealed class KingdomManager : KingdomManagerBase
{
    [ThreadStatic] static KingdomManager? _instance;
    public static KingdomManager? Instance { get => _instance; private set => _instance = value; }

    public KingdomType currentKingdomType { get; private set; } = KingdomType.None;
    public GameType currentGameType { get; private set; } = GameType.None;
    public CardsDistirbuter cardsDistirbuter = null!;
    public PlayerHolder? currentKingdom { get; private set; }
    public PlayersHandler playersHandler = null!;
    public CurrentKingdom? currentKingdomView;
    public List<KingdomType> gameTypeKingdoms = new();

    /// <summary>The seat that dealt the current (or last) deal.</summary>
    public int lastDealer { get; private set; } = -1;

    /// <summary>The seed of this table's game; null for an unpredictable one. Set before the game starts.</summary>
    public int? seed;

    /// <summary>Where the game in progress is kept after every card; null keeps nothing (tests, simulations).</summary>
    public string? savePath;

    /// <summary>The choices this table's save records beside the commands.</summary>
    public SavedGame keptChoices = new();

    TrixGame? _game;
    TableEvents? _events;
    GameDifficulty _level;
    Trix.Players.DealMemory? _hintMemory;

    /// <summary>The variants of this table's game; null takes the mode dialog's switches. Set before the mode is chosen.</summary>
    public GameVariants? variants;

    DoublingRound? _doubling;
    DoubleTally? _doubleTally;
    DoubleMarks? _doubleMarks;

    /// <summary>A kept game this table goes on with instead of starting one; set before the game starts.</summary>
    public SavedGame? resume;

    /// <summary>A recorded point this table only lays out: nobody plays on from it. Set before the table starts.</summary>
    public ShownPoint? shown;

    /// <summary>The model of this table's game, made on first use from <see cref="seed"/> (or the kept game's).</summary>
    public TrixGame Game
    {
        get
        {
            if (_game is not null) return _game;
            if (resume is not null) seed = resume.Seed;
            // A kept game, and an undo, need a seed to replay from, even when the player asked for none.
            seed ??= Random.Shared.Next();
            _game = new TrixGame(seed, resume?.Variants() ?? default);
            // The three computer seats play at the chosen level; the human's seat keeps the easy rules, which
            // only decide its automatic pass in Trix (and its play under autoplay).
            var level = resume is not null ? (GameDifficulty)resume.Level : GameAssets.Instance?.difficulty ?? GameDifficulty.Ease;
            _level = level;
            Trix.Players.ComputerLevels.Seat(_game, [GameDifficulty.Ease, level, level, level]);
            // The hint's own memory: it only listens, so the game's stream and the seats' choices stay as they were.
            _hintMemory = new Trix.Players.DealMemory(_game.State);
            _game.Subscribe(_hintMemory);
            // Counts the replayed deals of a kept game too.
            _doubleTally = new DoubleTally(_game.State);
            _game.Subscribe(_doubleTally);
            // A kept game is replayed before the table listens: the table lays the replayed point out at once.
            if (resume is null) Listen();
            return _game;
        }
    }

    /// <summary>The model's game if the table has made it yet; asking does not make one.</summary>
    public TrixGame? MadeGame => _game;

    /// <summary>The computer seats' level in this table's game: a kept game's own, else the menu's.</summary>
    public GameDifficulty level => _game is not null ? _level : resume is not null ? (GameDifficulty)resume.Level : GameAssets.Instance?.difficulty ?? GameDifficulty.Ease;

    /// <summary>The table and the save start hearing the model.</summary>
    void Listen()
    {
        // The commands are kept in memory for an undo; written to the file only where the game is kept.
        if (resume is not null) keptChoices = resume;
        else
        {
            keptChoices.Seed = seed!.Value;
            keptChoices.Level = (int)_level;
            keptChoices.Place = GameAssets.Instance?.place ?? 0;
        }
        undos = keptChoices.Undos;
        string? path = savePath;
        var keeper = saveKeeper = path is null ? null : new SaveKeeper(path, resume);
        if (keeper is not null) keeper.Failed += SaveFailureNotice.Show;
        _game!.Subscribe(new SaveRecorder(_game, keptChoices, saved =>
        {
            if (keeper is null) return;
            // Read at each write: the table may be asked for its game before its seats sit down.
            saved.Characters = CharacterNames();
            keeper.Write(saved);
        }, () =>
        {
            if (path is not null) SavedGameFile.Clear(path);
        }));
        _events = new TableEvents(this);
        _game!.Subscribe(_events);
        _doubleMarks = new DoubleMarks(this);
        _game.Subscribe(_doubleMarks);
    }

    /// <summary>The names as written, not as shaped for the screen: a later version may shape them otherwise.</summary>
    internal List<string> CharacterNames() => [.. (playersHandler?.players ?? []).Select(p => LogicalText.Of(p?.player?.CharName ?? ""))];

    /// <summary>Cards or passes taken back in this game so far.</summary>
    public int undos { get; private set; }

    /// <summary>What the model's last play did, for the table to show when the card lands.</summary>
    internal TableEvents Outcome
    {
        get
        {
            _ = Game;
            return _events!;
        }
    }

    /// <summary>Where the table stands; moved on only here, as the deal, the choice and the play go.</summary>
    public TablePhase phase { get; private set; } = TablePhase.Waiting;

    /// <summary>A mode chosen before the table opened (the command line): the mode dialog is skipped.</summary>
    public GameType presetGameType = GameType.None;

    /// <summary>Overrides every owner's choice of contract when set (scripted tables); else the dialog or the computer chooses.</summary>
    public Func<PlayerHolder, List<KingdomType>, KingdomType>? chooseKingdom;

    /// <summary>The dialogs, draw and board this cycle shows; the table scene's builder sets them once.</summary>
    public IKingdomScreens screens { get; set; } = NoKingdomScreens.Shared;

    /// <summary>The mode is set; the first deal has started, or waits for the dealer draw.</summary>
    public event Action<GameType>? GameTypeSet;

    /// <summary>A contract is installed; the hands are complete and nobody has played yet.</summary>
    public event Action<KingdomType>? KingdomSet;

    /// <summary>A deal has been scored into the ledger and the table cleared.</summary>
    public event Action? DealFinished;

    /// <summary>The last deal of the game has been scored; the end-of-game board follows.</summary>
    public event Action? GameEnded;

    public const int KingdomsDeals = 20;
    public const int ComplexDeals = 8;

    static readonly KingdomType[] KingdomsMode = [KingdomType.Trix, KingdomType.KingOfHearts, KingdomType.Queens, KingdomType.Diamonds, KingdomType.Ltoosh];
    static readonly KingdomType[] ComplexMode = [KingdomType.Trix, KingdomType.Complex];

    /// <summary>The contracts of a mode, in the mode's order.</summary>
    public static IReadOnlyList<KingdomType> KingdomsOf(GameType gameType) => gameType == GameType.Complex ? ComplexMode : KingdomsMode;

    protected override void Awake() => Instance = this;

    /// <summary>The contract cycle of the component's own table, even while another world's is the shared one.</summary>
    public static KingdomManager? Of(Component component)
    {
        var shared = Instance;
        if (shared is not null && shared.World == component.World) return shared;
        return component.World.FindObjectOfType<KingdomManager>();
    }

    protected override void Start()
    {
        currentKingdomView?.gameObject.SetActive(false);
        // A kept game is laid out once every part of the table has started.
        if (shown is not null) this.PostDelay(0f, ShowPoint);
        else if (resume is not null) this.PostDelay(0f, GoOnWithKept);
        else this.PostDelay(0.5f * GamePace.Factor, SelectGameType);
    }

    /// <summary>Replays the kept game into the model and lays the table out at the point it was left.</summary>
    void GoOnWithKept()
    {
        var saved = resume!;
        if (GameReplay.Replay(Game, saved) is { } problem)
        {
            // The menu replayed it a moment ago; a save that fails now is set aside and a new game starts here.
            if (savePath is string path) SavedGameFile.SetAside(path, problem);
            resume = null;
            _game = null;
            seed = null;
            this.PostDelay(0.5f * GamePace.Factor, SelectGameType);
            return;
        }
        Listen();
        SavedTable.Present(this, World.FindObjectOfType<TableManager>()!, saved);
        _doubleMarks?.ShowKept();
        resumed = true;
    }

    void ShowPoint()
    {
        _game = shown!.Game;
        SavedTable.Present(this, World.FindObjectOfType<TableManager>()!, shown.Plays, shown.FaceUp, still: true);
        resumed = true;
    }

    /// <summary>The kept game has been replayed and laid out; play goes on from there.</summary>
    public bool resumed { get; private set; }

    /// <summary>The cycle's own figures for a game laid out from the model: mode, owner, contract in force, dealer.</summary>
    internal void Resumed(GameType mode, KingdomType contract, int dealer)
    {
        currentGameType = mode;
        gameTypeKingdoms.Clear();
        gameTypeKingdoms.AddRange(KingdomsOf(mode));
        lastDealer = dealer;
        if (Game.Variants.Partnership) PartnerMarks.Show(playersHandler);
        var owner = Game.State.Owner;
        OnKingdomPassed(owner);
        foreach (var seat in playersHandler.players)
        {
            if (seat is null) continue;
            seat.playedKingdoms.Clear();
            foreach (var k in gameTypeKingdoms)
                if (Game.State.HasPlayed(seat.SeatIndex, (Contract)(int)k)) seat.playedKingdoms.Add(k);
        }
        currentKingdomType = contract;
        if (contract == KingdomType.None) return;
        phase = TablePhase.Playing;
        if (currentKingdomView is not null)
        {
            currentKingdomView.gameObject.SetActive(true);
            currentKingdomView.setKigdom(contract);
        }
    }

    protected override void OnDestroy()
    {
        Log.i("OnDestroy1");
        ScoreHelper.Clear();
        if (Instance == this) Instance = null;
    }

    public KingdomType currentKingdomPlay() => currentKingdomType;

    /// <summary>Asks the human for the mode, unless it is chosen already.</summary>
    public void SelectGameType()
    {
        if (currentGameType != GameType.None) return;
        if (presetGameType != GameType.None) SetGameType(presetGameType);
        // Nobody is there to answer the dialog when the computer plays every seat.
        else if (screens.AutoPlay) SetGameType(GameType.Kingdoms);
        else screens.ShowSelectGame();
    }

    /// <summary>Starts a game in the given mode: a random seat deals. Only the first call of a game counts.</summary>
    public void SetGameType(GameType gameType)
    {
        if (currentGameType != GameType.None || gameType == GameType.None) return;
        currentGameType = gameType;
        // The mode dialog's switches (or the command line) give the variants; a kept game brought its own.
        if (resume is null) Game.ChooseVariants(variants ?? GameAssets.Instance?.variants ?? default);
        if (Game.Variants.Partnership) PartnerMarks.Show(playersHandler);
        screens.HideSelectGame();
        if (!screens.ShowDealerDraw()) StartGame(null);
        playersHandler.players[0]?.ShowMessage(gameType);
        gameTypeKingdoms.Clear();
        Log.Event("GameType", gameType.ToString(), null);
        Log.Event("StartGame", "Click", null);
        gameTypeKingdoms.AddRange(KingdomsOf(gameType));
        GameTypeSet?.Invoke(gameType);
    }

    /// <summary>The mode goes to the model, which deals: from the drawn dealer, or a seat drawn from its stream.</summary>
    public void StartGame(int? dealer)
    {
        if (currentGameType == GameType.None || Game.State.Phase != Phase.ChoosingMode) return;
        var result = Game.ChooseMode((GameMode)(int)currentGameType, dealer);
        if (!result.IsAccepted) Log.w("StartGame", result.Reason);
    }

    /// <summary>The model dealt: the seats lay the hands out from the dealer.</summary>
    internal void OnDealt(int dealer, ReadOnlySpan<Trix.Card> deck)
    {
        lastDealer = dealer;
        phase = TablePhase.Dealing;
        cardsDistirbuter.StartDealing(dealer, deck);
    }

    /// <summary>The model passed the kingdom on: the new owner's crown, and its heading in the ledger.</summary>
    internal void OnKingdomPassed(int next)
    {
        currentKingdom = playersHandler.players[next];
        playersHandler.setKigdom(next);
        if (currentKingdom?.player is not null) ScoreHelper.get().setKingdomOnwer(currentKingdom.player);
    }

    /// <summary>The seat dealt the seven of hearts in the first deal owns the first kingdom.</summary>
    public void AddGamePlayer(PlayerHolder seat)
    {
        currentKingdom = seat;
        if (seat.player is not null) ScoreHelper.get().setKingdomOnwer(seat.player);
        seat.ShowMessage(Message.MessageType.MyKingdon);
        seat.transform.Find("crown")?.gameObject.SetActive(true);
        playersHandler.setActivPlayer(seat.SeatIndex);
    }

    /// <summary>Called when the human's last dealt card lands: the owner chooses a contract.</summary>
    public void SelectKingdom(List<KingdomType> played)
    {
        if (phase == TablePhase.Dealing) phase = TablePhase.ChoosingContract;
        if (currentKingdomType != KingdomType.None || currentKingdom is null) return;
        var open = OpenKingdoms(currentKingdom);
        if (open.Count == 0) return;
        if (chooseKingdom is not null)
        {
            SetKingdomType(chooseKingdom(currentKingdom, open));
            return;
        }
        if (currentKingdom.isMainPlayer && !screens.AutoPlay)
        {
            screens.ShowSelectKingdom(currentGameType, played);
            return;
        }
        if (Game.Players[currentKingdom.SeatIndex] is Trix.Players.SuperHardComputer searcher && screens.CanThink)
        {
            // The owner's search runs off the frame thread; the deal it was for must still be waiting.
            var owner = currentKingdom;
            int deal = Game.State.DealNumber;
            screens.ThinkThen(searcher.PrepareContract(Game.View(owner.SeatIndex)), contract =>
            {
                if (Game.State.Phase == Phase.ChoosingContract && Game.State.DealNumber == deal && currentKingdom == owner)
                    ChooseForComputer(contract);
            }, () => Trix.ContractChoice.Choose(Game.View(owner.SeatIndex), Game.Stream));
            return;
        }
        ChooseForComputer(Game.ComputerContract());
    }

    void ChooseForComputer(Contract contract)
    {
        var k = (KingdomType)(int)contract;
        Log.i("SelectKingdom " + currentKingdom?.player?.CharName, k);
        SetKingdomType(k);
    }

    /// <summary>This table's computer-player driver, even while another world's is the shared one.</summary>

    /// <summary>The contracts of the mode the owner has not yet chosen, in the mode's order.</summary>
    public List<KingdomType> OpenKingdoms(PlayerHolder owner)
    {
        var open = new List<KingdomType>();
        foreach (var k in gameTypeKingdoms)
            if (!owner.playedKingdoms.Contains(k)) open.Add(k);
        return open;
    }

    /// <summary>Installs a contract and starts play with the owner; None clears it at the end of a deal.</summary>
    public void SetKingdomType(KingdomType k)
    {
        if (k == KingdomType.None)
        {
            currentKingdomType = k;
            currentKingdomView?.gameObject.SetActive(false);
            return;
        }
        // A second tap while the dialog leaves, or a contract the owner has had, installs nothing.
        if (currentKingdomType != KingdomType.None || currentKingdom is null) return;
        var result = Game.ChooseContract(currentKingdom.SeatIndex, (Contract)(int)k);
        if (!result.IsAccepted)
        {
            Log.i("SetKingdomType " + k, result.Reason);
            return;
        }
        currentKingdomType = k;
        phase = TablePhase.Playing;
        if (currentKingdomView is not null)
        {
            currentKingdomView.gameObject.SetActive(true);
            currentKingdomView.setKigdom(k);
        }
        ScoreHelper.get().setKingdomType(k);
        var table = TableManager.Instance;
        if (k == KingdomType.Trix) table?.TrixConfig(); else table?.OtherConfig();
        currentKingdom.ShowMessage(k);
        currentKingdom.playedKingdoms.Add(k);
        KingdomSet?.Invoke(k);
        _doubling ??= new DoublingRound(this);
        _doubling.Run(playersHandler.DeterminePlaying);
        if (currentKingdom.isMainPlayer) screens.HideSelectKingdom(currentGameType);
    }

    /// <summary>Deals a game of the mode holds in all.</summary>
    public int DealsInGame => currentGameType == GameType.Complex ? ComplexDeals : KingdomsDeals;

    /// <summary>Deals chosen so far, over the four seats.</summary>
    public int DealsPlayed
    {
        get
        {
            int played = 0;
            foreach (var seat in playersHandler.players)
                if (seat is not null) played += seat.playedKingdoms.Count;
            return played;
        }
    }

    /// <summary>
    /// The card the strongest level would play from the human's seat now, seen from that seat only; none when it is
    /// not the human's card to play. Its search has its own stream, so asking changes nothing in the game.
    /// </summary>
    public Trix.Card? HintCard()
    {
        if (_game is null || _hintMemory is null || _game.State.Phase != Phase.Playing || _game.State.Turn != FinishedGame.HumanSeat) return null;
        ulong seed = _game.Stream.Seed is int s ? (uint)s : (ulong)Environment.TickCount64;
        var searcher = new Trix.Players.SuperHardComputer(_hintMemory, seed, Trix.Players.SearchBudget.SuperHard);
        var card = searcher.ChooseCard(_game.View(FinishedGame.HumanSeat), _game.Stream);
        return _game.State.Legal(FinishedGame.HumanSeat).Contains(card) ? card : null;
    }

    /// <summary>What to tell the player as the window closes on this table: that the game waits in the menu; null when none is kept.</summary>
    public string? KeptNotice() => isGameEnded() ? null : saveKeeper?.CloseLine();

    /// <summary>Writes this table's kept game and knows how far it got; null without a <see cref="savePath"/>.</summary>
    public SaveKeeper? saveKeeper { get; private set; }

    public bool isGameEnded() => _game is not null && _game.State.Phase == Phase.GameOver;

    /// <summary>After a deal: the score board, whose closing starts the next deal or, at the end, a new game.</summary>
    public void CheckKigdom()
    {
        phase = isGameEnded() ? TablePhase.GameOver : TablePhase.BetweenDeals;
        DealFinished?.Invoke();
        if (isGameEnded())
        {
            StatisticsFile.Current?.Record(FinishedGame.From(Game.State, _level, _doubleTally?.Count ?? default, undos));
            GameEnded?.Invoke();
            ShowBoard(gameOver: true);
            return;
        }
        ShowBoard(gameOver: false);
    }

    /// <summary>The board after a deal; without a board in the scene the game goes straight on.</summary>
    void ShowBoard(bool gameOver)
    {
        if (!screens.ShowBoard(gameOver, Continue) && !gameOver) this.PostDelay(0f, Continue);
    }

    /// <summary>Seconds the board between deals stays up when the computer plays every seat.</summary>
    public static float AutoBoardSeconds => SlidingPanel.SlideDuration + 4f * GamePace.Factor;

    void Continue()
    {
        if (currentKingdom is null || isGameEnded()) return;
        var result = Game.NextDeal();
        if (!result.IsAccepted) Log.w("Continue", result.Reason);
    }

    /// <summary>The seat after the owner in the direction of play.</summary>
    public int nextKingdom() => PlayersHandler.NextIndex(currentKingdom?.SeatIndex ?? 0);
}
