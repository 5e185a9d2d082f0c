using Vantrel.Engine;

namespace Vantrel.Game.Draw;

/// <summary>
/// The dealer draw's panel: a row of four face-down cards shown when the mode is chosen; the tapped card's
/// draw starts the first deal, then the panel leaves.
/// </summary>
public sealed class DealerDraw : Component
{
    /// <summary>Pause before a computer-played human seat taps a card, slide-in included.</summary>
    public const float AutoTapDelay = 1.2f;

    /// <summary>How long the winning card stays marked before the panel leaves.</summary>
    public const float ResultPause = 0.5f;

    public SlidingPanel slide = null!;

    /// <summary>The parent of the four cards, and nothing else.</summary>
    public Transform row = null!;

    /// <summary>Gold frame put behind the winning card.</summary>
    public UIRect? winnerMark;

    /// <summary>The panel is in (or coming in) and no card has started the deal yet.</summary>
    public bool isShown;

    /// <summary>The seat the draw chose to deal; -1 until then.</summary>
    public int dealer = -1;

    public event Action<int>? DealerChosen;

    protected override void Start()
    {
        slide.Park();
        winnerMark?.gameObject.SetActive(false);
    }

    public IReadOnlyList<KingdonSelector> Cards
    {
        get
        {
            var cards = new List<KingdonSelector>(row.childCount);
            for (int i = 0; i < row.childCount; i++)
                if (row.GetChild(i).gameObject.GetComponent<KingdonSelector>() is { } card) cards.Add(card);
            return cards;
        }
    }

    /// <summary>Brings the panel in; when the computer plays the human's seat, it taps a card itself.</summary>
    public void Show()
    {
        if (isShown || dealer >= 0) return;
        isShown = true;
        slide.SlideIn();
        if (Driver?.autoPlay ?? false) this.PostDelay(AutoTapDelay * GamePace.Factor, AutoTap);
    }

    void AutoTap()
    {
        var cards = Cards;
        if (!isShown || cards.Count == 0) return;
        // Standing in for the human, the tap is a game choice: it draws from the game's stream.
        var stream = KingdomManager.Of(this)?.Game.Stream;
        cards[stream?.Range(0, cards.Count) ?? World.Random.Range(0, cards.Count)].OnCardClick(true);
    }

    /// <summary>Called as the chosen seat starts to deal: marks the winning card, then the panel leaves.</summary>
    public void Dealing(int dealerIndex, int winner)
    {
        isShown = false;
        dealer = dealerIndex;
        if (winnerMark is not null && winner >= 0 && winner < row.childCount)
        {
            var card = row.GetChild(winner).gameObject.GetComponent<UIRect>();
            if (card is not null) winnerMark.anchoredPosition = card.anchoredPosition + row.gameObject.GetComponent<UIRect>()!.anchoredPosition;
            winnerMark.gameObject.SetActive(true);
        }
        DealerChosen?.Invoke(dealerIndex);
        this.PostDelay(ResultPause * GamePace.Factor, () => slide.SlideOut());
    }

    GameAIManager? Driver => GameAIManager.Of(World);
}
