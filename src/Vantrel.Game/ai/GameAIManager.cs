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
    public PlayerHolder? currentPlayer;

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

    public void Play()
    {
        var seat = playersHandler?.activePlayer;
        if (seat is null || tableManager is null) return;
        currentPlayer = seat;

        var type = KingdomManager.Instance?.currentKingdomType ?? KingdomManager.KingdomType.None;
        var card = StrategyFor(type)?.Play(seat);
        Log.i("currentPlayer play " + seat.player?.CharName + " " + card?.cardName);

        if (!seat.isMainPlayer || autoPlay)
        {
            if (card is not null) seat.Play(card);
            else if (type == KingdomManager.KingdomType.Trix) tableManager.PassTrex();
            else Log.i("cardtoPlay isNull");
        }
        else if (card is null && type == KingdomManager.KingdomType.Trix)
        {
            // The human is never left to press pass with nothing to lay.
            tableManager.PassTrex();
        }
    }
}
