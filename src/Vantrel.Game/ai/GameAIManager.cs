using Vantrel.Engine;

namespace Vantrel.Game.AI;

/// <summary>Answers every turn: plays the strategy's card for a computer seat, passes in Trix when there is none.</summary>
public sealed class GameAIManager : Component
{
    // One table per thread: headless games run side by side in tests.
    [ThreadStatic] static GameAIManager? _instance;
    public static GameAIManager? Instance { get => _instance; private set => _instance = value; }

    public TableManager? tableManager;
    public PlayersHandler? playersHandler;
    public LtooshAI? ltooshAI;
    public KingOfHeartsAI? kingOfHeartsAI;
    public QueensAI? queensAI;
    public DiamondsAI? diamondsAI;
    public TrixAI? trixAI;
    public ComplexAi? complexAI;

    /// <summary>The computer plays the human's seat too, and chooses its contracts.</summary>
    public bool autoPlay;
    public PlayerHolder? currentPlayer { get; private set; }

    /// <summary>A searching seat's choice being worked out off the frame thread, and what to do with it.</summary>
    Task? _thinking;
    Action? _thought;

    protected override void Awake() => Instance = this;

    /// <summary>The driver of this world's table: the shared one when it belongs here, else the one found in the world.</summary>
    public static GameAIManager? Of(World world)
    {
        var driver = Instance;
        return driver is not null && driver.Exists() && driver.World == world ? driver : world.FindObjectOfType<GameAIManager>();
    }

    protected override void Start()
    {
        if (tableManager is null || playersHandler is null)
        {
            Log.e("GameAIManager", "no table or seats list set; the computer will not play");
            return;
        }
        ltooshAI = new LtooshAI(tableManager);
        kingOfHeartsAI = new KingOfHeartsAI(tableManager, ltooshAI);
        queensAI = new QueensAI(tableManager, ltooshAI);
        diamondsAI = new DiamondsAI(tableManager, ltooshAI);
        trixAI = new TrixAI(tableManager);
        complexAI = new ComplexAi(tableManager, ltooshAI, kingOfHeartsAI, queensAI, diamondsAI);
        playersHandler.setOnPlayerTurn(Play);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The strategy of a contract; null for none.</summary>
    public BaseAI? StrategyFor(KingdomManager.KingdomType type) => type switch
    {
        KingdomManager.KingdomType.Ltoosh => ltooshAI,
        KingdomManager.KingdomType.KingOfHearts => kingOfHeartsAI,
        KingdomManager.KingdomType.Queens => queensAI,
        KingdomManager.KingdomType.Diamonds => diamondsAI,
        KingdomManager.KingdomType.Trix => trixAI,
        KingdomManager.KingdomType.Complex => complexAI,
        _ => null,
    };

    /// <summary>
    /// The turn callback: the model's computer player chooses for the active seat; a computer seat (or every
    /// seat under autoplay) plays it, and in Trix a seat with nothing to lay passes, the human's too.
    /// </summary>
    public void Play()
    {
        var seat = playersHandler?.activePlayer;
        var kingdoms = KingdomManager.Of(this);
        if (seat is null || tableManager is null || kingdoms is null) return;
        currentPlayer = seat;
        var game = kingdoms.Game;
        if (game.State.Phase != Trix.Phase.Playing || game.State.Turn != seat.SeatIndex) return;

        bool byComputer = !seat.isMainPlayer || autoPlay;
        if (byComputer && game.Players[seat.SeatIndex] is Trix.Players.SuperHardComputer searcher)
        {
            int turn = seat.SeatIndex, move = game.State.Pile.Count;
            ThinkThen(searcher.Prepare(game.View(turn)), card =>
            {
                // A choice for a turn that is no longer the table's (a new game, a reload) is dropped.
                var state = kingdoms.Game.State;
                if (state.Phase == Trix.Phase.Playing && state.Turn == turn && state.Pile.Count == move && playersHandler?.activePlayer == seat)
                    Answer(seat, kingdoms, card, byComputer);
            }, () => Trix.EasePlayer.ChooseCard(kingdoms.Game.View(turn)));
            return;
        }
        // The human's own turn asks no computer player; it only needs to know whether anything can be laid.
        Answer(seat, kingdoms, byComputer ? game.ComputerCard() : FirstLegal(game.State, seat.SeatIndex), byComputer);
    }

    /// <summary>
    /// Runs a search on a worker, so the frames go on while it thinks, and hands its answer to
    /// <paramref name="then"/> on the frame thread at the first frame after it is done. A search that fails
    /// is logged and <paramref name="fallback"/> answers instead.
    /// </summary>
    public void ThinkThen<T>(Func<T> think, Action<T> then, Func<T> fallback)
    {
        var task = Task.Run(think);
        _thinking = task;
        _thought = () =>
        {
            if (task.IsFaulted) Log.e("GameAIManager", "the search failed: " + task.Exception?.GetBaseException().Message);
            then(task.IsFaulted ? fallback() : task.Result);
        };
    }

    /// <summary>
    /// Blocks until a running search is done, so a manual clock cannot run ahead of it; the answer still
    /// arrives at the next frame.
    /// </summary>
    public void AwaitThought() =>
        _thinking?.ContinueWith(static _ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait();

    protected override void Update()
    {
        if (_thinking is not { IsCompleted: true }) return;
        var thought = _thought;
        _thinking = null;
        _thought = null;
        thought?.Invoke();
    }

    void Answer(PlayerHolder seat, KingdomManager kingdoms, Trix.Card choice, bool byComputer)
    {
        var game = kingdoms.Game;
        var tableManager = this.tableManager;
        if (tableManager is null) return;
        var type = kingdoms.currentKingdomType;
        var card = choice.IsCard ? kingdoms.cardsDistirbuter.CardOf(choice) : null;
        Log.i("currentPlayer play " + seat.player?.CharName + " " + card?.cardName);
        if (type == KingdomManager.KingdomType.Trix)
            Log.i("trix choices", game.State.Legal(seat.SeatIndex).ToString());

        if (byComputer)
        {
            if (card is not null)
            {
                if (!seat.isMainPlayer && BaseAI.ShedsTheKing(game.State, choice, kingdoms.level)) seat.ShowMessage(Message.MessageType.HHHHHH);
                seat.Play(card);
            }
            else if (type == KingdomManager.KingdomType.Trix) tableManager.PassTrex();
            else Log.i("cardtoPlay isNull");
        }
        else if (card is null && type == KingdomManager.KingdomType.Trix)
        {
            // The human is never left to press pass with nothing to lay.
            tableManager.PassTrex();
        }
    }

    static Trix.Card FirstLegal(Trix.GameState state, int seat)
    {
        foreach (var card in state.Legal(seat)) return card;
        return default;
    }
}
