using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>
/// The table's presenter: shows every card played, collects tricks and ends the deal, as the model decided.
/// A card's way on screen: <see cref="PlayerHolder.MoveToTable"/> sends the play to the model and starts the
/// flight; the model's answer (taker, finishing place, end of the deal, next turn) waits in the contract cycle's
/// <c>Outcome</c>; when the flight lands, <see cref="CardPlayed"/> shows it: <see cref="CommonLogic"/> pauses, sends
/// the trick to its taker's pile (<see cref="MoveCards"/>) and hands the turn on, or ends the deal.
/// </summary>
public sealed partial class TableManager : Component
{
    [ThreadStatic] static TableManager? _instance;
    public static TableManager? Instance { get => _instance; private set => _instance = value; }

    public PlayersHandler playersHandler = null!;
    public float TrixMargin = 0.4f;
    public CardDeck cardDeck = new();
    public List<PlayerCardManager> cardsOnTable = new();
    public List<Card> lastPlayed = new();
    /// <summary>Who played each card of <see cref="lastPlayed"/>, in the same order, and who took that trick.</summary>
    public List<PlayerHolder?> lastPlayedBy = new();
    public PlayerHolder? lastTaker;
    public Dictionary<KingdomManager.KingdomType, BaseGameLogic> logics = new();
    /// <summary>A deal is being dealt out (or none has started): no seat is asked to play, nobody grumbles.</summary>
    public bool isDealing => Kingdoms?.phase is null or TablePhase.Waiting or TablePhase.Dealing;
    public PassButton? passTrex;
    public GameObject collector = null!;
    public GameObject? ComDropZone;
    public GameObject TrixDropZone = null!;
    public float delayedOnTable = 0.3f;
    public bool gameEnded { get; private set; }
    public float lastPlayTime { get; private set; }
    public float AngerTime = 10f;
    public List<Player> trixPlayers = new();
    public GameObject? Boom;
    public int animatingCards { get; private set; }

    /// <summary>Tricks collected this deal; a count for the flow's observers.</summary>
    public int tricksTaken { get; private set; }

    public const float MinPause = 0.3f;
    const float BoomTime = 2f;
    const float ShakeTime = 0.5f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        cardDeck = new CardDeck();
        logics.Clear();
        logics[KingdomManager.KingdomType.Trix] = new TrixLogic(this);
        logics[KingdomManager.KingdomType.Complex] = new ComplexLogic(this);
        logics[KingdomManager.KingdomType.KingOfHearts] = new KingOfHeartsLogic(this);
        logics[KingdomManager.KingdomType.Queens] = new QueensLogic(this);
        logics[KingdomManager.KingdomType.Diamonds] = new DiamondsLogic(this);
        logics[KingdomManager.KingdomType.Ltoosh] = new LtooshLogic(this);
        passTrex?.gameObject.SetActive(false);
        ScoreHelper.get().setPlayers(playersHandler);
    }

    static KingdomManager.KingdomType CurrentKingdom => KingdomManager.Instance?.currentKingdomType ?? KingdomManager.KingdomType.None;

    KingdomManager? Kingdoms => KingdomManager.Of(this);

    /// <summary>The seat whose turn the model gives next; the next seat in the direction of play without a model.</summary>
    int NextTurn() => Kingdoms?.Game.State.Turn ?? PlayersHandler.NextIndex(playersHandler.activePlayerIndex);

    /// <summary>The pass button's frame check, then the hesitation timer: a computer character grumbles after AngerTime seconds of the human's turn.</summary>
    protected override void Update()
    {
        RunHeldStep();
        // The model's turn moves on the moment a card is accepted; the button follows it, not the card's flight.
        CheckPassTrex();
        if (isDealing) return;
        // Only the human's own hesitation is grumbled at, counted from when that turn began, never under a dialog.
        bool waitingForHuman = playersHandler.activePlayer is { isMainPlayer: true } && playersHandler.turnStarted
            && Kingdoms is { phase: TablePhase.Playing } && !(DialogState.IsShown(World));
        if (!waitingForHuman)
        {
            lastPlayTime = World.time;
            return;
        }
        if (World.time - lastPlayTime > AngerTime)
        {
            playersHandler.ShowAnger();
            lastPlayTime = World.time;
        }
        // A still window sleeps until then rather than polling for it.
        World.WakeIn(lastPlayTime + AngerTime - World.time);
    }

    /// <summary>The pause before a complete trick is collected: delayedOnTable times the pace, at least 0.3 s.</summary>
    public float TrickPause => Math.Max(delayedOnTable * GamePace.Factor, MinPause);

    /// <summary>A played card has landed: record it and move the play on.</summary>
    public void CardPlayed(PlayerCardManager lastCard)
    {
        CardLanded?.Invoke(lastCard);
        lastPlayTime = World.time;
        cardsOnTable.Add(lastCard);
        cardDeck.Add(lastCard.card);
        lastCard.LandOnTable();
        if (CurrentKingdom == KingdomManager.KingdomType.Trix) TrixCardPlayed(lastCard);
        CheckPlay();
    }

    /// <summary>The suit led, or "All" on an empty table.</summary>
    public string getKingdomToPlay() => cardsOnTable.Count == 0 ? Kingdom.ALL : cardsOnTable[0].card.kingdom;

    public void CheckPlay()
    {
        switch (CurrentKingdom)
        {
            case KingdomManager.KingdomType.Ltoosh: LtooshLogic(); break;
            case KingdomManager.KingdomType.KingOfHearts: KingOfHeartsLogic(); break;
            case KingdomManager.KingdomType.Queens: QueensLogic(); break;
            case KingdomManager.KingdomType.Diamonds: DiamondsLogic(); break;
            case KingdomManager.KingdomType.Trix: TrixLogic(); break;
            case KingdomManager.KingdomType.Complex: ComplexLogic(); break;
        }
    }

    public void LtooshLogic() => CommonLogic(logics[KingdomManager.KingdomType.Ltoosh]);
    public void KingOfHeartsLogic() => CommonLogic(logics[KingdomManager.KingdomType.KingOfHearts]);
    public void QueensLogic() => CommonLogic(logics[KingdomManager.KingdomType.Queens]);
    public void DiamondsLogic() => CommonLogic(logics[KingdomManager.KingdomType.Diamonds]);
    public void ComplexLogic() => CommonLogic(logics[KingdomManager.KingdomType.Complex]);

    /// <summary>The trick step: the next seat plays, or the trick the model gave to its taker is collected after the pause.</summary>
    public void CommonLogic(BaseGameLogic logic)
    {
        if (!logic.isRoundEnded())
        {
            playersHandler.setActivPlayer(NextTurn());
            return;
        }
        float pause = TrickPause;
        var outcome = Kingdoms?.Outcome;
        var loser = outcome is { Taker: >= 0 } ? playersHandler.players[outcome.Taker] : logic.getLoser();
        bool ended = outcome?.DealOver ?? logic.isGameEnded();
        outcome?.Shown();
        foreach (var played in cardsOnTable)
        {
            if (played.card.cardName != CardsHelper.KingOfHearts) continue;
            ShowBoom();
            break;
        }
        this.PostDelay(pause, () => WhenNotHeld(() =>
        {
            if (loser is not null) MoveCards(loser);
            cardsOnTable.Clear();
            gameEnded = ended;
        }));
    }

    Action? _heldStep;

    /// <summary>A dialog up (the board opened mid-deal) holds the trick on the table until it closes.</summary>
    void WhenNotHeld(Action step)
    {
        if (DialogState.IsShown(World)) _heldStep = step;
        else step();
    }

    void RunHeldStep()
    {
        if (_heldStep is null || DialogState.IsShown(World)) return;
        var step = _heldStep;
        _heldStep = null;
        step();
    }

    void ShowBoom()
    {
        if (Boom is null) return;
        Boom.SetActive(true);
        var cam = CameraController.Instance;
        if (cam is not null) cam.shakeDuration = ShakeTime;
        this.PostDelay(BoomTime, () => Boom.SetActive(false));
    }

    /// <summary>Turns the trick's cards face down and sends them, one after another, to the taker's pile.</summary>
    public void MoveCards(PlayerHolder loser)
    {
        lastPlayed.Clear();
        lastPlayedBy.Clear();
        lastTaker = loser;
        foreach (var played in cardsOnTable)
        {
            lastPlayed.Add(played.card);
            lastPlayedBy.Add(played.player);
            played.CardTurnOver.StartBack();
            played.transform.DOMove(collector.transform.position, 0.3f * GamePace.Factor).SetEase(Ease.Linear);
            MoveCardtoPlayer(loser, played);
        }
    }

    public void MoveCardtoPlayer(PlayerHolder player, PlayerCardManager cardManager)
    {
        animatingCards++;
        int n = animatingCards;
        var t = cardManager.transform;
        t.DOMove(player.cardsCollected.transform.position, n * 0.1f * GamePace.Factor)
            .SetEase(Ease.Linear)
            .OnComplete(() => CardArrived(player, cardManager));
    }

    void CardArrived(PlayerHolder player, PlayerCardManager cardManager)
    {
        animatingCards--;
        var t = cardManager.transform;
        t.DOKill();
        t.SetParent(player.cardsCollected.transform);
        cardManager.gameObject.SetActive(false);
        // The pile by the seat that took the trick, and no other.
        player.cardsCollected.SetActive(true);
        if (animatingCards > 0) return;
        tricksTaken++;
        player.ShowScore(CurrentKingdom);
        // A doubled card taken by another seat also moves its doubler's figure.
        if (KingdomManager.Of(this)?.MadeGame?.Variants.Doubling == true)
            foreach (var seat in playersHandler.players) seat?.ShowScore(CurrentKingdom);
        if (gameEnded)
        {
            EndDeal();
            return;
        }
        playersHandler.setActivPlayer(player.transform.GetSiblingIndex());
    }

    /// <summary>Shows the model's score of the deal, clears the table and lets the contract cycle go on.</summary>
    void EndDeal()
    {
        ScoreHelper.get().CalcScore();
        ClearTable();
        var kingdoms = Kingdoms;
        if (kingdoms is null) return;
        kingdoms.SetKingdomType(KingdomManager.KingdomType.None);
        DealEnded?.Invoke();
        // The seats' figures belong to the deal just scored; the board has them now.
        playersHandler.ClearScorse();
        kingdoms.CheckKigdom();
    }

    /// <summary>Raised after a deal is scored and the table cleared, before the contract cycle goes on.</summary>
    public event Action? DealEnded;

    /// <summary>Raised as a played card reaches the table, before the rules look at it.</summary>
    public event Action<PlayerCardManager>? CardLanded;

    /// <summary>Raised when the active seat passes in Trix, before the turn moves on.</summary>
    public event Action<PlayerHolder>? Passed;

    void RaisePassed()
    {
        if (playersHandler.activePlayer is { } seat) Passed?.Invoke(seat);
    }

    public void ClearTable()
    {
        // Last deal's piles go with the deal; the next trick builds its taker's pile again.
        foreach (var seat in playersHandler.players)
        {
            if (seat is null) continue;
            seat.cardsCollected.SetActive(false);
            seat.gameObject.GetComponentInChildren<PassMark>()?.Hide();
        }
        cardsOnTable.Clear();
        cardDeck.Clear();
        trixPlayers.Clear();
        foreach (var column in TrixDropZone.transform.Children)
        {
            for (int i = column.childCount - 1; i >= 0; i--)
            {
                var child = column.GetChild(i);
                if (child.name == CursorName) child.localPosition = Vector3.Zero;
                else World.Destroy(child.gameObject);
            }
        }
    }
}
