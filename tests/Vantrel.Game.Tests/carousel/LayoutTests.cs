/*
 * Checks where the carousel, cover flow, depth and messy paper layouts put their cells, and which
 * cells exist at all. Position, EulerAngle and Scale take a cell's offset from the front and its
 * item index, and can be called directly. Tests of the window and of placement set CurrentIndex,
 * ask the view for a Relayout and step the world before they look at m_cells. The last two tests
 * compare actual cell positions with the layout's origin plus its computed position.
 */
using System.Numerics;

namespace Vantrel.Game.Tests.Carousel;

public sealed class LayoutTests
{
    /// <summary>
    /// 9 and 10 cells share 13 slots, so the angle between neighbours is the same for both.
    /// </summary>
    [Theory]
    [InlineData(9, 13)]
    [InlineData(10, 13)]
    [InlineData(16, 21)]
    [InlineData(6, 8)]
    [InlineData(1, 2)]
    public void The_ring_has_about_a_third_more_slots_than_cells(int cells, int slots)
    {
        Assert.Equal(2 * Math.PI / slots, CarouselFlowLayout.RingAngle(cells), 12);
    }

    /// <summary>
    /// Each row gives layout, offset, position and angles. On the carousel, offset 1 turns by
    /// 2π/13, about 0.483 radians, giving x of about 4.65 and z of about 1.14. In cover flow, an
    /// offset within one of the front gives x equal to the offset, depth 1 minus its size and 90°
    /// times the offset; from one on, x is 1 plus 0.2 per step, so offset 3 gives 1.6.
    /// </summary>
    public static TheoryData<string, float, Vector3, Vector3> Positions => new()
    {
        // Carousel with 10 cells (13 slots), width and depth 10.
        { "carousel", 0f, new(0, 0, 0), Vector3.Zero },
        { "carousel", 1f, new((float)(Math.Sin(2 * Math.PI / 13) * 10), 0, (float)(10 - Math.Cos(2 * Math.PI / 13) * 10)), Vector3.Zero },
        { "carousel", -2.5f, new((float)(Math.Sin(-2.5 * 2 * Math.PI / 13) * 10), 0, (float)(10 - Math.Cos(2.5 * 2 * Math.PI / 13) * 10)), Vector3.Zero },
        // Cover flow with the defaults: the front card at depth 1, the side cards at 1.2, 1.4 ... turned 90°.
        { "cover", 0f, new(0, 0, 1), Vector3.Zero },
        { "cover", 0.5f, new(0.5f, 0, 0.5f), new(0, 45, 0) },
        { "cover", -0.25f, new(-0.25f, 0, 0.75f), new(0, -22.5f, 0) },
        { "cover", 1f, new(1.2f, 0, 0), new(0, 90, 0) },
        { "cover", 3f, new(1.6f, 0, 0), new(0, 90, 0) },
        { "cover", -2f, new(-1.4f, 0, 0), new(0, -90, 0) },
        // Depth: every cell at the layout's point.
        { "depth", 0f, Vector3.Zero, Vector3.Zero },
        { "depth", -3f, Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Each_layout_places_a_cell_by_its_offset_from_the_front(string layout, float offset, Vector3 position, Vector3 angles)
    {
        var f = new CarouselFixture(layout switch
        {
            "cover" => new CoverFlowLayout(),
            "depth" => new DepthFlowLayout(),
            _ => new CarouselFlowLayout(),
        });
        var l = f.Layout;
        Assert.True((l.Position(offset, 0) - position).Length() < 1e-4f, l.Position(offset, 0) + " vs " + position);
        // Angles are in degrees and get a looser tolerance than positions.
        Assert.True((l.EulerAngle(offset, 0) - angles).Length() < 1e-3f, l.EulerAngle(offset, 0) + " vs " + angles);
        Assert.Equal(Vector3.One, l.Scale(offset, 0));
    }

    [Fact]
    public void The_messy_piles_are_the_same_each_time_kept_while_the_count_stays_and_drawn_again_alike_after_ReRandom()
    {
        // Puts the two piles at x = -3 and x = 3, so the checks below can tell pile position from
        // random offset.
        static MessyPaperFlowLayout Messy(CollectionViewLayout l)
        {
            var m = (MessyPaperFlowLayout)l;
            m.m_leftPosition = new Vector3(-3, 0, 0);
            m.m_rightPosition = new Vector3(3, 0, 0);
            return m;
        }
        // Two separate fixtures with the same setup show that the random offsets repeat from one
        // carousel to another.
        var a = new CarouselFixture(new MessyPaperFlowLayout(), setUp: l => Messy(l));
        var b = new CarouselFixture(new MessyPaperFlowLayout(), setUp: l => Messy(l));
        var first = ((MessyPaperFlowLayout)a.Layout).m_positionOffsetsLeft.ToList();
        // One offset for each of the ten items.
        Assert.Equal(10, first.Count);
        Assert.Equal(first, ((MessyPaperFlowLayout)b.Layout).m_positionOffsetsLeft);
        var m = (MessyPaperFlowLayout)a.Layout;
        Assert.All(m.m_rotationOffsetsLeft, r => Assert.InRange(r, -10, 9));
        Assert.All(first, v => Assert.True(v.X is >= 0 and < 1 && v.Y is >= 0 and < 1 && v.Z is >= 0 and < 1));

        // The count has not changed, so this layout pass must keep the offsets it has.
        a.View.Relayout();
        a.World.Step();
        Assert.Equal(first, m.m_positionOffsetsLeft);
        // Asks for a new draw. It yields the same numbers as the first, and the layout clears the
        // flag itself once it has drawn.
        m.ReRandom = true;
        a.View.Relayout();
        a.World.Step();
        Assert.Equal(first, m.m_positionOffsetsLeft);
        Assert.False(m.ReRandom);

        // Front sheet in the middle; piles at the sides, each further sheet a little deeper.
        Assert.Equal(Vector3.Zero, m.Position(0, 3));
        // The random offset belongs to the item, here 3, and not to its place in the pile: offsets
        // -1 and 2 both look up entry 3, each in its own side's list.
        Assert.Equal(-3 + m.m_positionOffsetsLeft[3].X, m.Position(-1, 3).X, 5);
        Assert.Equal(3 + m.m_positionOffsetsRight[3].X, m.Position(2, 3).X, 5);
        Assert.Equal(0.002f, m.Position(2, 3).Z, 6);
        // The turn grows with the offset, so halfway to the pile the sheet has half of its final
        // rotation.
        Assert.Equal(new Vector3(0, 0, m.m_rotationOffsetsRight[3] * 0.5f), m.EulerAngle(0.5f, 3));
    }

    /// <summary>
    /// A maximum of 4 means two cells on each side of the front, five in all. At index 5 that is 3
    /// to 7. A line at index 0 has nothing to the left, so the window shifts to 0 to 4, while a
    /// ring takes 8 and 9 instead. A maximum above the item count gives each item one cell.
    /// </summary>
    [Theory]
    [InlineData(false, 16, 9f, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(false, 4, 0f, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(false, 4, 5f, new[] { 3, 4, 5, 6, 7 })]
    [InlineData(true, 4, 0f, new[] { 8, 9, 0, 1, 2 })]
    [InlineData(true, 4, 9f, new[] { 7, 8, 9, 0, 1 })]
    public void Only_the_cells_in_the_window_around_the_front_exist(bool wrap, int maxCells, float index, int[] items)
    {
        var f = new CarouselFixture(new CoverFlowLayout(), setUp: l =>
        {
            ((CoverFlowLayout)l).m_wrap = wrap;
            l.m_maxCells = maxCells;
        });
        f.Layout.CurrentIndex = index;
        f.View.Relayout();
        f.World.Step();
        // Both sides are sorted because the order of m_cells is not part of the rule.
        Assert.Equal(items.OrderBy(i => i), f.View.m_cells.Select(c => c.Index).OrderBy(i => i));
        // On a ring the window could reach the same item from both sides; no item may have two
        // cells.
        Assert.Equal(f.View.m_cells.Count, f.View.m_cells.Select(c => c.Index).Distinct().Count());
    }

    [Fact]
    public void On_a_ring_the_last_item_sits_just_left_of_the_first_and_a_cell_jumping_across_the_back_is_placed_at_once()
    {
        var f = new CarouselFixture();
        var nine = f.View.m_cells.Single(c => c.Index == 9);
        // Offsets take the short way round the ring: item 9 is one step left of item 0, not nine
        // steps right.
        Assert.Equal(-1f, nine.FlowIndexOffset);

        var five = f.View.m_cells.Single(c => c.Index == 5);
        f.Layout.CurrentIndex = 9.6f;
        f.View.Relayout();
        f.World.Step();
        // 5 - 9.6 = -4.6, which lies within half a ring and needs no wrapping.
        Assert.Equal(-4.6f, five.FlowIndexOffset, 4);
        // A drag carries the index across the end of the ring: 9.6 becomes 0.4.
        f.Layout.CurrentIndex = 0.4f;
        // Calls the layout directly, with no world step after it, so the cell has no time to slide
        // and must already be at its target.
        f.Layout.Layout(f.View.Data, f.View.m_cells, dragging: true);
        // From -4.6 to 4.6: across the back of the ring, so it is placed there at once instead of sliding through the front.
        Assert.Equal(4.6f, five.FlowIndexOffset, 4);
        var target = f.Layout.transform.position + f.Layout.Position(4.6f, 5);
        Assert.True((five.transform.position - target).Length() < 1e-3f);
    }

    [Fact]
    public void New_data_and_a_layout_switch_place_every_cell_at_once()
    {
        var f = new CarouselFixture();
        // Nothing has been stepped by this test yet, so the cells must be in place as soon as the
        // fixture is ready.
        foreach (var cell in f.View.m_cells)
        {
            var target = f.Layout.transform.position + f.Layout.Position(cell.FlowIndexOffset, cell.Index);
            Assert.True((cell.transform.position - target).Length() < 1e-3f);
        }
        var cover = f.Layout.gameObject.AddComponent<CoverFlowLayout>();
        // Set on the old layout, to show that SetLayout carries the index over to the new one.
        f.Layout.CurrentIndex = 3;
        f.View.SetLayout(cover);
        // A single step must be enough; cells that slid to the new layout would still be on their
        // way.
        f.World.Step();
        Assert.Equal(3f, cover.CurrentIndex);
        foreach (var cell in f.View.m_cells)
        {
            var target = cover.transform.position + cover.Position(cell.FlowIndexOffset, cell.Index);
            Assert.True((cell.transform.position - target).Length() < 1e-3f, cell.Index + ": " + cell.transform.position + " vs " + target);
        }
    }
}
