using System.Numerics;
using System.Text;
using Vantrel.Engine;
using Vantrel.Trix.Records;
using Vantrel.Trix.Review;

namespace Vantrel.Game.Replay;

/// <summary>
/// At the table, when the player asked for it: each deal the player played is reviewed on a worker as it is scored,
/// and the board between deals shows its line ("this deal: about N points given away") with a link that opens the
/// replay at the deal's costliest decision.
/// </summary>
public sealed class BoardReview : Component
{
    readonly MemoryStream _lines = new();
    ReviewWatch? _watch;
    Task<(RecordedGame Game, DealReview Review)?>? _pending;
    (RecordedGame Game, DealReview Review)? _shown;
    UIRect _strip = null!;
    UIText _label = null!;
    Button _link = null!;

    /// <summary>Sampled deals per decision; the tests ask for fewer.</summary>
    public int worlds = DealReviewer.DefaultWorlds;

    /// <summary>The review of the last scored deal, once the worker has it (tests wait for it).</summary>
    public Task<(RecordedGame Game, DealReview Review)?>? Pending => _pending;

    public string Line => _label.text;

    /// <summary>The review the board shows, once shown.</summary>
    public DealReview? Shown => _shown?.Review;
    public bool LinkShown => _strip.gameObject.activeSelf && _link.gameObject.activeSelf;

    public static BoardReview? Attach(KingdomManager kingdoms, TableManager table, int? seed)
    {
        if (World.Current.FindObjectOfType<ScoreDialog>() is not { } board) return null;
        var review = board.gameObject.AddComponent<BoardReview>();
        GameRecorder.Attach(kingdoms, table, GameRecordWriter.InMemory(review._lines), seed);
        // Heard after the record's observer: the deal's line is written when this one hears the deal scored.
        review._watch = new ReviewWatch(review);
        kingdoms.Game.Subscribe(review._watch);
        // On the board's own sliding root: the line comes and goes with the board.
        review.Build(board.transform);
        return review;
    }

    void Build(Transform board)
    {
        // Under the board's panel, on the cloth's edge the panel leaves free.
        _strip = DialogKit.Place(board, "reviewLine", DialogKit.Bottom, new Vector2(0, 2), new Vector2(900, 32));
        _label = DialogKit.Label(_strip.transform, "label", "", 22, DialogArt.Cream, TextAlign.Right, DialogKit.Center, new Vector2(110, 0), new Vector2(660, 30));
        _label.shadow = true;
        _label.raycastTarget = false;
        _link = DialogKit.Button(_strip.transform, "replayLink", ReplayTexts.Label("replayLink"), DialogKit.Center, new Vector2(-340, 0), new Vector2(210, 30),
            ButtonColor.Gold, OpenReplay);
        _strip.gameObject.SetActive(false);
    }

    void DealScored()
    {
        // The last deal's line goes until this one's is ready.
        _strip.gameObject.SetActive(false);
        var bytes = _lines.ToArray();
        int budget = worlds;
        _pending = Task.Run<(RecordedGame, DealReview)?>(() =>
        {
            var file = RecordReader.Read(new StringReader(Encoding.UTF8.GetString(bytes)));
            if (file.Games.Count == 0 || file.Games[^1] is not { Deals.Count: > 0 } game) return null;
            return (game, DealReviewer.Review(game, game.Deals.Count - 1, ReplayReviews.ReviewedSeat(game), budget));
        });
    }

    protected override void Update()
    {
        if (_pending is not { IsCompleted: true } done) return;
        _pending = null;
        _shown = done.IsCompletedSuccessfully ? done.Result : null;
        if (_shown is not { } shown)
        {
            _strip.gameObject.SetActive(false);
            return;
        }
        _label.text = ReplayTexts.DealLine(shown.Review);
        _link.gameObject.SetActive(shown.Review.Costliest(1).Count > 0);
        _strip.gameObject.SetActive(true);
    }

    /// <summary>The replay of the game so far, at the deal's costliest decision just made.</summary>
    void OpenReplay()
    {
        if (_shown is not { } shown || shown.Review.Costliest(1) is not [var worst]) return;
        var session = ReplaySession.Of(World);
        if (!session.Open(shown.Game)) return;
        session.Cursor!.Set(shown.Game.Deals.Count - 1, worst.Index + 1);
        World.LoadScene(ReplaySceneBuilder.SceneName);
    }

    /// <summary>The deal's end, heard from the model.</summary>
    sealed class ReviewWatch(BoardReview review) : Trix.GameObserver
    {
        public override void DealScored(int deal, int owner, Trix.Contract contract) => review.DealScored();
    }
}
