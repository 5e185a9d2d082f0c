using Vantrel.Engine;

namespace Vantrel.Game;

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

    protected override void Awake() => Instance = this;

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

        var type = kingdoms.currentKingdomType;
        bool byComputer = !seat.isMainPlayer || autoPlay;
        // The human's own turn asks no computer player; it only needs to know whether anything can be laid.
        var choice = byComputer ? game.ComputerCard() : FirstLegal(game.State, seat.SeatIndex);
        var card = choice.IsCard ? kingdoms.cardsDistirbuter.CardOf(choice) : null;
        Log.i("currentPlayer play " + seat.player?.CharName + " " + card?.cardName);
        if (type == KingdomManager.KingdomType.Trix)
            Log.i("trix choices", game.State.Legal(seat.SeatIndex).ToString());

        if (byComputer)
        {
            if (card is not null)
            {
                if (BaseAI.ShedsTheKing(game.State, choice)) seat.ShowMessage(Message.MessageType.HHHHHH);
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
