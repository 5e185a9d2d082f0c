/*
 * Exercises a carousel of ten items through the input a player gives: pointer drags, arrow keys,
 * the wheel and taps on cells. Each test builds a CarouselFixture, feeds it movement through
 * Press, MoveBy and Release or through World.Input, then reads the index and the view's drag
 * state. Raw input is followed by World.Step before its effect is checked. A negative MoveBy
 * raises the index and a positive one lowers it. The settling rule is tested on its own through
 * FlowIndex.Settle.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Carousel;

public sealed class CarouselInputTests
{
    [Fact]
    public void A_drag_under_five_percent_both_ways_never_moves_the_strip_and_then_counts_from_the_crossing_frame()
    {
        var f = new CarouselFixture();
        f.Press(f.Centre);
        Assert.Equal(DragState.Starting, f.View.m_dragState);
        f.MoveBy(-0.02f);
        f.MoveBy(-0.02f);
        // Two moves of 0.02 add up to 0.04, still under the 0.05 threshold, so the strip has not
        // moved. The third brings the sum to 0.06, yet the index becomes 0.02, not 0.06.
        Assert.Equal((DragState.Starting, 0f), (f.View.m_dragState, f.Index));
        // The frame that crosses the threshold moves by its own movement only.
        f.MoveBy(-0.02f);
        Assert.Equal(DragState.Dragging, f.View.m_dragState);
        Assert.Equal(0.02f, f.Index, 4);
    }

    [Fact]
    public void Vertical_movement_only_counts_toward_the_start()
    {
        var f = new CarouselFixture();
        f.Press(f.Centre);
        // A vertical move of 0.08 of the height passes the threshold and starts the drag, but adds
        // nothing to the index.
        f.World.Input.PointerMove(f.Centre + new System.Numerics.Vector2(0, 0.08f * CarouselFixture.Height));
        f.World.Step();
        Assert.Equal((DragState.Dragging, 0f), (f.View.m_dragState, f.Index));
    }

    [Theory]
    [InlineData(-0.5f, 0.2f)]
    [InlineData(0.5f, -0.2f)]
    [InlineData(-0.15f, 0.15f)]
    public void A_fast_swipe_moves_at_most_the_largest_step_a_frame_and_the_index_stays_in_range(float swipe, float moved)
    {
        var f = new CarouselFixture();
        f.Press(f.Centre);
        // Crosses the threshold first, in the swipe's own direction, so the next move is measured
        // with the drag already running.
        f.MoveBy(Math.Sign(swipe) * 0.06f);
        float start = f.Index;
        f.MoveBy(swipe);
        float delta = f.Index - start;
        // The index lives on a ring of ten, so a difference over half the ring means it crossed
        // the end. Going from 0.1 to 9.9 reads as 9.8 and becomes -0.2.
        if (delta > 5) delta -= 10;
        if (delta < -5) delta += 10;
        Assert.Equal(moved, delta, 3);
        Assert.InRange(f.Index, 0f, 9.9999f);
    }

    [Fact]
    public void Dragging_past_the_first_item_of_ten_continues_at_item_nine()
    {
        var f = new CarouselFixture();
        f.Press(f.Centre);
        f.MoveBy(0.06f);
        // The drag totals 0.06 + 5 * 0.1 = 0.56 below zero, which is 9.44 on the ring, and the
        // release settles that on 9. Each move stays under the largest step of 0.2, so none is cut
        // short.
        for (int i = 0; i < 5; i++)
        {
            f.MoveBy(0.1f);
            Assert.InRange(f.Index, 0f, 9.9999f);
        }
        f.Release();
        Assert.Equal(DragState.None, f.View.m_dragState);
        Assert.Equal(9f, f.Index);
    }

    /// <summary>
    /// Rounding comes before the range rule: 9.6 rounds to 10, which a line holds at 9 and a ring
    /// turns into 0. Likewise -0.6 rounds to -1, which a ring turns into 9.
    /// </summary>
    [Theory]
    [InlineData(2.5f, false, 2f)]
    [InlineData(3.5f, false, 4f)]
    [InlineData(2.49f, false, 2f)]
    [InlineData(-0.7f, false, 0f)]
    [InlineData(9.6f, false, 9f)]
    [InlineData(9.6f, true, 0f)]
    [InlineData(-0.4f, true, 0f)]
    [InlineData(-0.6f, true, 9f)]
    public void A_released_strip_settles_on_a_whole_index_halves_to_even(float index, bool wrap, float settled)
    {
        Assert.Equal(settled, FlowIndex.Settle(index, 10, wrap));
    }

    [Theory]
    [InlineData(true, 9f, 0f, true)]
    [InlineData(false, 9f, 9f, false)]
    [InlineData(false, 3f, 4f, true)]
    public void Stepping_right_wraps_on_a_ring_and_stops_at_the_end_of_a_line(bool wrap, float from, float to, bool dirty)
    {
        var f = new CarouselFixture(new CoverFlowLayout(), setUp: l => ((CoverFlowLayout)l).m_wrap = wrap);
        f.Layout.CurrentIndex = from;
        // Cleared here so that the final value shows what StepRight did: a step refused at the end
        // of a line must leave it false.
        f.View.Dirty = false;
        f.View.StepRight();
        Assert.Equal((to, dirty), (f.Index, f.View.Dirty));
    }

    [Fact]
    public void The_arrow_keys_and_the_wheel_step_one_item()
    {
        var f = new CarouselFixture();
        f.World.Input.KeyDown(Key.Right);
        f.World.Step();
        Assert.Equal(1f, f.Index);
        f.World.Input.KeyUp(Key.Right);
        f.World.Input.KeyDown(Key.Left);
        f.World.Step();
        // Left is already held, so this must not count as a second press. Another step left from 0
        // would wrap to 9.
        f.World.Input.KeyDown(Key.Left);
        f.World.Input.KeyUp(Key.Left);
        f.World.Step();
        Assert.Equal(0f, f.Index);
        f.World.Input.Wheel(-1);
        f.World.Step();
        Assert.Equal(1f, f.Index);
        f.View.acceptsInput = false;
        f.World.Input.Wheel(-1);
        f.World.Step();
        Assert.Equal(1f, f.Index);
    }

    [Fact]
    public void A_tap_on_a_cell_brings_it_forward_but_a_release_that_ends_a_drag_is_not_a_tap()
    {
        var f = new CarouselFixture();
        var cell = f.View.m_cells.Single(c => c.Index == 2);
        int taps = 0;
        cell.OnClickEvent += (_, _) => taps++;

        // The state is set by hand and the handler called directly, to show that a click during a
        // drag changes neither the index nor the state.
        f.View.m_dragState = DragState.Dragging;
        f.View.OnCellClickEvent(cell, EventArgs.Empty);
        Assert.Equal((0f, DragState.Dragging), (f.Index, f.View.m_dragState));

        f.View.StopDrag();
        f.View.OnCellClickEvent(cell, EventArgs.Empty);
        Assert.Equal(2f, f.Index);

        // Through the pointer: pressed on the front cell, dragged, released over it.
        f.Layout.InstantLayout = true;
        f.World.Step();
        var front = f.View.m_cells.Single(c => c.Index == 2);
        front.OnClickEvent += (_, _) => taps++;
        var at = Camera.MainOf(f.World)!.WorldToScreenPoint(front.transform.position);
        f.Press(new System.Numerics.Vector2(at.X, at.Y));
        f.MoveBy(0.06f);
        // Returns to the starting point, so the release happens over the pressed cell and only the
        // drag itself can stop it from counting as a tap.
        f.MoveBy(-0.06f);
        f.Release();
        Assert.Equal(0, taps);
    }
}
