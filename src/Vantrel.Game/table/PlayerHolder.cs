using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>One place at the table: its hand and card objects, its pile of taken cards, score figure, character and speech.</summary>
public sealed partial class PlayerHolder : Component
{
    public Player? player;
    public List<PlayerCardManager> playerCardManagers = new();
    public SpriteRenderer? m_renderer;
    public TextMesh? text;
    public GameObject tableSeat = null!;
    public bool isMainPlayer;
    public float _moveDuration = 1f;
    public float cardDeal = 1f;
    /// <summary>
    /// A gap rather than a speed: card i of a deal sets off after totalSpeed * i * GamePace.Factor
    /// seconds.
    /// </summary>
    public float totalSpeed = 0.5f;
    public Ease _moveEase = Ease.Linear;
    public Template cardTemplate = null!;
    /// <summary>
    /// When null, dealt cards fly out from this seat itself.
    /// </summary>
    public PlayerHolder? cardDealer;
    public GameObject cardsHolder = null!;
    public BezierSpline spline = null!;
    public float StartAngel;
    public float cardScale = 0.1f;
    public GameObject scoreHolder = null!;
    public GameObject cardsCollected = null!;
    public CardDeck cardDeck = null!;
    public SpeekDialog? dialog;
    public List<KingdomManager.KingdomType> playedKingdoms = new();
    /// <summary>
    /// Flights still in the air. When it falls to zero at the human seat, SelectKingdom runs, so a
    /// flight (cardDeal, 1) must outlast the gap between starts (totalSpeed, 0.5) or that happens
    /// mid-deal.
    /// </summary>
    public int animatingCards;

    /// <summary>Size of a card lying on the table in a trick contract, and of a Trix card in flight.</summary>
    public float tableCardScale = 0.3f;
    public float trixCardScale = 0.2f;

    protected override void Awake()
    {
        spline = cardsHolder.GetComponent<BezierSpline>()!;
        cardDeck = new CardDeck(this);
        cardsCollected.SetActive(false);
    }

    /// <summary>
    /// The child order is the seat number used for the model's Legal and Play, so reordering the
    /// seats in the scene changes who plays which hand.
    /// </summary>
    public int SeatIndex => transform.GetSiblingIndex();

    // ---- character and speech ----

    public void SetPlayer(Player player)
    {
        this.player = player;
        if (text is not null) text.text = player.CharName;
        if (m_renderer is not null) m_renderer.sprite = player.CharImage;
    }

    public void ShowMessage(Message.MessageType type) => dialog?.ShowMessage(type);

    public void ShowMessage(KingdomManager.GameType gameType) => dialog?.ShowMessage(gameType);

    public void ShowMessage(KingdomManager.KingdomType kingdomType) => dialog?.ShowMessage(kingdomType);

    public void ShowAngerMessage()
    {
        if (player is not null) dialog?.ShowMessage(Message.MessageType.Yalla, player);
    }

    public Message? GetMessage(Message.MessageType type) => dialog?.GetMessage(type);

    // ---- score figure ----

    TextMesh? ScoreLabel => scoreHolder.transform.childCount > 0
        ? scoreHolder.transform.GetChild(0).gameObject.GetComponent<TextMesh>()
        : null;

    public string ScoreText => ScoreLabel?.text ?? "";

    /// <summary>The figure by the portrait: points in a trick contract, cards left in Trix.</summary>
    public int shownScore { get; private set; }

    void SetScoreText(int value)
    {
        var label = ScoreLabel;
        shownScore = value;
        if (label is not null) label.text = SignedNumbers.Points(value);
    }

    public void ClearCollected()
    {
        // Walks a copy, so destroying children cannot disturb the loop.
        foreach (var child in cardsCollected.transform.Children.ToArray()) World.Destroy(child.gameObject);
        SetScoreText(0);
    }

    /// <summary>In Trix the cards still held; once out, the seat's finishing place ("first" and so on).</summary>
    public void setTrixScore()
    {
        int left = cardDeck.Count();
        int place = left == 0 ? KingdomManager.Instance?.Game.State.PlaceOf(SeatIndex) ?? -1 : -1;
        if (place < 0)
        {
            SetScoreText(left);
            return;
        }
        shownScore = 0;
        if (ScoreLabel is { } label) label.text = PlaceName(place);
    }

    /// <summary>"First" to "fourth", shaped, for a finishing place counted from 0.</summary>
    public static string PlaceName(int place) => ScoreBoardTexts.Current.Label("place" + (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void ShowScore(KingdomManager.KingdomType kingdomType) => SetScoreText(CalcScore(kingdomType).score);

    /// <summary>This seat's points for the contract from the cards it has taken now, by the model's rule.</summary>
    public Score CalcScore(KingdomManager.KingdomType kingdomType)
    {
        var ledger = ScoreHelper.get();
        // A contract outside the six listed scores 0 instead of throwing.
        return kingdomType switch
        {
            KingdomManager.KingdomType.Ltoosh => ledger.CalcLtooshScore(this),
            KingdomManager.KingdomType.KingOfHearts => ledger.CalcKingOfHeartsScore(this),
            KingdomManager.KingdomType.Queens => ledger.CalcQueensScore(this),
            KingdomManager.KingdomType.Diamonds => ledger.CalcDiamondsScore(this),
            KingdomManager.KingdomType.Trix => ledger.CalcTrixScore(this),
            KingdomManager.KingdomType.Complex => ledger.CalcComplexScore(this),
            _ => new Score(player!, 0),
        };
    }
}
