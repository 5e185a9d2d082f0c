/*
 * Checks how CellPoolService lends cells to the carousel view and takes them back. The total in
 * the pool must stay constant while the window moves or the data shrinks, and a returned cell must
 * be hidden, emptied and parented to the pool.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Carousel;

public sealed class CellPoolTests
{
    [Fact]
    public void Released_cells_wait_hidden_under_the_pool_and_are_handed_out_again_before_new_ones_are_made()
    {
        var f = new CarouselFixture(new CoverFlowLayout(), setUp: l => l.m_maxCells = 4);
        var pool = CellPoolService.Instance!;
        // A maximum of 4 gives five cells: the front one and four others.
        Assert.Equal(5, pool.Count);
        // Moving the window reuses the cells it lets go of.
        f.Layout.CurrentIndex = 9;
        f.View.Relayout();
        f.World.Step();
        Assert.Equal(5, pool.Count);
        Assert.Equal([5, 6, 7, 8, 9], f.View.m_cells.Select(c => c.Index).OrderBy(i => i));

        f.Layout.CurrentIndex = 0;
        // Three items need three cells, so two of the five go back to the pool.
        f.View.Data = new List<object> { "a", "b", "c" };
        f.World.Step();
        var idle = pool.m_pools[CharCell.Nib].Where(c => !c.IsActive).ToList();
        Assert.Equal(2, idle.Count);
        Assert.All(idle, c => Assert.Same(pool.transform, c.transform.parent));
        Assert.All(idle, c => Assert.False(c.gameObject.activeSelf));
        Assert.All(idle, c => Assert.Null(c.Data));
        Assert.Equal(5, pool.Count);
    }

    [Fact]
    public void A_key_without_a_template_gives_no_cell_and_one_error_line()
    {
        var f = new CarouselFixture();
        // Capturing starts before the call so that its error line is recorded.
        using var log = PlatformLog.Capture();
        Assert.Null(CellPoolService.Instance!.CreateCell("NoSuchCell", f.View.transform));
        Assert.Contains(log.Messages, m => m.Contains("NoSuchCell"));
    }
}
