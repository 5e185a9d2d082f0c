using System.Numerics;
using Vantrel.Engine;
using Vantrel.Trix.Review;

namespace Vantrel.Game.Replay;

/// <summary>
/// The viewer's controls over the table laid out at the session's place: where it stands, the deal's review once
/// the worker has it, the deal's scores at its end, the buttons and the slider. Right/Left step a turn, Up/Down
/// or PageUp/PageDown a deal, Home/End go to the ends, the wheel steps, F turns the hands, C goes to the deal's
/// costliest decision, Escape goes back to the list.
/// </summary>
public sealed class ReplayViewer : Component
{
    public ReplaySession session = null!;

    UIText _heading = null!;
    UIText _review = null!;
    UIText _scores = null!;
    internal ReplaySlider Slider { get; private set; } = null!;

    /// <summary>The buttons by what they do, for the keyboard's same actions and for tests.</summary>
    public readonly Dictionary<string, Button> Buttons = new(StringComparer.Ordinal);

    ReplayCursor Cursor => session.Cursor!;

    /// <summary>The review line as last drawn; redrawn only when the worker's answer changes it.</summary>
    public string ReviewText => _review.text;

    public string HeadingText => _heading.text;
    public string ScoresText => _scores.text;

    public void Build(Transform canvas)
    {
        // Under the top seat's name and above the trick and the Trix columns' aces: cloth nothing else uses.
        var top = DialogKit.Panel(canvas, "ReplayTop", DialogKit.Top, new Vector2(0, -182), new Vector2(780, 62));
        top.raycastTarget = false;
        _heading = DialogKit.Label(top.transform, "heading", "", 23, DialogArt.Gold, TextAlign.Center, DialogKit.Center, new Vector2(0, 12), new Vector2(740, 28));
        _review = DialogKit.Label(top.transform, "review", "", 20, DialogArt.Cream, TextAlign.Center, DialogKit.Center, new Vector2(0, -14), new Vector2(740, 26));
        _scores = DialogKit.Label(canvas, "scores", "", 30, DialogArt.Cream, TextAlign.Center, DialogKit.Center, new Vector2(0, 20), new Vector2(900, 48));
        _scores.shadow = true;
        foreach (var t in new[] { _heading, _review, _scores }) t.raycastTarget = false;

        // Left to right as the steps run: back on the left, on on the right, as the arrow keys and the slider.
        (string Key, Action Act)[] row =
        [
            ("first", () => Go(c => c.Home())),
            ("prevDeal", () => Go(c => c.StepDeal(-1))),
            ("prev", () => Go(c => c.Step(-1))),
            ("next", () => Go(c => c.Step(1))),
            ("nextDeal", () => Go(c => c.StepDeal(1))),
            ("last", () => Go(c => c.End())),
        ];
        const float Width = 112, Gap = 6;
        float x0 = -((row.Length - 1) * (Width + Gap)) / 2f - 190;
        for (int i = 0; i < row.Length; i++)
            Buttons[row[i].Key] = DialogKit.Button(canvas, row[i].Key, ReplayTexts.Label(row[i].Key), DialogKit.Bottom,
                new Vector2(x0 + i * (Width + Gap), 28), new Vector2(Width, 44), ButtonColor.Green, row[i].Act);
        float x = x0 + (row.Length - 1) * (Width + Gap) + Width / 2 + 20;
        Buttons["face"] = DialogKit.Button(canvas, "face", ReplayTexts.Label(session.FaceUp ? "faceDown" : "faceUp"), DialogKit.Bottom,
            new Vector2(x + 65, 28), new Vector2(130, 44), ButtonColor.Gold, ToggleFaces);
        Buttons["costliest"] = DialogKit.Button(canvas, "costliest", ReplayTexts.Label("costliest"), DialogKit.Bottom,
            new Vector2(x + 196, 28), new Vector2(120, 44), ButtonColor.Green, ToCostliest);
        Buttons["back"] = DialogKit.Button(canvas, "back", ReplayTexts.Label("back"), DialogKit.Bottom,
            new Vector2(x + 310, 28), new Vector2(96, 44), ButtonColor.Green, Back);

        Slider = ReplaySlider.Build(canvas, new Vector2(0, 68), new Vector2(900, 16), Cursor.Count, Cursor.Index, index => Go(c => c.MoveTo(index)));
        _heading.text = Heading();
        _scores.text = Scores();
        ShowReview();
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape)) Back();
        else if (input.GetKeyDown(Key.Right)) Go(c => c.Step(1));
        else if (input.GetKeyDown(Key.Left)) Go(c => c.Step(-1));
        else if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.PageDown)) Go(c => c.StepDeal(1));
        else if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.PageUp)) Go(c => c.StepDeal(-1));
        else if (input.GetKeyDown(Key.Home)) Go(c => c.Home());
        else if (input.GetKeyDown(Key.End)) Go(c => c.End());
        else if (input.GetKeyDown(Key.F)) ToggleFaces();
        else if (input.GetKeyDown(Key.C)) ToCostliest();
        // A notch away from the player goes back, towards the player on, as a list scrolls.
        else if (input.mouseScrollDelta != 0) Go(c => c.Step(input.mouseScrollDelta > 0 ? -1 : 1));
        ShowReview();
    }

    /// <summary>Moves the cursor; a move that changes the place lays the table out again.</summary>
    void Go(Func<ReplayCursor, bool> move)
    {
        if (session.Cursor is { } cursor && move(cursor)) ReplaySceneBuilder.Reload(World);
    }

    void ToggleFaces()
    {
        session.FaceUp = !session.FaceUp;
        ReplaySceneBuilder.Reload(World);
    }

    void Back()
    {
        session.Close();
        ReplaySceneBuilder.Reload(World);
    }

    /// <summary>The deal's costliest decision, shown just after it was made (the contract: at the deal's start).</summary>
    void ToCostliest()
    {
        if (session.Reviews?.Of(Cursor.Deal)?.Costliest(1) is [var worst]) Go(c => c.Set(c.Deal, worst.Index + 1));
    }

    string Heading()
    {
        var game = Cursor.Game;
        var deal = game.Deals[Cursor.Deal];
        string contract = LogicalText.Of(GameTexts.KingdomName((KingdomManager.KingdomType)(int)deal.Contract));
        string where = Cursor.IsDealOver ? ReplayTexts.Current.Logical("dealOver")
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, ReplayTexts.Current.Logical("turn"), Cursor.Moves + 1, deal.Moves.Count);
        return ReplayTexts.Format("deal", Cursor.Deal + 1, game.Deals.Count, contract + "، " + where);
    }

    /// <summary>At a deal's end: each seat's points in it and its total, the player's seat first.</summary>
    string Scores()
    {
        if (session.Problem is { } problem) return ReplayTexts.Format("cannot", problem);
        if (!Cursor.IsDealOver) return "";
        var deal = Cursor.Game.Deals[Cursor.Deal];
        var parts = new List<string>();
        for (int s = 0; s < deal.Scores.Count; s++)
        {
            string name = s < Cursor.Game.Players.Count ? Cursor.Game.Players[s] : (s + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            string total = s < deal.Totals.Count ? " (" + deal.Totals[s].ToString(System.Globalization.CultureInfo.InvariantCulture) + ")" : "";
            parts.Add(name + " " + deal.Scores[s].ToString("+0;-0;0", System.Globalization.CultureInfo.InvariantCulture) + total);
        }
        return ReplayTexts.Format("scores", string.Join("، ", parts));
    }

    readonly HashSet<int> _ticked = new();

    /// <summary>Decisions that cost at least this many points get a tick on the bar, up to three a deal.</summary>
    const double TickLoss = 5;

    /// <summary>The review line: the deal's summary, and the decision just made when the review marked it; and the
    /// bar's ticks for each deal reviewed since.</summary>
    void ShowReview()
    {
        if (session.Reviews is { } reviews)
            for (int d = 0; d < Cursor.Game.Deals.Count; d++)
            {
                if (_ticked.Contains(d) || reviews.Of(d) is not { } done) continue;
                _ticked.Add(d);
                foreach (var decision in done.Costliest(3).Where(x => x.Loss >= TickLoss))
                    Slider.Mark(Cursor.IndexOf(d, decision.Index + 1));
            }
        string text = session.Reviews?.Of(Cursor.Deal) is { } review ? ReviewLine(review) : ReplayTexts.Label("reviewing");
        if (text != _review.text) _review.text = text;
    }

    string ReviewLine(DealReview review)
    {
        string line = ReplayTexts.DealLine(review);
        var marked = review.Decisions.FirstOrDefault(d => d.Index + 1 == Cursor.Moves && d.Loss >= 0.5);
        if (marked is null) return line;
        // Shaped text runs left to right on screen: the mark, read first, goes on the right.
        return line + "   |   " + ReplayTexts.Format("marked", ReplayTexts.ChoiceName(marked.Played), ReplayTexts.ChoiceName(marked.Best), ReplayTexts.Points(marked.Loss));
    }

    /// <summary>The same actions as the buttons, for the ones a test presses.</summary>
    public void Press(string button) => Buttons[button].onClick.Invoke();
}
