using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>The four seats, the active seat and the turn. Turns pass from seat i to seat i - 1.</summary>
public sealed class PlayersHandler : Component
{
    public TurnIndecator? turnIndecator;
    public PlayerHolder?[] players = new PlayerHolder?[4];
    public PlayerHolder? activePlayer { get; private set; }
    public int activePlayerIndex { get; private set; }
    public Action? onPlayerTurn;

    protected override void Start() => CollectSeats();

    /// <summary>Seat i is the child at position i; safe to call again.</summary>
    public void CollectSeats()
    {
        int count = Math.Min(transform.childCount, players.Length);
        for (int i = 0; i < count; i++)
            players[i] = transform.GetChild(i).gameObject.GetComponent<PlayerHolder>();
    }

    public static int NextIndex(int index) => Trix.ContractCycle.Next(index);

    /// <summary>The active seat's turn has begun (its playable cards are marked); false while the ring travels to it.</summary>
    public bool turnStarted { get; private set; }

    int _turnSerial;

    public void setActivPlayer(int index)
    {
        if (players[index] is null) CollectSeats();
        turnStarted = false;
        _arrivalWaiting = false;
        int serial = ++_turnSerial;
        activePlayerIndex = index;
        activePlayer = players[index];
        if (turnIndecator is not null && activePlayer is not null)
            turnIndecator.player = activePlayer.gameObject;
        TableManager.Instance?.CheckPassTrex();
        if (turnIndecator is not null)
            // A ring still heading for the previous seat arrives too; only the first arrival for this turn counts.
            turnIndecator.action = () =>
            {
                if (serial == _turnSerial && !turnStarted) OnIndicatorArrived();
            };
        else
            OnIndicatorArrived();
    }

    bool _arrivalWaiting;

    /// <summary>The table waits while a dialog is up (the board opened mid-deal): nobody's turn begins behind it.</summary>
    bool TableHeld => DialogState.IsShown(World);

    void OnIndicatorArrived()
    {
        if (TableHeld)
        {
            _arrivalWaiting = true;
            return;
        }
        _arrivalWaiting = false;
        // A turn begins only in play: not while dealing, choosing a contract or between deals.
        var kingdoms = KingdomManager.Of(this);
        bool playing = kingdoms is null ? !(TableManager.Instance?.isDealing ?? true) : kingdoms.phase == TablePhase.Playing;
        Log.i("turn begins=>", playing);
        if (playing) DeterminePlaying();
    }

    protected override void Update()
    {
        if (_arrivalWaiting && !TableHeld) OnIndicatorArrived();
    }

    public void setTurnPlayer(int index) => setActivPlayer(index);

    public void setNextTurnPlayer() => setActivPlayer(NextIndex(activePlayerIndex));

    public void setOnPlayerTurn(Action callback) => onPlayerTurn = callback;

    /// <summary>Dims every seat, marks the active seat's playable cards and runs the turn callback.</summary>
    public void DeterminePlaying()
    {
        foreach (var seat in players) seat?.setCanPlay(false);
        activePlayer?.setCardsToPlay();
        turnStarted = true;
        TableManager.Instance?.CheckPassTrex();
        Log.i("DeterminePlaying=> " + activePlayer?.player?.CharName);
        onPlayerTurn?.Invoke();
    }

    /// <summary>Seat i receives cards 13i to 13i + 12 whoever deals; the dealer is the active seat.</summary>
    public void DealCards(List<Card> cards, int dealerIndex)
    {
        setActivPlayer(dealerIndex);
        Log.i("DealCards", cards.Count);
        var runs = cards.ChunkBy(Kingdom.COUNT);
        for (int i = 0; i < players.Length && i < runs.Count; i++)
            players[i]?.AddCards(runs[i], activePlayer);
    }

    public void ClearScorse()
    {
        foreach (var seat in players) seat?.ClearCollected();
    }

    public void SetTrixScorse()
    {
        foreach (var seat in players) seat?.setTrixScore();
    }

    /// <summary>Only the current owner's crown shows; the index is not consulted.</summary>
    public void setKigdom(int nextK)
    {
        _ = nextK;
        foreach (var seat in players) seat?.transform.Find("crown")?.gameObject.SetActive(false);
        KingdomManager.Instance?.currentKingdom?.transform.Find("crown")?.gameObject.SetActive(true);
    }

    /// <summary>A computer seat (1 to 3) grumbles; never the human. Drawn from the cosmetic stream.</summary>
    public void ShowAnger()
    {
        int index = World.Random.Range(1, 4);
        players[index]?.ShowAngerMessage();
    }
}
