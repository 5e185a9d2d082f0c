/*
 * Checks the polled side of input: keys, mouse buttons and the touch made from the mouse. Reports
 * from the backend take effect when a frame runs, so each test sends input, advances the scene and
 * then asks for the state. Down and up answers last for one frame, while held answers last until
 * the release.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests;

public class KeysAndTouchTests
{
    [Fact]
    public void A_key_is_down_for_one_frame_held_until_released_and_up_for_one_frame()
    {
        var scene = new ViewScene();
        var input = scene.World.Input;
        input.KeyDown(Key.Right);
        scene.Frame();
        Assert.True(input.GetKeyDown(Key.Right));
        Assert.True(input.GetKey(Key.Right));
        scene.Frame();
        Assert.False(input.GetKeyDown(Key.Right));
        Assert.True(input.GetKey(Key.Right));
        input.KeyUp(Key.Right);
        scene.Frame();
        Assert.True(input.GetKeyUp(Key.Right));
        Assert.False(input.GetKey(Key.Right));
        scene.Frame();
        Assert.False(input.GetKeyUp(Key.Right));
        // key repeat from the backend does not count as a new press
        input.KeyDown(Key.Left);
        input.KeyDown(Key.Left);
        scene.Frame();
        // The key has been held for a frame by now, so this repeat must not read as a new press.
        input.KeyDown(Key.Left);
        scene.Frame();
        Assert.False(input.GetKeyDown(Key.Left));
    }

    [Fact]
    public void The_mouse_reads_as_one_touch_through_its_phases()
    {
        var scene = new ViewScene();
        var input = scene.World.Input;
        Assert.Equal(0, input.touchCount);
        // Press, MoveTo and Release also advance the frame, which is why the new phase can be read
        // straight after them.
        scene.Press(new Vector2(100, 100));
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).phase);
        Assert.True(input.GetMouseButtonDown(0));
        scene.Frame();
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).phase);
        Assert.False(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButton(0));
        scene.MoveTo(new Vector2(130, 90));
        var t = input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, t.phase);
        // The delta is the movement since the previous frame: 130 - 100 and 90 - 100.
        Assert.Equal(new Vector2(30, -10), t.deltaPosition);
        scene.Release(new Vector2(130, 90));
        // The ended touch is still counted during the frame of its release and is gone in the
        // next.
        Assert.Equal(1, input.touchCount);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).phase);
        Assert.True(input.GetMouseButtonUp(0));
        scene.Frame();
        Assert.Equal(0, input.touchCount);
        Assert.Equal(new Vector2(130, 90), input.mousePosition);
    }
}
