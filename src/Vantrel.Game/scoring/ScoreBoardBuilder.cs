/*
 * Assembles the boards over the card table and returns the ones callers drive. Build makes one
 * root object, has each board built beneath it, adds the corner buttons and makes the seats' piles
 * answer the pointer. BuildBoard lays out the score panel and hands its parts to ScoreDialog,
 * together with two row templates that stamp out rows on demand. Heading, rows and totals take
 * their columns from ContractX and SeatX, so a change there moves all three together. Buttons find
 * most dialogs through their static Instance at the moment of the click, not through references
 * kept here.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>
/// Builds the table scene's boards: the score board and its button at the table's top-left, the last-trick view
/// opened from the human's pile, the confirmation dialog and the closing transition.
/// </summary>
public static class ScoreBoardBuilder
{
    public const int SortingOrder = 20;
    public const int ButtonSortingOrder = 5;
    static readonly Vector2 BottomLeft = new(0f, 0f);

    static readonly Vector2 PanelSize = new(940, 650);
    const float ContentWidth = 900f;
    const float ContractColumn = 240f;
    /// <summary>
    /// Of the 900 units, 240 go to the contract column and the remaining 660 are shared by four
    /// seats, 165 each.
    /// </summary>
    const float SeatColumn = (ContentWidth - ContractColumn) / 4f;
    const float RowHeight = 40f;
    const float OwnerRowHeight = 44f;
    /// <summary>
    /// Measured down from the panel's top: the names end at 72 + 44 = 116 and the rule below them
    /// covers 118 to 120, so the rows may begin at 122. Moving the header or the rule means
    /// changing this too.
    /// </summary>
    const float ViewportTop = 122f;
    /// <summary>
    /// Measured up from the panel's bottom: buttons reach 22 + 58 = 80, the totals fill 96 to 146
    /// and the rule 148 to 150, so the rows must stop at 152.
    /// </summary>
    const float ViewportBottom = 152f;

    /// <summary>The objects made, for the code and tests that drive them.</summary>
    public sealed record Boards(ScoreDialog Score, LastPlayDialog LastTrick, MessageDialog Message, Button BoardButton);

    public static Boards Build(World world, PlayersHandler? seats, ScoreBoardTexts? texts = null)
    {
        // The objects below are created without naming a world, so the right one has to be current
        // first. The row templates differ: they are given their world when they run.
        world.MakeCurrent();
        texts ??= ScoreBoardTexts.Current;
        var root = new GameObject("Boards");
        var score = BuildBoard(root.transform, texts);
        var lastTrick = LastTrickBuilder.Build(root.transform, texts);
        TrackerBuilder.Build(root.transform, texts);
        var message = MessageDialogBuilder.Build(root.transform, texts);
        TransitionCurtain.Build(root.transform);

        var buttonCanvas = DialogKit.Canvas("BoardButtonCanvas", ButtonSortingOrder, root.transform);
        // The dialog is looked up at each click; when there is no score board the click does
        // nothing.
        var boardButton = DialogKit.Button(buttonCanvas.transform, "boardBtn", texts.Open, DialogKit.TopLeft, new Vector2(14, -10),
            new Vector2(144, 48), ButtonColor.Gold, () => ScoreDialog.Instance?.PuseClick());

        var lastTrickButton = DialogKit.Button(buttonCanvas.transform, "lastTrickBtn", texts.LastTrick, BottomLeft, new Vector2(14, 66),
            new Vector2(144, 42), ButtonColor.Green, () => LastPlayDialog.Instance?.Show());
        // The pattern is false without a table and before the first trick, and stays true between
        // deals as long as the last trick is remembered. The tracker button below is stricter and
        // goes away outside the playing phase.
        ShowWhen(buttonCanvas, lastTrickButton.gameObject, () => TableManager.Instance is { lastPlayed.Count: > 0 });
        var trackerButton = DialogKit.Button(buttonCanvas.transform, "trackerBtn", texts.Label("trackerButton"), BottomLeft, new Vector2(14, 14),
            new Vector2(144, 42), ButtonColor.Green, () => TrackerDialog.Instance?.Toggle());
        ShowWhen(buttonCanvas, trackerButton.gameObject, () => KingdomManager.Instance is { phase: TablePhase.Playing });

        // Any seat's pile shows the last trick: the human may have taken none.
        foreach (var seat in seats?.players ?? [])
            if (seat is not null) MakePileTappable(seat.cardsCollected);
        return new Boards(score, lastTrick, message, boardButton);
    }

    /// <summary>
    /// The watcher sits on the canvas and not on the button it switches, because the canvas stays
    /// active while the button is off and so can turn it on again. The button starts hidden, so it
    /// does not show before the condition has been asked.
    /// </summary>
    static void ShowWhen(UIRect canvas, GameObject button, Func<bool> when)
    {
        var shown = canvas.AddComponent<ShownWhen>();
        shown.button = button;
        shown.when = when;
        button.SetActive(false);
    }

    /// <summary>A seat's pile takes the pointer over its picture.</summary>
    static void MakePileTappable(GameObject pile)
    {
        // A pile that already has the handler is left alone, so building the boards again for the
        // same seats does not make one release show the trick twice.
        if (pile.GetComponent<CollectedCard>() is not null) return;
        var picture = pile.GetComponent<SpriteRenderer>()?.sprite;
        var hit = pile.GetComponent<BoxCollider2D>() ?? pile.AddComponent<BoxCollider2D>();
        // The touch area matches the picture. A pile without one keeps whatever size its collider
        // already has.
        if (picture is not null) hit.size = picture.Size;
        pile.AddComponent<CollectedCard>();
    }

    static ScoreDialog BuildBoard(Transform parent, ScoreBoardTexts texts)
    {
        var canvas = DialogKit.Canvas("ScoreDialogCanvas", SortingOrder, parent);
        // The canvas stays inactive until the dialog has all its fields, and is switched on near
        // the end of this method. Anything added to the dialog's wiring belongs before that point.
        canvas.gameObject.SetActive(false);
        var backdrop = DialogKit.Backdrop(canvas.transform);
        var root = DialogKit.Fill(canvas.transform, "ScoreDialog");
        var panel = DialogKit.Panel(root.transform, "Panel", DialogKit.Center, Vector2.Zero, PanelSize).transform;

        var title = DialogKit.Label(panel, "title", texts.Title, 42, DialogArt.Gold, TextAlign.Center,
            DialogKit.Top, new Vector2(0, -14), new Vector2(560, 52));
        title.shadow = true;
        var level = DialogKit.Label(panel, "level", "", 23, DialogArt.Cream, TextAlign.Right,
            new Vector2(1, 1), new Vector2(-28, -20), new Vector2(330, 34));
        var winner = BuildWinner(panel);

        // Column headings: the seats' names and, at the right, the contract column.
        var header = DialogKit.Place(panel, "names", DialogKit.Top, new Vector2(0, -72), new Vector2(ContentWidth, 44));
        // Index i is seat i here, in the totals and in the score rows. The texts start blank
        // because the players are not known to this builder.
        var names = new List<UIText>();
        for (int i = 0; i < 4; i++)
            names.Add(Cell(header.transform, "name" + i, "", SeatX(i), SeatColumn - 10, 28, DialogArt.Gold, TextAlign.Center));
        Cell(header.transform, "contract", texts.Contract, ContractX, ContractColumn - 16, 28, DialogArt.Gold, TextAlign.Right);
        Rule(panel, DialogKit.Top, -118);

        // 650 - 122 - 152 = 376, room for nine contract rows of 40 before scrolling is needed.
        float viewHeight = PanelSize.Y - ViewportTop - ViewportBottom;
        var viewport = DialogKit.Place(panel, "scrollRect", DialogKit.Top, new Vector2(0, -ViewportTop), new Vector2(ContentWidth, viewHeight));
        // The picture is fully transparent: it draws nothing but gives the pointer something to
        // hit in the gaps between rows.
        var catcher = viewport.AddComponent<UIImage>();
        catcher.color = new Color(0, 0, 0, 0);
        viewport.AddComponent<UIMask>();
        var content = new GameObject("VirtcalLay", viewport.transform).AddComponent<UIRect>();
        // Anchored along the viewport's top edge with its pivot there, the content takes the
        // viewport's width and grows downwards. Its height is zero until rows are added.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, 0);
        // At the left, as in the help and the statistics.
        var thumb = DialogKit.Place(viewport.transform, "thumb", new Vector2(0, 1), new Vector2(2, 0), new Vector2(5, 40));
        var thumbImage = thumb.AddComponent<UIImage>();
        thumbImage.color = DialogArt.Gold.WithAlpha(0.55f);
        thumbImage.cornerRadius = 2.5f;
        var scroll = viewport.AddComponent<ScoreBoardScroll>();
        scroll.content = content;
        scroll.thumb = thumb;

        Rule(panel, DialogKit.Bottom, ViewportBottom - 4);
        var totalsRow = DialogKit.Place(panel, "totals", DialogKit.Bottom, new Vector2(0, 96), new Vector2(ContentWidth, 50));
        var totals = new List<UIText>();
        for (int i = 0; i < 4; i++)
        {
            var total = Cell(totalsRow.transform, "total" + i, "0", SeatX(i), SeatColumn - 10, 38, DialogArt.Gold, TextAlign.Center);
            total.shadow = true;
            totals.Add(total);
        }
        Cell(totalsRow.transform, "label", texts.Total, ContractX, ContractColumn - 16, 32, DialogArt.Gold, TextAlign.Right);

        // The dialog is made before the buttons, since their handlers are its methods.
        var dialog = root.AddComponent<ScoreDialog>();
        var slide = root.AddComponent<SlidingPanel>();
        slide.Canvas = canvas;
        slide.backdrop = backdrop;

        // All four buttons are made at the same bottom-centre spot and overlap as built. Their
        // side-by-side places are not settled here; the dialog gets them in order through its
        // actions list.
        var main = DialogKit.Button(panel, "cancel", texts.Continue, DialogKit.Bottom, new Vector2(0, 22), new Vector2(200, 58),
            ButtonColor.Gold, dialog.PuseClick);
        var newGame = DialogKit.Button(panel, "reload", texts.NewGame, DialogKit.Bottom, new Vector2(0, 22), new Vector2(190, 58),
            ButtonColor.Green, dialog.reload);
        var home = DialogKit.Button(panel, "home", texts.Home, DialogKit.Bottom, new Vector2(0, 22), new Vector2(170, 58),
            ButtonColor.Green, dialog.goHome);
        var share = DialogKit.Button(panel, "share", texts.Share, DialogKit.Bottom, new Vector2(0, 22), new Vector2(170, 58),
            ButtonColor.Green, dialog.share);

        // Left and Right walk the buttons; Up and Down still scroll the rows.
        KeyFocus.For(root.gameObject, SortingOrder, () => dialog.isShown, [main, newGame, home, share]).vertical = false;
        dialog.Canvas = canvas;
        dialog.VirtcalLay = content;
        dialog.scoreItem = ContractRow();
        dialog.playerKingdom = OwnerRow();
        dialog.scrollRect = scroll;
        dialog.names = names;
        dialog.totals = totals;
        // The label is handed over rather than the button, so the dialog can change the word on
        // it.
        dialog.cancel = DialogKit.LabelOf(main.gameObject)!;
        dialog.shareBtn = share.gameObject;
        dialog.winnerImage = winner;
        dialog.shareText = texts.ShareText;
        dialog.actions = [main.gameObject, newGame.gameObject, home.gameObject, share.gameObject];
        dialog.title = title;
        dialog.levelLine = level;
        dialog.reloadBtn = newGame.gameObject;
        dialog.texts = texts;
        // Parking comes last, once the canvas is active and the slide knows its canvas and
        // backdrop.
        canvas.gameObject.SetActive(true);
        slide.Park();
        return dialog;
    }

    /// <summary>Two gold cups flanking the title, hidden until the human wins.</summary>
    static GameObject BuildWinner(Transform panel)
    {
        var group = DialogKit.Place(panel, "winnerImage", DialogKit.Top, new Vector2(0, -4), new Vector2(ContentWidth, 72));
        foreach (var (name, anchor, x) in new[] { ("cupLeft", new Vector2(0, 0.5f), 60f), ("cupRight", new Vector2(1, 0.5f), -60f) })
        {
            var cup = DialogKit.Place(group.transform, name, anchor, new Vector2(x, 0), new Vector2(62, 62)).AddComponent<UIImage>();
            cup.sprite = ScoreBoardArt.Trophy();
            cup.raycastTarget = false;
            // The pivot is moved to the middle so that scaling or turning a cup happens about its
            // own centre. The offsets of 60 and -60 keep the pair mirrored around the title.
            var rect = cup.GetComponent<UIRect>()!;
            rect.pivot = new Vector2(0.5f, 0.5f);
        }
        group.AddComponent<Animator>();
        group.AddComponent<ScoreBoardCheer>();
        group.gameObject.SetActive(false);
        return group.gameObject;
    }

    /// <summary>
    /// The cells use the same x positions as the heading, measured from the row's middle. They line
    /// up because heading, totals and scroll content share one width and centre.
    /// </summary>
    static Template ContractRow() => new("ScoreItem", world =>
    {
        var row = new GameObject(world, "ScoreItem");
        var rect = row.AddComponent<UIRect>();
        rect.sizeDelta = new Vector2(0, RowHeight);
        var line = DialogKit.Place(row.transform, "line", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(ContentWidth - 8, 1));
        line.AddComponent<UIImage>().color = DialogArt.Cream.WithAlpha(0.1f);
        var item = row.AddComponent<ScoreItem>();
        item.Kingdom = Cell(row.transform, "Kingdom", "", ContractX, ContractColumn - 24, 28, DialogArt.Cream, TextAlign.Right);
        for (int i = 0; i < 4; i++)
            item.names.Add(Cell(row.transform, "score" + i, "0", SeatX(i), SeatColumn - 10, 30, DialogArt.Cream, TextAlign.Center));
        return row;
    });

    static Template OwnerRow() => new("PlayerKingdom", world =>
    {
        var row = new GameObject(world, "PlayerKingdom");
        var rect = row.AddComponent<UIRect>();
        rect.sizeDelta = new Vector2(0, OwnerRowHeight);
        // The band is a component of the row itself, not a child, which leaves the owner's name as
        // first child. A new child must be added after the name.
        var band = row.AddComponent<UIImage>();
        band.color = DialogArt.Gold.WithAlpha(0.14f);
        band.cornerRadius = 8f;
        // The board writes the owner's name into the first child.
        var name = Cell(row.transform, "owner", "", ContentWidth / 2f - 250f, 460, 30, DialogArt.Gold, TextAlign.Right);
        name.shadow = true;
        return row;
    });

    /// <summary>
    /// The centre of the rightmost column: 450 - 120 = 330, so it spans 210 to 450. Seat 0 is
    /// centred at 127.5 and ends at 210, right beside it; seat 3 is centred at -367.5.
    /// </summary>
    static float ContractX => ContentWidth / 2f - ContractColumn / 2f;

    /// <summary>Seat 0 next to the contract column, seat 3 at the far left: the board reads right to left.</summary>
    static float SeatX(int seat) => -ContentWidth / 2f + (3 - seat) * SeatColumn + SeatColumn / 2f;

    /// <summary>
    /// Makes one text centred at x in its row. The height is at least 36 and grows with the font:
    /// size 30 gives 39, which still fits a row of 40, and size 38 gives 49.4 in the totals' 50.
    /// Larger fonts need taller rows. Cells ignore the pointer, so a drag that starts on a number
    /// reaches what lies behind it.
    /// </summary>
    static UIText Cell(Transform row, string name, string text, float x, float width, float fontSize, Color color, TextAlign align)
    {
        var label = DialogKit.Label(row, name, text, fontSize, color, align, DialogKit.Center, new Vector2(x, 0), new Vector2(width, MathF.Max(36f, fontSize * 1.3f)));
        label.raycastTarget = false;
        return label;
    }

    static void Rule(Transform panel, Vector2 anchor, float y)
    {
        var rule = DialogKit.Place(panel, "rule", anchor, new Vector2(0, y), new Vector2(ContentWidth, 2));
        rule.AddComponent<UIImage>().color = DialogArt.Gold.WithAlpha(0.55f);
    }
}
