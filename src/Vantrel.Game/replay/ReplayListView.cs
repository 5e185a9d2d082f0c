/*
 * Shows the session's games through seven row buttons that are built once and refilled as a window
 * slides over the list. Build needs the session set first, and must run before anything calls
 * Show. Keys, wheel and clicks end in Select, Open or Back; Select and a failed Open repaint
 * through Show. The selection lives in the session, so it outlasts a rebuild of the scene, while
 * the window's position belongs to this view.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Replay;

/// <summary>
/// The list of games, newest first: date, mode, level and result a row. Up/Down (and the wheel, PageUp/PageDown,
/// Home/End) choose, Enter or a click opens, Escape goes back. A game that no longer reads is dropped with a line.
/// </summary>
public sealed class ReplayListView : Component
{
    public ReplaySession session = null!;

    public const int Rows = 7;
    const float RowHeight = 58;

    readonly List<(Button Button, UIText[] Cells)> _rows = new();
    UIRect _highlight = null!;
    UIText _notice = null!;
    /// <summary>
    /// Index in Items of the game in the first row. It starts at 0 in each new view, and Show moves
    /// it until the selection is visible.
    /// </summary>
    int _top;

    public IReadOnlyList<ReplayListItem> Items => session.Items;
    public string Notice => _notice.text;

    /// <summary>The texts of the rows on screen, for tests: each row's cells right to left.</summary>
    public IEnumerable<string[]> ShownRows => _rows.Where(r => r.Button.gameObject.activeSelf).Select(r => r.Cells.Select(c => c.text).ToArray());

    public void Build(Transform canvas)
    {
        DialogKit.Panel(canvas, "ListPanel", DialogKit.Center, new Vector2(0, -10), new Vector2(1040, 600));
        DialogKit.Label(canvas, "title", ReplayTexts.Label("title"), 44, DialogArt.Gold, TextAlign.Center, DialogKit.Top, new Vector2(0, -112), new Vector2(600, 60));
        _notice = DialogKit.Label(canvas, "hint", ReplayTexts.Label(Items.Count == 0 ? "empty" : "hint"), 24, DialogArt.Cream, TextAlign.Center,
            DialogKit.Top, new Vector2(0, -156), new Vector2(960, 34));
        _highlight = DialogKit.Place(canvas, "selected", DialogKit.Center, Vector2.Zero, new Vector2(984, RowHeight));
        var glow = _highlight.AddComponent<UIImage>();
        glow.color = DialogArt.Gold.WithAlpha(0.9f);
        glow.cornerRadius = 12;
        glow.raycastTarget = false;
        for (int i = 0; i < Rows; i++)
        {
            // The click handler needs its own copy: captured directly, i would be 7 for every row
            // by the time of a click. _top is read at the click, so the row opens whatever it
            // shows then.
            int row = i;
            var button = DialogKit.Button(canvas, "row" + i, "", DialogKit.Center, new Vector2(0, RowY(i)), new Vector2(970, RowHeight - 10), ButtonColor.Green,
                () => Open(_top + row));
            // Right to left: the date, the mode, the level, the result.
            float[] xs = [350, 120, -110, -340];
            var cells = xs.Select((x, c) =>
            {
                var label = DialogKit.Label(button.transform, "cell" + c, "", 26, DialogArt.Cream, TextAlign.Center, DialogKit.Center, new Vector2(x, 2), new Vector2(220, 40));
                label.raycastTarget = false;
                return label;
            }).ToArray();
            _rows.Add((button, cells));
        }
        DialogKit.Button(canvas, "back", ReplayTexts.Label("back"), DialogKit.Bottom, new Vector2(0, 50), new Vector2(200, 56), ButtonColor.Gold, Back);
        // The kept selection may lie past the end of a list that has since become shorter. The
        // inner Max gives an empty list the range 0 to 0, as Clamp throws when the maximum is
        // below the minimum.
        session.Selected = Math.Clamp(session.Selected, 0, Math.Max(0, Items.Count - 1));
        Show();
    }

    static float RowY(int row) => 140 - row * RowHeight;

    protected override void Update()
    {
        var input = World.Input;
        // One chain, so a frame carries out one action at most, and the wheel counts only when
        // none of these keys went down.
        if (input.GetKeyDown(Key.Escape)) Back();
        else if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) Open(session.Selected);
        else if (input.GetKeyDown(Key.Down)) Select(session.Selected + 1);
        else if (input.GetKeyDown(Key.Up)) Select(session.Selected - 1);
        else if (input.GetKeyDown(Key.PageDown)) Select(session.Selected + Rows);
        else if (input.GetKeyDown(Key.PageUp)) Select(session.Selected - Rows);
        else if (input.GetKeyDown(Key.Home)) Select(0);
        else if (input.GetKeyDown(Key.End)) Select(Items.Count - 1);
        else if (input.mouseScrollDelta != 0) Select(session.Selected + (input.mouseScrollDelta > 0 ? -1 : 1));
    }

    public void Select(int index)
    {
        // Callers pass unchecked targets, so a page past the end lands on the last game: 8 + 7 in
        // a list of 12 becomes 11.
        index = Math.Clamp(index, 0, Math.Max(0, Items.Count - 1));
        if (index == session.Selected) return;
        session.Selected = index;
        Show();
    }

    /// <summary>Opens the game at <paramref name="index"/>; one that no longer reads leaves the list, which goes on.</summary>
    public void Open(int index)
    {
        // Enter on an empty list arrives here with index 0 and stops.
        if (index < 0 || index >= Items.Count) return;
        session.Selected = index;
        // Fails when the game reads as null or has no deals. On success the session holds a
        // cursor, which makes the reloaded scene build the viewer instead of this list.
        if (Items[index].Open() is { } game && session.Open(game))
        {
            ReplaySceneBuilder.Reload(World);
            return;
        }
        // Drops the cached rows, so the Items.Count below reads the list afresh and the clamp uses
        // its new length.
        session.Refresh();
        _notice.text = ReplayTexts.Label("damaged");
        session.Selected = Math.Clamp(index, 0, Math.Max(0, Items.Count - 1));
        Show();
    }

    void Back()
    {
        session.Refresh();
        if (World.SceneIndex(session.BackScene) >= 0) World.LoadScene(session.BackScene);
    }

    /// <summary>The window of rows around the selection, and the highlight on it.</summary>
    void Show()
    {
        int selected = session.Selected;
        if (selected < _top) _top = selected;
        // Scrolls just far enough to put the selection in the last row: with _top 0 and selection
        // 9, _top becomes 3 and rows show 3 to 9.
        if (selected >= _top + Rows) _top = selected - Rows + 1;
        _top = Math.Clamp(_top, 0, Math.Max(0, Items.Count - Rows));
        for (int i = 0; i < Rows; i++)
        {
            int at = _top + i;
            var (button, cells) = _rows[i];
            button.gameObject.SetActive(at < Items.Count);
            if (at >= Items.Count) continue;
            var item = Items[at];
            // Same order as the x offsets in Build, where the date is rightmost.
            string[] texts = [item.Date, item.Mode, item.Level, item.Result];
            for (int c = 0; c < cells.Length; c++) cells[c].text = texts[c];
        }
        _highlight.gameObject.SetActive(Items.Count > 0);
        // Must follow the scrolling above, which brings selected - _top into 0 to 6.
        _highlight.anchoredPosition = new Vector2(0, RowY(selected - _top));
    }
}
