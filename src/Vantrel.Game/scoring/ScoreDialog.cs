using System.Collections;
using System.Globalization;
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>
/// The score board: under each kingdom owner the contracts played with the four seats' points, and the totals.
/// It slides in after every deal (the game goes on when the player closes it) and whenever the player asks;
/// at the end of the game it ranks the human, cheers a win, and offers a new game and sharing the result.
/// </summary>
public sealed class ScoreDialog : Component
{
    /// <summary>The main button's text at the end of the game ("new game", stored shaped in display order).</summary>
    public const string NewGameText = "\uFE93\uFEAA\uFEF3\uFEAA\uFE9F \uFE94\uFE92\uFECC\uFEDF";

    public const string StartParameter = "start";

    /// <summary>Seconds after the board starts in before its buttons pop in.</summary>
    public const float ButtonsDelay = 0.25f;

    public UIRect Canvas = null!;
    public UIRect VirtcalLay = null!;
    public Template scoreItem = null!;
    public Template playerKingdom = null!;
    public ScoreBoardScroll scrollRect = null!;
    public List<UIText> names = new();
    public List<UIText> totals = new();
    public bool isShown;
    public Action? callback;
    public UIText cancel = null!;
    public GameObject shareBtn = null!;
    public GameObject winnerImage = null!;
    public bool IsEndGame;
    public string shareText = "";
    public List<GameObject> actions = new();

    /// <summary>The restart button, which asks first; hidden once the main button starts a new game.</summary>
    public GameObject? reloadBtn;

    /// <summary>The board's heading: "results", then the final or the winner's words at the end.</summary>
    public UIText? title;

    /// <summary>The level the computer seats play at, refreshed at every showing.</summary>
    public UIText? levelLine;

    /// <summary>The human's place and whether the human leads, as the latest <see cref="Show"/> found them.</summary>
    public int rank { get; private set; }
    public bool isWinner { get; private set; }

    public ScoreBoardTexts texts = ScoreBoardTexts.Current;

    [ThreadStatic] static ScoreDialog? _instance;
    public static ScoreDialog? Instance { get => _instance; private set => _instance = value; }

    SlidingPanel Panel => GetComponent<SlidingPanel>()!;

    protected override void Awake()
    {
        Instance = this;
        AdCover.Register(World, IsUp);
    }

    bool IsUp() => this.Exists() && isShown;

    protected override void OnDestroy()
    {
        DialogState.SetShown(this, false);
        if (Instance == this) Instance = null;
        AdCover.Unregister(World, IsUp);
    }

    protected override void Start()
    {
        Hide();
        shareBtn.SetActive(false);
        AdsManager.Instance?.LoadAd(_ => { });
        LayoutActions();
        scrollRect.acceptsKeys = () => isShown;
    }

    public void Show(Action? call)
    {
        callback = call;
        // The level the table plays at: a continued game keeps its own, whatever the menu says now.
        if (levelLine is not null) levelLine.text = texts.LevelLine(KingdomManager.Of(this)?.level ?? GameAssets.Instance?.difficulty ?? GameDifficulty.Ease);
        animateActions();
        var leader = implementView();
        var me = HumanCharacter();
        var totalsNow = ScoreHelper.get().Total();
        var standings = ScoreBoardRanking.Standings(totalsNow);
        for (int i = 0; i < standings.Count; i++)
            Log.i("Player=>" + standings[i].player?.CharName + " index = " + i + " score = " + standings[i].score);
        rank = ScoreBoardRanking.Rank(totalsNow, me);
        Log.i("Player=>" + rank);
        isWinner = me is not null && ReferenceEquals(me, leader.player);
        // In partnership the teams are ranked: first (a shared first included) or second, and the cheer is the team's.
        if (TeamBoard.Of(KingdomManager.Of(this)) is { } teams)
        {
            rank = teams.Place(0);
            isWinner = rank == 1;
            if (levelLine is not null) levelLine.text = TeamBoard.Line(teams, VariantTexts.Current) + "     " + levelLine.text;
            for (int i = 0; i < names.Count; i++) names[i].color = PartnerMarks.TeamColour(i);
        }
        Panel.SlideIn(EndGameEffects);
        isShown = true;
        DialogState.SetShown(this, true);
        this.PostDelay(SlidingPanel.SlideDuration, () =>
        {
            // Only the board that opens by itself after a deal carries an interstitial.
            if (call is not null) AdsManager.Instance?.ShowAd();
            scrollRect.normalizedPosition = Vector2.Zero;
        });
    }

    public void Hide()
    {
        DialogState.SetShown(this, false);
        // Only a board that was up hands the game on: a second close while it leaves starts nothing.
        if (isShown) callback?.Invoke();
        Panel.SlideOut();
        isShown = false;
    }

    public ScoreDialog EndGame()
    {
        IsEndGame = true;
        cancel.text = NewGameText;
        shareBtn.SetActive(true);
        // The main button now starts a new game itself; a second "new game" beside it would only confuse.
        reloadBtn?.SetActive(false);
        if (title is not null) title.text = texts.FinalTitle;
        LayoutActions();
        return this;
    }

    public void PuseClick()
    {
        DialogState.Click();
        if (IsEndGame) GameManager.Instance?.Reload();
        else if (isShown) Hide();
        else Show(null);
    }

    public void goHome()
    {
        DialogState.Click();
        var manager = GameManager.Instance;
        MessageDialog.Instance?.Show((IsEndGame ? manager?.HomeDoneMsg : manager?.HomeMsg) ?? "", () => GameManager.Instance?.LoadPre());
    }

    public void reload()
    {
        DialogState.Click();
        var manager = GameManager.Instance;
        MessageDialog.Instance?.Show(manager?.ReloadMsg ?? "", () => GameManager.Instance?.Reload());
    }

    public void share()
    {
        DialogState.Click();
        StartCoroutine(TakeSSAndShare());
    }

    /// <summary>Rebuilds the rows and the totals; returns the leader (the lowest seat among equal totals).</summary>
    public Score implementView()
    {
        var seats = KingdomManager.Instance?.playersHandler ?? ScoreHelper.get().playersHandler;
        for (int i = 0; i < names.Count; i++)
            names[i].text = seats?.players.ElementAtOrDefault(i)?.player?.CharName ?? "";

        foreach (var row in VirtcalLay.transform.Children.ToArray()) World.Destroy(row.gameObject);

        var ledger = ScoreHelper.get();
        foreach (var (owner, blocks) in ledger.mScores)
        {
            Log.i(owner.CharName);
            var header = playerKingdom.Instantiate(World);
            var label = header.transform.childCount > 0 ? header.transform.GetChild(0).gameObject.GetComponent<UIText>() : null;
            if (label is not null) label.text = owner.CharName;
            addVItem(header);
            foreach (var block in blocks)
            {
                var row = scoreItem.Instantiate(World);
                var item = row.GetComponent<ScoreItem>();
                if (item is not null)
                {
                    if (RunningPoints(block, seats) is { } points) item.setRunning(block, points, texts.Label("running"));
                    else item.setScore(block);
                }
                addVItem(row);
            }
        }

        var sums = ledger.Total();
        var leader = ScoreBoardRanking.Leader(sums);
        for (int i = 0; i < totals.Count; i++)
            totals[i].text = i < sums.Count ? SignedNumbers.Points(sums[i].score) : "";
        return leader;
    }

    /// <summary>The deal being played has no scores yet: its row shows what each seat has so far.</summary>
    static List<int>? RunningPoints(KingdomScore block, PlayersHandler? seats)
    {
        var kingdoms = KingdomManager.Instance;
        if (block.Scores.Count > 0 || seats is null || kingdoms is not { phase: TablePhase.Playing }) return null;
        var type = kingdoms.currentKingdomType;
        var points = new List<int>();
        foreach (var seat in seats.players)
            // The seat's figure is what the table shows taken; in Trix it counts cards, so the places so far instead.
            points.Add(seat is null ? 0 : type == KingdomManager.KingdomType.Trix ? seat.CalcScore(type).score : seat.shownScore);
        return points;
    }

    public void addVItem(GameObject item)
    {
        item.transform.SetParent(VirtcalLay.transform, false);
        item.transform.localScale = Vector3.One;
        scrollRect.Layout();
    }

    /// <summary>The buttons pop in as the board arrives (a full second's wait showed them as thin lines).</summary>
    public void animateActions()
    {
        foreach (var action in actions)
        {
            var t = action.transform;
            World.Tweens.Kill(t);
            t.localScale = Vector3.Zero;
            t.DOScale(Vector3.One, 0.3f).SetDelay(ButtonsDelay).SetEase(Ease.OutFlash).SetTarget(t);
        }
    }

    /// <summary>The human's character: the chosen one of the settings, else whoever sits at seat 0.</summary>
    Player? HumanCharacter()
    {
        var assets = GameAssets.Instance;
        if (assets is not null && assets.selectedPlayer >= 0 && assets.selectedPlayer < assets.AllPlayers.Count)
            return assets.AllPlayers[assets.selectedPlayer];
        var seats = KingdomManager.Instance?.playersHandler ?? ScoreHelper.get().playersHandler;
        return seats?.players[0]?.player;
    }

    void EndGameEffects()
    {
        if (!IsEndGame) return;
        Log.Event("level_end", "Rank", rank.ToString(CultureInfo.InvariantCulture));
        var teams = TeamBoard.Of(KingdomManager.Of(this));
        if (teams is { } named && title is not null) title.text = TeamBoard.Result(named, VariantTexts.Current);
        if (isWinner)
        {
            Log.Event("Won");
            SoundManager.Instance?.PlaySound(SoundManager.Sound.Cheers);
            if (title is not null && teams is null) title.text = texts.Winner;
            PlaceCups();
            winnerImage.SetActive(true);
            winnerImage.GetComponent<Animator>()?.SetBool(StartParameter, true);
            return;
        }
        Log.Event("Lost");
        var type = rank == 4 ? Message.MessageType.Last : rank == 3 ? Message.MessageType.Third : Message.MessageType.Second;
        var seats = KingdomManager.Instance?.playersHandler ?? ScoreHelper.get().playersHandler;
        var line = seats?.players[0]?.GetMessage(type);
        MessageDialog.Instance?.ShowLine(line?.message ?? "", () => { });
    }

    const float CupGap = 44f;

    /// <summary>The cups flank the title's words, clear of the level line at the corner.</summary>
    void PlaceCups()
    {
        if (title is null) return;
        float half = World.TextMeasurer.Measure(title.text, title.fontSize) / 2f + CupGap;
        foreach (var cup in winnerImage.transform.Children)
        {
            var rect = cup.gameObject.GetComponent<UIRect>();
            if (rect is null) continue;
            float side = cup.name.EndsWith("Left", StringComparison.Ordinal) ? -1f : 1f;
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
            rect.anchoredPosition = new Vector2(side * half, rect.anchoredPosition.Y);
        }
    }

    IEnumerator TakeSSAndShare()
    {
        // The next frame: the board is fully drawn by then.
        yield return null;
        string fileName = ShareLinks.FileName(DateTime.Now);
        string text = ShareLinks.ShareText(shareText, World.Prefs);
        var outcome = GameShare.Of(World).Share(new ShareRequest(ShareLinks.Subject, text, fileName));
        if (!outcome.Saved) Log.e("share", outcome.Error);
        MessageDialog.Instance?.ShowLine(ShareNotice(outcome), null);
    }

    /// <summary>Where the picture is, and that the text is on the clipboard; or that it could not be saved.</summary>
    string ShareNotice(ShareOutcome outcome)
    {
        if (!outcome.Saved) return texts.Label("shareFailed");
        var lines = new List<string> { texts.Label("shareSaved"), outcome.FilePath! };
        if (outcome.TextCopied) lines.Add(texts.Label("shareCopied"));
        return string.Join('\n', lines);
    }

    /// <summary>The visible buttons side by side, centred, the main one at the right.</summary>
    void LayoutActions()
    {
        const float gap = 18f;
        var visible = actions.Where(a => a.activeSelf).ToList();
        float total = 0;
        foreach (var a in visible) total += a.GetComponent<UIRect>()!.sizeDelta.X;
        total += gap * Math.Max(0, visible.Count - 1);
        float x = total / 2f;
        foreach (var a in visible)
        {
            var rect = a.GetComponent<UIRect>()!;
            float w = rect.sizeDelta.X;
            rect.anchoredPosition = new Vector2(x - w / 2f, rect.anchoredPosition.Y);
            x -= w + gap;
        }
    }
}
