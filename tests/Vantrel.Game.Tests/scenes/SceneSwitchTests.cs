/*
 * Checks scene switching through GameManager, the two forms of the score dialog and the wrapping
 * of Arabic questions. The switching and dialog tests build a BoardFixture, act on the live scene,
 * then advance its world with Step or Run before asserting. SceneGeneration counts scene loads, so
 * a test can tell a fresh load of the table from no load at all. The wrapping test needs no world,
 * only a text measurer.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Board;

namespace Vantrel.Game.Tests.Scenes;

public sealed class SceneSwitchTests
{
    const string Menu = "Menu";

    static BoardFixture WithMenuFirst()
    {
        // This scene holds just the curtain. Registering it gives LoadPre a scene to go back to;
        // without it the table is loaded again.
        var f = new BoardFixture(registerScenes: w => w.AddScene(Menu, _ => TransitionCurtain.Build()));
        return f;
    }

    [Fact]
    public void Home_plays_the_closing_transition_at_once_and_loads_the_menu_after_the_transition_time()
    {
        var f = WithMenuFirst();
        var curtain = f.World.FindWithTag(GameManager.TransitionTag)!;
        var veil = curtain.transform.Find("Veil")!.gameObject.GetComponent<CanvasGroup>()!;
        f.Run(0.5);
        Assert.Equal(0f, veil.alpha, 3);

        GameManager.Instance!.LoadPre();
        f.World.Step();
        Assert.Equal(VantrelGame.TableScene, f.World.ActiveSceneName);
        f.Run(0.05);
        Assert.True(veil.alpha > 0f);
        Assert.Equal(VantrelGame.TableScene, f.World.ActiveSceneName);
        // The table is still active after one step and 0.05 s, and the menu must be active 0.1 s
        // later, which brackets the transition time.
        f.Run(0.1);
        Assert.Equal(Menu, f.World.ActiveSceneName);
    }

    /// <summary>
    /// Three requests arrive before any time passes. The first wins, so the generation rises by one
    /// and the Reload does not bring the table back.
    /// </summary>
    [Fact]
    public void A_second_request_during_the_transition_loads_only_once()
    {
        var f = WithMenuFirst();
        int generation = f.World.SceneGeneration;
        var manager = GameManager.Instance!;
        manager.LoadPre();
        manager.LoadPre();
        manager.Reload();
        f.Run(0.5);
        Assert.Equal(generation + 1, f.World.SceneGeneration);
        Assert.Equal(Menu, f.World.ActiveSceneName);
        // Once there, a new request works again.
        manager.LoadNext();
        f.Run(0.5);
        Assert.Equal(VantrelGame.TableScene, f.World.ActiveSceneName);
    }

    [Fact]
    public void Without_a_menu_home_opens_the_table_afresh_and_a_reload_keeps_the_players_choices()
    {
        var f = new BoardFixture();
        var assets = GameAssets.Instance!;
        assets.selectedPlayer = 2;
        int generation = f.World.SceneGeneration;
        GameManager.Instance!.LoadPre();
        // A single step is enough here, whereas with a menu the table stays active while the
        // curtain closes.
        f.World.Step();
        Assert.Equal(generation + 1, f.World.SceneGeneration);
        Assert.Equal(VantrelGame.TableScene, f.World.ActiveSceneName);
        // The same GameAssets object must survive the load, since it carries the selected player.
        Assert.Same(assets, GameAssets.Instance);
        Assert.Equal(2, GameAssets.Instance!.selectedPlayer);
        Assert.NotNull(ScoreDialog.Instance);
    }

    [Fact]
    public void The_question_form_confirms_once_and_stays_and_the_cancel_button_dismisses_without_the_callback()
    {
        var f = new BoardFixture();
        int confirmed = 0;
        f.Dialog.Show("question", () => confirmed++);
        Assert.True(f.DialogFlag);
        Assert.True(f.Dialog.okBtn.activeSelf && f.Dialog.cancelBtn.activeSelf);
        Assert.False(f.Dialog.closeBtn.activeSelf);
        f.Run(0.6);
        f.Click(f.Dialog.okBtn);
        f.Click(f.Dialog.okBtn);
        Assert.Equal(1, confirmed);
        Assert.True(f.Dialog.isShown);

        f.Click(f.Dialog.cancelBtn);
        Assert.False(f.Dialog.isShown);
        Assert.False(f.DialogFlag);
        Assert.Equal(1, confirmed);
        // Two OK clicks and one cancel click make three sounds: the second OK still clicks
        // although its callback is spent.
        Assert.Equal(3, f.Played("Click"));
    }

    [Fact]
    public void The_notice_form_has_only_the_close_button_and_is_laid_out_left_to_right()
    {
        var f = new BoardFixture();
        f.Dialog.ShowLine("notice", null);
        Assert.True(f.Dialog.closeBtn.activeSelf);
        Assert.False(f.Dialog.okBtn.activeSelf || f.Dialog.cancelBtn.activeSelf);
        Assert.False(f.Dialog.isRightToLeft);
        // With a null callback, Done leaves the notice open.
        f.Dialog.Done();
        Assert.True(f.Dialog.isShown);
    }

    [Fact]
    public void Questions_are_wrapped_in_logical_order_and_shaped_line_by_line()
    {
        var measurer = new EstimatedTextMeasurer();
        string logical = "هل تريد أن تبدأ لعبة جديدة؟ ستضيع نتائج هذه اللعبة كلها الآن";
        var lines = ArabicWrap.Lines(logical, 300, 32, measurer);
        Assert.True(lines.Count > 1);
        // Joining with single spaces must restore the text, so wrapping may neither lose nor
        // reorder a word.
        Assert.Equal(logical, string.Join(' ', lines));
        var shaped = ArabicWrap.Shape(logical, 300, 32, measurer).Split('\n');
        Assert.Equal(lines.Select(l => l.FixAr(false, false)), shaped);
        // Width is measured on the shaped form, the one displayed.
        Assert.All(lines.Take(lines.Count - 1), l => Assert.True(measurer.Measure(l.FixAr(false, false), 32) <= 300));
    }
}
