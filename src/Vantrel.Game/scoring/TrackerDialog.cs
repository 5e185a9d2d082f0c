/*
 * Shows a snapshot of the deal in picture slots that were built beforehand. Show asks CardTracker
 * for the played and outstanding cards, fills the slots, sets the caption and slides the panel in;
 * close slides it out. Nothing refreshes the pictures while the panel is open, so a later trick
 * appears only at the next Show.
 */
using System.Globalization;
using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>The card tracker (T): the cards played this deal by suit, and the penalty cards still to fall.</summary>
public sealed class TrackerDialog : Component
{
    public UIImage[][] rows = [];
    public UIImage[] stillOut = [];
    public UIText? stillOutCaption;
    public ScoreBoardTexts texts = ScoreBoardTexts.Current;

    /// <summary>
    /// Each thread has its own current dialog.
    /// </summary>
    [ThreadStatic] static TrackerDialog? _instance;
    public static TrackerDialog? Instance { get => _instance; private set => _instance = value; }

    public bool isShown => Panel.IsIn;

    /// <summary>What the latest showing listed, for those who check it.</summary>
    public CardTracker? shown { get; private set; }

    SlidingPanel Panel => GetComponent<SlidingPanel>()!;

    protected override void Awake() => Instance = this;

    protected override void Start() => Panel.Park();

    protected override void OnDestroy()
    {
        DialogState.SetShown(this, false);
        // A newer dialog may have taken the place in its Awake, and must keep it.
        if (Instance == this) Instance = null;
    }

    public void Toggle()
    {
        if (isShown) close();
        else Show();
    }

    public void Show()
    {
        var table = TableManager.Instance;
        var seats = KingdomManager.Instance?.playersHandler;
        // Leaves before anything changes, so without a table or seats the panel stays as it was.
        if (table is null || seats is null) return;
        var contract = KingdomManager.Instance!.currentKingdomType;
        var seen = CardTracker.Of(table, seats, contract);
        shown = seen;
        for (int s = 0; s < rows.Length && s < Kingdom.Names.Count; s++)
            Fill(rows[s], seen.Played[Kingdom.Names[s]]);
        Fill(stillOut, seen.StillOut);
        // Cards still out take priority; with none, the tricks left are counted if above zero,
        // else the caption is blank. The label and number are joined first and shaped together.
        if (stillOutCaption is not null)
            stillOutCaption.text = seen.StillOut.Count > 0 ? texts.Label("stillOut")
                : seen.TricksLeft > 0 ? (texts.Logical("tricksLeft") + ": " + seen.TricksLeft.ToString(CultureInfo.InvariantCulture)).FixAr(false, false)
                : "";
        DialogState.SetShown(this, true);
        Panel.SlideIn();
    }

    static void Fill(UIImage[] slots, List<Card> cards)
    {
        // Runs over the slots, not the cards, to clear what an earlier showing left: with 5 cards
        // in 17 slots, slots 5 to 16 are emptied and hidden. Cards beyond the last slot are not
        // drawn.
        for (int i = 0; i < slots.Length; i++)
        {
            var card = i < cards.Count ? cards[i] : null;
            slots[i].sprite = card?.img;
            slots[i].enabled = card?.img is not null;
        }
    }

    public void close()
    {
        DialogState.Click();
        DialogState.SetShown(this, false);
        Panel.SlideOut();
    }
}
