/*
 * Drives buttons, toggles and canvas groups with simulated pointer input and checks clicks, visual
 * feedback, selection and what the pointer hits. ViewScene sends the taps, presses and moves,
 * while click listeners and Recorder components note what arrived. Most scenes put the control at
 * the window's centre, so a tap there hits it unless something lets the pointer through. Several
 * tests change one setting, restore it and then change another, so the order of their steps
 * matters.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests;

public class ControlsTests
{
    static readonly Vector2 Mid = new(0.5f, 0.5f);
    static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// Builds a 200x80 button in the middle of the window, covering x 540 to 740 and y 320 to 400.
    /// The listener writes to the returned list, so its length is the number of clicks so far.
    /// </summary>
    static (ViewScene scene, Canvas canvas, Button button, List<string> log) ButtonScene()
    {
        var scene = new ViewScene();
        var canvas = scene.Canvas();
        var r = scene.Element("ok", canvas.transform, Mid, Vector2.Zero, new Vector2(200, 80));
        var button = r.AddComponent<Button>();
        var log = new List<string>();
        button.onClick.AddListener(() => log.Add("clicked"));
        return (scene, canvas, button, log);
    }

    [Fact]
    public void A_button_clicks_once_per_tap_and_not_when_the_release_is_elsewhere()
    {
        var (scene, _, _, log) = ButtonScene();
        scene.Tap(Centre);
        Assert.Single(log);
        scene.Press(Centre);
        scene.MoveTo(new Vector2(10, 10));
        scene.Release(new Vector2(10, 10));
        // The count is still one from the first tap: the second press began on the button but was
        // released at (10, 10), outside it.
        Assert.Single(log);
    }

    [Fact]
    public void A_disabled_button_or_one_in_a_non_interactable_group_ignores_taps_but_still_blocks_the_world()
    {
        var (scene, canvas, button, log) = ButtonScene();
        // A world object behind the button. Its Recorder would note a "down" if a tap on the
        // inactive button fell through to the scene.
        var card = scene.Box("card", 0, 0);
        button.interactable = false;
        scene.Tap(Centre);
        // Enabled again so that the next tap is refused because of the group alone.
        button.interactable = true;
        // The group sits on the canvas, not on the button, so this also checks that a group
        // governs the controls beneath it.
        var group = canvas.AddComponent<CanvasGroup>();
        group.interactable = false;
        scene.Tap(Centre);
        Assert.Empty(log);
        Assert.DoesNotContain("down", card.GetComponent<Recorder>()!.Events);
        // Read while the group is still off: the button's own flag is true, so the dimmed tint has
        // to come from the group.
        Assert.Equal(0.55f, button.currentTint.r, 3);
        group.interactable = true;
        scene.Tap(Centre);
        Assert.Single(log);
    }

    [Fact]
    public void Groups_that_do_not_block_and_images_that_are_not_targets_let_the_pointer_through()
    {
        var (scene, _, button, log) = ButtonScene();
        var card = scene.Box("card", 0, 0);
        // Here the group is on the button itself. With blocking off, the tap must miss the button
        // and reach the card behind it.
        var group = button.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        scene.Tap(Centre);
        Assert.False(scene.World.Input.IsPointerOverUI);
        Assert.Empty(log);
        Assert.Contains("click", card.GetComponent<Recorder>()!.Events);
        // Blocking is restored first, so that the image's raycastTarget is the only thing letting
        // the pointer through in the next check.
        group.blocksRaycasts = true;
        button.GetComponent<UIImage>()!.raycastTarget = false;
        scene.MoveTo(Centre);
        Assert.False(scene.World.Input.IsPointerOverUI);
        button.GetComponent<UIImage>()!.raycastTarget = true;
        // The pointer hasn't moved since the last check, so the answer must follow the changed
        // flag without new pointer input.
        Assert.True(scene.World.Input.IsPointerOverUI);
    }

    [Fact]
    public void Hover_and_press_give_feedback_and_mark_the_screen_for_redrawing()
    {
        var (scene, _, button, _) = ButtonScene();
        // Clears the redraw mark left by building the scene; otherwise NeedsRedraw could be true
        // without the hover causing it.
        scene.World.ClearDirty();
        scene.MoveTo(Centre);
        Assert.True(button.isHovered);
        Assert.True(scene.World.NeedsRedraw);
        Assert.Equal(button.highlightedScale, button.feedbackScale);
        scene.Press(Centre);
        Assert.Equal(button.pressedColor, button.currentTint);
        Assert.Equal(button.pressedScale, button.feedbackScale);
        // Selection happens on the press, before any release or click.
        Assert.Same(button.gameObject, scene.World.Input.currentSelectedGameObject);
        scene.Release(Centre);
        scene.MoveTo(new Vector2(5, 5));
        Assert.Equal(button.normalColor, button.currentTint);
        Assert.Equal(1f, button.feedbackScale);
        // a press on empty space clears the selection
        scene.Tap(new Vector2(5, 5));
        Assert.Null(scene.World.Input.currentSelectedGameObject);
    }

    [Fact]
    public void The_later_sibling_is_on_top_for_the_pointer()
    {
        var scene = new ViewScene();
        var canvas = scene.Canvas();
        // Both elements cover the centre, and creation order sets sibling order. The larger one is
        // made first and so lies underneath.
        var below = scene.Element("below", canvas.transform, Mid, Vector2.Zero, new Vector2(300, 300)).AddComponent<Recorder>();
        var above = scene.Element("above", canvas.transform, Mid, Vector2.Zero, new Vector2(100, 100)).AddComponent<Recorder>();
        scene.Tap(Centre);
        Assert.Equal("down,up,click", above.Presses);
        Assert.Equal("", below.Presses);
        // Moves the small element to the bottom. The other had recorded nothing until now, so its
        // exact "down,up,click" can only come from the next tap.
        above.transform.SetAsFirstSibling();
        scene.Tap(Centre);
        Assert.Equal("down,up,click", below.Presses);
    }

    [Fact]
    public void A_toggle_flips_on_each_click_and_reports_the_new_value()
    {
        var scene = new ViewScene();
        var canvas = scene.Canvas();
        var r = scene.Element("music", canvas.transform, Mid, Vector2.Zero, new Vector2(80, 80));
        var toggle = r.AddComponent<Toggle>();
        var check = scene.Element("check", r.transform, Mid, Vector2.Zero, new Vector2(60, 60)).GetComponent<UIImage>()!;
        toggle.graphic = check;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        scene.Tap(Centre);
        // The first click gives false because a new toggle starts on, and its graphic is hidden
        // along with the value.
        Assert.False(toggle.isOn);
        Assert.False(check.enabled);
        scene.Tap(Centre);
        Assert.Equal(new[] { false, true }, seen);
        // Two clicks have left the toggle on, so this is a real change: the graphic must follow,
        // but the listener must not run, and the count stays at two.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(2, seen.Count);
        Assert.False(check.enabled);
    }
}
