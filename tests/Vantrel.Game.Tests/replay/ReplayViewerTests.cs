/*
 * Drives the replay viewer through simulated or freshly recorded games and compares its place, its
 * table and its review text with what the record says. A place is a pair of deal and moves made,
 * both counted from zero, held by the session's cursor. Inputs move the cursor and the scene is
 * laid out again for a new place, so the tests call Settle before they read the table and fetch
 * the viewer anew instead of keeping an old one. The strongest check plays a live game, notes how
 * its table looked at each turn, and expects the same text from the viewer.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Menu;
using Vantrel.Trix;
using G = Vantrel.Game.Table.KingdomManager.GameType;
using static Vantrel.Game.Tests.Replay.ReplayFixture;

namespace Vantrel.Game.Tests.Replay;

/// <summary>The replay viewer on the manual clock, driven by keys, the wheel, its buttons and its slider.</summary>
public sealed class ReplayViewerTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-replay-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The live game's record is written into this folder, so it has to exist before the test body
    /// runs.
    /// </summary>
    public ReplayViewerTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(G.Kingdoms, 41)]
    [InlineData(G.Complex, 42)]
    public void The_viewer_lays_out_the_table_the_live_game_showed_at_the_same_turn(G mode, int seed)
    {
        string record = Path.Combine(_folder, "live.jsonl");
        var live = new MenuFixture(options: new GameOptions
        {
            Seed = seed, Mode = mode, AutoPlay = true, StartScene = VantrelGame.TableScene, Speed = 0.25f, SpeedGiven = true, RecordPath = record,
        });
        var k = live.World.FindObjectOfType<KingdomManager>()!;
        var table = live.World.FindObjectOfType<TableManager>()!;
        // Subscribed before the first frame so that no turn is missed. It goes back to zero at
        // each contract, and passes count as well as cards, which matches the moves of a record.
        var turns = new TurnCount();
        k.Game.Subscribe(turns);
        var looks = new Dictionary<(int Deal, int Moves), string>();
        // Each turn as it begins, the table settled for it, before the computer answers.
        live.World.Step();
        var seats = k.playersHandler;
        // The table's own turn handler is kept and called from the wrapper below. Without that
        // call the game would stop at the first turn.
        var play = seats.onPlayerTurn;
        Assert.NotNull(play);
        seats.onPlayerTurn = () =>
        {
            // The deal number is lowered by one to match the cursor: after four cards of the first
            // deal the key is (0, 4). TryAdd keeps the first look if a turn is announced twice.
            looks.TryAdd((k.Game.State.DealNumber - 1, turns.Count), Look(live.World));
            play();
        };
        Assert.True(live.World.RunUntil(() =>
        {
            GameAIManager.Of(live.World)?.AwaitThought();
            return k.isGameEnded();
        }, 20000, 0.5), "the live game did not finish");
        // Guards against a capture that only saw the openings of deals, which would make the
        // comparisons below prove little.
        Assert.Contains(looks.Keys, p => p.Moves > 20);

        var viewer = ReplayFixture.Open(Read(File.ReadAllText(record)));
        Settle(viewer);
        Assert.NotNull(Viewer(viewer));
        // A spread of the settled turns over the whole game, reached directly.
        var ordered = looks.Keys.OrderBy(p => p).ToList();
        // Takes entries 0, 9, 18 and so on of the places sorted by deal and then by moves.
        var points = ordered.Where((_, i) => i % 9 == 0).ToList();
        Assert.True(points.Select(p => p.Deal).Distinct().Count() > 3, "too few deals seen: " + string.Join(" ", ordered));
        foreach (var (deal, moves) in points)
        {
            GoTo(viewer, deal, moves);
            Assert.Equal(looks[(deal, moves)], Look(viewer.World));
        }
        // Stepping with the keys, forward over a trick's end and back again.
        var run = looks.Keys.Where(p => p.Deal == points[^1].Deal).OrderBy(p => p.Moves).ToList();
        GoTo(viewer, run[0].Deal, run[0].Moves);
        // Right is pressed until the cursor reaches the next captured place, since two captured
        // places may lie more than one move apart.
        foreach (var (deal, moves) in run.Skip(1).Take(6))
        {
            while (Session(viewer).Cursor!.Moves < moves) Press(viewer, Key.Right);
            Assert.Equal(looks[(deal, moves)], Look(viewer.World));
        }
        // Back to the deal's start, then on again turn by turn.
        Press(viewer, Key.Up);
        Assert.Equal(0, Session(viewer).Cursor!.Moves);
        // If the first captured turn is 0 this presses nothing, and the deal's start itself is
        // compared.
        for (int i = 0; i < run[0].Moves; i++) Press(viewer, Key.Right);
        Assert.Equal(looks[run[0]], Look(viewer.World));
    }

    static void Press(MenuFixture f, Key key)
    {
        f.Key(key);
        Settle(f);
    }

    /// <summary>
    /// A turn of -1 stands for the full move count of that deal. Right from there opens the next
    /// deal at turn 0, and Left from a deal's start goes to the end of the one before. Up returns
    /// to the start of the current deal, but PageUp, already at a start, goes one deal back. Left
    /// at (0, 0) stays put. Deal 19 is the last of twenty.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Steps => new()
    {
        // input, from deal, from turn, to deal, to turn
        { "Right", 0, 0, 0, 1 },
        { "Left", 0, 5, 0, 4 },
        { "Left", 0, 0, 0, 0 },
        { "Right", 0, -1, 1, 0 },
        { "Left", 1, 0, 0, -1 },
        { "Down", 0, 7, 1, 0 },
        { "PageDown", 0, 7, 1, 0 },
        { "Up", 1, 9, 1, 0 },
        { "PageUp", 1, 0, 0, 0 },
        { "Home", 2, 9, 0, 0 },
        { "End", 0, 3, 19, -1 },
        { "WheelTowards", 0, 3, 0, 4 },
        { "WheelAway", 0, 3, 0, 2 },
        { "next", 0, 3, 0, 4 },
        { "prev", 0, 3, 0, 2 },
        { "nextDeal", 0, 3, 1, 0 },
        { "last", 0, 3, 19, -1 },
        { "first", 3, 3, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Keys_the_wheel_and_the_buttons_step_through_the_game(string input, int fromDeal, int fromTurn, int toDeal, int toTurn)
    {
        // A deal may end early (the King of Hearts taken): the first seed whose first deals run ten turns or more.
        var record = Enumerable.Range(17, 50).Select(seed => Read(Simulated(seed))).First(r => r.Games[0].Deals.Take(4).All(d => d.Moves.Count >= 10));
        var game = record.Games[0];
        var f = ReplayFixture.Open(record);
        Settle(f);
        GoTo(f, fromDeal, fromTurn == -1 ? game.Deals[fromDeal].Moves.Count : fromTurn);
        int before = Session(f).Cursor!.Index;
        var viewer = Viewer(f)!;
        switch (input)
        {
            case "WheelTowards": f.World.Input.Wheel(-1); f.World.Step(); break;
            case "WheelAway": f.World.Input.Wheel(1); f.World.Step(); break;
            // Names that parse as a Key are pressed. The wheel cases come before this one, and
            // whatever is left is looked up among the viewer's buttons.
            case var key when Enum.TryParse<Key>(key, out var k): f.Key(k); break;
            default: f.Click(viewer.Buttons[input].gameObject); break;
        }
        Settle(f);
        var cursor = Session(f).Cursor!;
        int expected = toTurn == -1 ? game.Deals[toDeal].Moves.Count : toTurn;
        // The expected turn is worked out from the record, because the length of a deal differs
        // from seed to seed.
        Assert.Equal((toDeal, expected), (cursor.Deal, cursor.Moves));
        // The table is laid out again only for a new place.
        Assert.Equal(cursor.Index != before, !ReferenceEquals(viewer, Viewer(f)));
    }

    [Fact]
    public void The_slider_goes_to_the_place_under_the_pointer_and_the_switch_turns_every_hand_face_up()
    {
        var record = Read(Simulated(23));
        var f = ReplayFixture.Open(record);
        Settle(f);
        var cursor = Session(f).Cursor!;
        var bar = f.Find("slider").GetComponent<UIRect>()!.GetScreenRect();
        f.Tap(new System.Numerics.Vector2(bar.x + bar.width / 2, bar.center.Y));
        Settle(f);
        // The middle of the bar should give about half of the cursor's count; two places either
        // way allow for rounding and the bar's edges.
        Assert.InRange(cursor.Index, cursor.Count / 2 - 2, cursor.Count / 2 + 2);

        // Gives one value for each card in the seat's hand, true while its back is showing.
        static IEnumerable<bool> Backs(MenuFixture f, int seat) =>
            f.World.FindObjectOfType<KingdomManager>()!.playersHandler.players[seat]!.playerCardManagers.Select(m => m.CardTurnOver.mBack.activeSelf);
        GoTo(f, 2, 4);
        Assert.All(Backs(f, 0), back => Assert.False(back));
        // Before the switch only seat 0 is expected face up; seat 2 stands for the others.
        Assert.All(Backs(f, 2), back => Assert.True(back));
        f.Key(Key.F);
        Settle(f);
        for (int seat = 0; seat < 4; seat++) Assert.All(Backs(f, seat), back => Assert.False(back));
        // Turning the hands over must not move the cursor.
        Assert.Equal((2, 4), (cursor.Deal, cursor.Moves));
        f.Click(Viewer(f)!.Buttons["face"].gameObject);
        Settle(f);
        Assert.All(Backs(f, 1), back => Assert.True(back));
    }

    [Fact]
    public void The_review_arrives_from_the_worker_marks_the_decision_and_the_costliest_key_goes_there()
    {
        var record = Read(Simulated(29));
        var f = ReplayFixture.Open(record);
        Settle(f);
        var session = Session(f);
        // A smaller search: the marks are the same kind, sooner.
        session.Open(record.Games[0], worlds: 60);
        // Opening the game again replaces the session's state, so the scene is rebuilt to show the
        // new session and its reviews.
        ReplaySceneBuilder.Reload(f.World);
        Settle(f);
        // The frames go on while the worker reviews: none waits for it.
        Assert.True(f.World.RunUntil(() => session.Reviews!.Running.IsCompleted, 1e6, MenuFixture.Frame), "the review did not finish");
        f.World.Step();
        var reviews = session.Reviews!;
        var review = reviews.Of(0)!;
        Assert.Equal(ReplayTexts.DealLine(review), Viewer(f)!.ReviewText.Split("   |   ")[0]);
        // The bar ticks each deal's costliest decisions, up to three a deal.
        var all = Enumerable.Range(0, record.Games[0].Deals.Count).Select(d => reviews.Of(d)!).ToList();
        // Of a deal's three costliest decisions only those losing at least 5 are ticked: losses of
        // 12, 6 and 3 give two marks.
        Assert.Equal(all.Sum(r => r.Costliest(3).Count(d => d.Loss >= 5)), Viewer(f)!.Slider.Marks);
        Assert.True(Viewer(f)!.Slider.Marks > 0);
        // Costliest may be empty for a deal, so the first deal that has a decision to jump to is
        // taken.
        var worst = all.First(r => r.Costliest(1).Count > 0);
        // Starts away from the decision, in the same deal; the review's deal number is one higher
        // than the cursor's.
        GoTo(f, worst.Deal - 1, 7);
        f.Key(Key.C);
        Settle(f);
        var decision = worst.Costliest(1)[0];
        Assert.Equal(decision.Index + 1, session.Cursor!.Moves);
        Assert.Contains(ReplayTexts.Points(decision.Loss), Viewer(f)!.ReviewText);
    }

    [Fact]
    public void Escape_goes_back_to_the_list_and_from_there_to_the_menu()
    {
        // Two records joined by a line break are read as one file with two games, so the list has
        // two rows and Down selects seed 32.
        var f = ReplayFixture.Open(Read(Simulated(31) + "\n" + Simulated(32)));
        Settle(f);
        var list = List(f)!;
        Assert.Equal(2, list.Items.Count);
        f.Key(Key.Down);
        f.Key(Key.Enter);
        Settle(f);
        Assert.Equal(32, Session(f).Cursor!.Game.Seed);
        f.Key(Key.Escape);
        Settle(f);
        Assert.NotNull(List(f));
        Assert.Null(Session(f).Cursor);
        f.Key(Key.Escape);
        f.World.Step();
        Assert.NotNull(f.World.FindObjectOfType<MainMenuManager>());
    }
}
