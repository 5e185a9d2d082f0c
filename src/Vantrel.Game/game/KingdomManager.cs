using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>The contract cycle: the mode, the kingdom owner, the contract in force, and the deals in turn.</summary>
public sealed class KingdomManager : Component
{
    public enum KingdomType { Ltoosh = 0, KingOfHearts = 1, Queens = 2, Diamonds = 3, Trix = 4, Complex = 5, None = 6 }

    public enum GameType { None = 0, Kingdoms = 1, Complex = 2 }

    [ThreadStatic] static KingdomManager? _instance;
    public static KingdomManager? Instance { get => _instance; private set => _instance = value; }

    public KingdomType currentKingdomType = KingdomType.None;
    public GameType currentGameType = GameType.None;
    public CardsDistirbuter cardsDistirbuter = null!;
    public PlayerHolder? currentKingdom;
    public PlayersHandler playersHandler = null!;
    public List<KingdomType> gameTypeKingdoms = new();

    /// <summary>Chooses the owner's contract until the contract dialog and the computer's choice are in place.</summary>
    public Func<PlayerHolder, List<KingdomType>, KingdomType>? chooseKingdom;

    static readonly KingdomType[] KingdomsMode = [KingdomType.Trix, KingdomType.KingOfHearts, KingdomType.Queens, KingdomType.Diamonds, KingdomType.Ltoosh];
    static readonly KingdomType[] ComplexMode = [KingdomType.Trix, KingdomType.Complex];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        Log.i("OnDestroy1");
        ScoreHelper.Clear();
        if (Instance == this) Instance = null;
    }

    public KingdomType currentKingdomPlay() => currentKingdomType;

    /// <summary>Starts a game in the given mode: a random seat deals.</summary>
    public void SetGameType(GameType gameType)
    {
        if (currentGameType != GameType.None) return;
        currentGameType = gameType;
        int dealer = World.Random.Range(0, 4);
        cardsDistirbuter.StartDealing(dealer);
        playersHandler.players[0]?.ShowMessage(gameType);
        gameTypeKingdoms.Clear();
        Log.Event("GameType", gameType.ToString(), null);
        Log.Event("StartGame", "Click", null);
        gameTypeKingdoms.AddRange(gameType == GameType.Complex ? ComplexMode : KingdomsMode);
    }

    /// <summary>The seat dealt the seven of hearts in the first deal owns the first kingdom.</summary>
    public void AddGamePlayer(PlayerHolder seat)
    {
        currentKingdom = seat;
        if (seat.player is not null) ScoreHelper.get().setKingdomOnwer(seat.player);
        seat.ShowMessage(Message.MessageType.MyKingdon);
        seat.transform.Find("crown")?.gameObject.SetActive(true);
        playersHandler.setActivPlayer(seat.transform.GetSiblingIndex());
    }

    /// <summary>Called when the human's last dealt card lands: the owner chooses a contract.</summary>
    public void SelectKingdom(List<KingdomType> played)
    {
        if (currentKingdomType != KingdomType.None || currentKingdom is null) return;
        var open = OpenKingdoms(currentKingdom);
        if (open.Count == 0 || chooseKingdom is null) return;
        var k = chooseKingdom(currentKingdom, open);
        Log.i("SelectKingdom" + currentKingdom.player?.CharName, k);
        SetKingdomType(k);
    }

    /// <summary>The contracts of the mode the owner has not yet chosen, in the mode's order.</summary>
    public List<KingdomType> OpenKingdoms(PlayerHolder owner)
    {
        var open = new List<KingdomType>();
        foreach (var k in gameTypeKingdoms)
            if (!owner.playedKingdoms.Contains(k)) open.Add(k);
        return open;
    }

    /// <summary>Installs a contract (or clears it with None) and starts play with the owner.</summary>
    public void SetKingdomType(KingdomType k)
    {
        if (k != KingdomType.None && currentKingdomType != KingdomType.None) return;
        currentKingdomType = k;
        if (k == KingdomType.None) return;
        var table = TableManager.Instance;
        ScoreHelper.get().setKingdomType(k);
        if (k == KingdomType.Trix) table?.TrixConfig(); else table?.OtherConfig();
        currentKingdom?.ShowMessage(k);
        currentKingdom?.playedKingdoms.Add(k);
        playersHandler.DeterminePlaying();
    }

    public bool isGameEnded()
    {
        int played = 0;
        foreach (var seat in playersHandler.players)
            if (seat is not null) played += seat.playedKingdoms.Count;
        return played == (currentGameType == GameType.Complex ? 8 : 20);
    }

    /// <summary>After a deal: the next deal, by the same owner or by the next seat; nothing once the game is over.</summary>
    public void CheckKigdom()
    {
        if (isGameEnded())
        {
            Log.i("CheckKigdom", "game over");
            return;
        }
        Continue();
    }

    void Continue()
    {
        var owner = currentKingdom;
        if (owner is null) return;
        int perOwner = currentGameType == GameType.Complex ? 2 : 5;
        if (owner.playedKingdoms.Count == perOwner)
        {
            int next = nextKingdom();
            currentKingdom = playersHandler.players[next];
            playersHandler.setKigdom(next);
            if (currentKingdom?.player is not null) ScoreHelper.get().setKingdomOnwer(currentKingdom.player);
            cardsDistirbuter.StartDealing(next);
            return;
        }
        cardsDistirbuter.StartDealing(owner.transform.GetSiblingIndex());
    }

    /// <summary>The seat after the owner in the direction of play.</summary>
    public int nextKingdom()
    {
        int index = currentKingdom?.transform.GetSiblingIndex() ?? 0;
        return index == 0 ? 3 : index - 1;
    }
}
