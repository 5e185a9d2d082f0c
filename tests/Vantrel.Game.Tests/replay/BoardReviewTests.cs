/*
 * Plays the first deal of a seeded kingdoms game by computer until the score board opens, then
 * looks at the review line there. Table stores the setting in the prefs before it builds the
 * fixture, and ToFirstBoard runs the frames until the score dialog shows. With the setting off no
 * BoardReview object exists; with it on, the line must match the reviewed deal and its link must
 * land on a decision. The settings row is tested from the menu, without a table.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Menu;
using G = Vantrel.Game.Table.KingdomManager.GameType;
using static Vantrel.Game.Tests.Replay.ReplayFixture;

namespace Vantrel.Game.Tests.Replay;

/// <summary>The board's review line after each deal, when the player turned it on, and its link into the replay.</summary>
public sealed class BoardReviewTests
{
    static MenuFixture Table(bool on)
    {
        var prefs = Prefs.InMemory();
        if (on) ReviewLineSetting.Set(prefs, true);
        return new MenuFixture(prefs: prefs, options: new GameOptions
        {
            Seed = 14, Mode = G.Kingdoms, AutoPlay = true, StartScene = VantrelGame.TableScene, Speed = 0.25f, SpeedGiven = true,
        });
    }

    static void ToFirstBoard(MenuFixture f) => Assert.True(f.World.RunUntil(() =>
    {
        // Waiting here for the computer's thinking keeps slow thinking from using up the 2000 of
        // game time allowed.
        GameAIManager.Of(f.World)?.AwaitThought();
        return ScoreDialog.Instance is { isShown: true };
    }, 2000, 0.1), "the board did not open after the first deal");

    [Fact]
    public void The_settings_row_turns_the_line_on_and_off_and_keeps_the_choice()
    {
        var prefs = Prefs.InMemory();
        var f = new MenuFixture(prefs: prefs);
        f.Click("MenuBtn");
        f.Run(0.5);
        var label = DialogKit.LabelOf(f.Find("ReviewLineBtn"))!;
        string off = label.text;
        f.Click("ReviewLineBtn");
        Assert.True(ReviewLineSetting.IsOn(prefs));
        Assert.Equal("on", prefs.GetString(ReviewLineSetting.Key));
        Assert.NotEqual(off, label.text);
        f.Click("ReviewLineBtn");
        Assert.False(ReviewLineSetting.IsOn(prefs));
        Assert.Equal(off, label.text);
    }

    [Fact]
    public void Off_by_default_the_board_shows_no_review_line()
    {
        var f = Table(on: false);
        Assert.False(ReviewLineSetting.IsOn(f.World.Prefs));
        ToFirstBoard(f);
        Assert.Null(f.World.FindObjectOfType<BoardReview>());
    }

    [Fact]
    public void Turned_on_the_board_shows_the_deals_line_and_its_link_opens_the_replay_at_the_costliest_decision()
    {
        var f = Table(on: true);
        var review = f.World.FindObjectOfType<BoardReview>()!;
        review.worlds = 60;
        ToFirstBoard(f);
        // The board is up while the worker reviews the deal; the computer would play on if the frames ran meanwhile.
        Assert.True(SpinWait.SpinUntil(() => review.Pending?.IsCompleted ?? true, TimeSpan.FromMinutes(2)), "the review did not finish");
        f.World.Step();
        Assert.True(ScoreDialog.Instance!.isShown);
        var shown = review.Shown!;
        Assert.Equal(ReplayTexts.DealLine(shown), review.Line);
        // The review counts deals from one and the replay cursor from zero, so deal 1 here is
        // cursor deal 0 below.
        Assert.Equal(0, shown.Deal - 1);
        Assert.True(review.LinkShown, "no link under: " + LogicalText.Of(review.Line));
        f.Click("replayLink");
        f.World.Step();
        Settle(f);
        var cursor = Session(f).Cursor!;
        Assert.Equal(0, cursor.Deal);
        Assert.NotNull(Viewer(f));
        // The cursor counts moves already made. A decision at index 12 is shown at 13 moves, with
        // the chosen card or pass just carried out.
        Assert.Equal(shown.Costliest(1)[0].Index + 1, cursor.Moves);
    }
}
