/*
 * Reads the alpha of the Veil canvas group to tell an instant opening from a faded one. The first
 * test inspects a fresh menu before any further frame, the second walks from the menu into the
 * table scene.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Menu;

public sealed class OpeningTests
{
    static CanvasGroup Veil(World world)
        => world.FindWithTag(GameManager.TransitionTag)!.transform.Find("Veil")!.gameObject.GetComponent<CanvasGroup>()!;

    [Fact]
    public void The_first_screen_shows_on_the_first_frame_and_then_stands_still()
    {
        var f = new MenuFixture();
        Assert.Equal(0f, Veil(f.World).alpha);
        // Nothing moves: the window can sleep from its first frame on.
        Assert.False(f.World.IsAnimating);
        Assert.False(f.Dialog.isShown);
    }

    [Fact]
    public void A_scene_loaded_later_still_opens_through_the_fading_veil()
    {
        var f = new MenuFixture();
        f.ToCharacters();
        f.Tap(f.OnScreen(f.Cell(1).transform.position));
        f.Run(0.2);
        Assert.Equal(VantrelGame.TableScene, f.World.ActiveSceneName);
        f.World.Step();
        // The range is wide because the fade is caught partway; half a second later it must have
        // reached zero.
        Assert.InRange(Veil(f.World).alpha, 0.2f, 1f);
        f.Run(0.5);
        Assert.Equal(0f, Veil(f.World).alpha, 3);
    }
}
