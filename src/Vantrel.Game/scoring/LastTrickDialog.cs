using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>The last-trick view: the four cards of the latest trick taken, in the order they were played.</summary>
public sealed class LastPlayDialog : Component
{
    public UIRect Canvas = null!;
    public UIImage[] images = [];

    [ThreadStatic] static LastPlayDialog? _instance;
    public static LastPlayDialog? Instance { get => _instance; private set => _instance = value; }

    public bool isShown => Panel.IsIn;

    SlidingPanel Panel => GetComponent<SlidingPanel>()!;

    protected override void Awake() => Instance = this;

    protected override void Start() => Hide();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Reads the trick anew each time; slots without a card (before any trick) stay empty.</summary>
    public void Show()
    {
        var played = TableManager.Instance?.lastPlayed;
        for (int i = 0; i < images.Length; i++)
        {
            var card = played is not null && i < played.Count ? played[i] : null;
            images[i].sprite = card?.img;
            images[i].enabled = card?.img is not null;
        }
        DialogState.SetShown(true);
        Panel.SlideIn();
    }

    public void Hide()
    {
        DialogState.SetShown(false);
        Panel.SlideOut();
    }

    /// <summary>The close button: a click, then away.</summary>
    public void close()
    {
        DialogState.Click();
        Hide();
    }
}
