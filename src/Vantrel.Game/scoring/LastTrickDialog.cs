using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>The last-trick view: the four cards of the latest trick taken, in the order they were played.</summary>
public sealed class LastPlayDialog : Component
{
    public UIRect Canvas = null!;
    public UIImage[] images = [];
    public UIText[] names = [];
    public UIText? taker;

    [ThreadStatic] static LastPlayDialog? _instance;
    public static LastPlayDialog? Instance { get => _instance; private set => _instance = value; }

    public bool isShown => Panel.IsIn;

    SlidingPanel Panel => GetComponent<SlidingPanel>()!;

    protected override void Awake() => Instance = this;

    protected override void Start() => Hide();

    protected override void OnDestroy()
    {
        DialogState.SetShown(this, false);
        if (Instance == this) Instance = null;
    }

    /// <summary>Reads the trick anew each time; slots without a card (before any trick) stay empty.</summary>
    public void Show()
    {
        var table = TableManager.Instance;
        var played = table?.lastPlayed;
        var by = table?.lastPlayedBy;
        var took = played is { Count: > 0 } ? table?.lastTaker : null;
        for (int i = 0; i < images.Length; i++)
        {
            var card = played is not null && i < played.Count ? played[i] : null;
            images[i].sprite = card?.img;
            images[i].enabled = card?.img is not null;
            if (i >= names.Length) continue;
            var seat = card is not null && by is not null && i < by.Count ? by[i] : null;
            names[i].text = seat?.player?.CharName ?? "";
            // A doubled card says so under it: "name doubled!" from the right.
            if (card is not null && KingdomManager.Of(this)?.MadeGame?.State.DoubledBy(card.Value) >= 0) names[i].text = VariantTexts.Current.Doubled + " " + names[i].text;
            names[i].color = seat is not null && seat == took ? DialogArt.Gold : Color.white;
        }
        // Shaped text runs left to right on screen: the name, then the verb, reads "took it: name" from the right.
        if (taker is not null) taker.text = took?.player is { } p ? p.CharName + "  " + FeelTexts.Current.TookTrick : "";
        DialogState.SetShown(this, true);
        Panel.SlideIn();
    }

    public void Hide()
    {
        DialogState.SetShown(this, false);
        Panel.SlideOut();
    }

    /// <summary>The close button: a click, then away.</summary>
    public void close()
    {
        DialogState.Click();
        Hide();
    }
}
