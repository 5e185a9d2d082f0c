/*
 * Steers HeapKeeper with hand-set counters instead of a real garbage collector, and checks which
 * generations it asks for, when it trims and when it sweeps pictures. FakeRuntime holds the
 * counters and records the requests; Tick compares allocation and uploads with the budgets, while
 * Frame and Idle follow the window size. A full collection is only requested by Tick, and its end
 * is shown by raising FullDone, after which the next Tick sweeps. The last test runs against the
 * real collector.
 */
namespace Vantrel.Desktop.Tests;

/// <summary>Collections come after so much allocation, not on a clock, and dropped pictures are freed only once a full one has ended.</summary>
public sealed class HeapKeeperTests
{
    sealed class FakeRuntime
    {
        public long Allocated;
        public long Uploaded;
        public int FullDone;
        public readonly List<int> Asked = new();
        public int AfterFull;
        public int Trims;

        /// <summary>
        /// The delegates read the fields at each call, so a test changes a counter after building
        /// the keeper and the next Tick sees it.
        /// </summary>
        public HeapKeeper Keeper(long young, long full) =>
            new(() => Allocated, () => Uploaded, g => Asked.Add(g), () => FullDone, () => AfterFull++, () => Trims++) { YoungBytes = young, FullBytes = full, FullUploadBytes = 500 };
    }

    /// <summary>
    /// With budgets of 100 and 1000, steps of 60 collect at 120 and count afresh, so the third step
    /// is not enough. A step of 250 still collects once, as a tick makes at most one request. In
    /// the last row the tenth step reaches 1000, and the full collection takes the place of a young
    /// one.
    /// </summary>
    public static TheoryData<long[], int[]> Allocations => new()
    {
        // Steps of allocation between ticks -> generations collected.
        { [0, 50, 49], [] },
        { [100], [0] },
        { [60, 60, 60], [0] },
        { [100, 100, 100], [0, 0, 0] },
        { [250], [0] },
        { [100, 100, 100, 100, 100, 100, 100, 100, 100, 100], [0, 0, 0, 0, 0, 0, 0, 0, 0, 2] },
    };

    [Theory]
    [MemberData(nameof(Allocations))]
    public void Collects_the_young_generation_per_budget_and_everything_per_larger_budget(long[] steps, int[] expected)
    {
        // Both counters start far above the budgets; the first Tick must take them as the baseline
        // and collect nothing.
        var runtime = new FakeRuntime { Allocated = 5000, Uploaded = 5000 };
        var keeper = runtime.Keeper(young: 100, full: 1000);
        keeper.Tick();
        foreach (var step in steps)
        {
            runtime.Allocated += step;
            keeper.Tick();
        }
        Assert.Equal(expected, runtime.Asked);
        // Trims go with the young collections: the last row expects nine, none for the full one
        // just requested.
        Assert.Equal(expected.Count(g => g == 0), runtime.Trims);
    }

    [Fact]
    public void The_c_heap_is_trimmed_once_a_new_window_size_has_held_not_during_a_drag()
    {
        var runtime = new FakeRuntime();
        var keeper = runtime.Keeper(young: 100, full: 1000);
        // The size the window opens with is no resize, so holding it causes no trim.
        for (int i = 0; i < 30; i++) keeper.Frame(1280, 720);
        Assert.Equal(0, runtime.Trims);

        // Dragging the corner: a new size every frame, no trim until it stops.
        for (int i = 0; i < 30; i++) keeper.Frame(1000 + i, 600);
        Assert.Equal(0, runtime.Trims);
        // 1029 is the width the drag ended on, so the size now holds.
        for (int i = 0; i < 30; i++) keeper.Frame(1029, 600);
        Assert.Equal(1, runtime.Trims);

        keeper.Frame(1920, 1080);
        for (int i = 0; i < HeapKeeper.TrimFramesAfterResize; i++) keeper.Frame(1920, 1080);
        Assert.Equal(2, runtime.Trims);
        Assert.Empty(runtime.Asked);
    }

    [Fact]
    public void A_new_size_is_trimmed_when_the_screen_goes_still_before_it_held_for_its_frames()
    {
        var runtime = new FakeRuntime();
        var keeper = runtime.Keeper(young: 100, full: 1000);
        // Going still before the first frame, or at the first size, must not trim.
        keeper.Idle();
        keeper.Frame(1280, 720);
        keeper.Idle();
        Assert.Equal(0, runtime.Trims);

        keeper.Frame(1600, 900);
        keeper.Frame(1600, 900);
        keeper.Idle();
        Assert.Equal(1, runtime.Trims);
        // Once per size: more still moments, or the frames that follow at that size, trim no more.
        keeper.Idle();
        for (int i = 0; i < 2 * HeapKeeper.TrimFramesAfterResize; i++) keeper.Frame(1600, 900);
        Assert.Equal(1, runtime.Trims);
    }

    [Fact]
    public void New_pictures_start_a_full_collection_even_when_little_is_allocated()
    {
        var runtime = new FakeRuntime();
        var keeper = runtime.Keeper(young: 100, full: 1000);
        keeper.Tick();
        // 300 is short of the upload budget of 500; the next 200 reach it exactly, with Allocated
        // at zero throughout.
        runtime.Uploaded += 300;
        keeper.Tick();
        Assert.Empty(runtime.Asked);
        runtime.Uploaded += 200;
        keeper.Tick();
        Assert.Equal([2], runtime.Asked);

        runtime.FullDone = 1;
        // Uploads count from the last request, so 499 falls one short while the finished
        // collection is swept.
        runtime.Uploaded += 499;
        keeper.Tick();
        Assert.Equal(1, runtime.AfterFull);
        Assert.Equal([2], runtime.Asked);
    }

    [Fact]
    public void Pictures_are_swept_once_after_the_background_collection_has_ended_and_not_before()
    {
        var runtime = new FakeRuntime();
        var keeper = runtime.Keeper(young: 100, full: 1000);
        keeper.Tick();
        runtime.Allocated += 1000;
        keeper.Tick();
        Assert.Equal([2], runtime.Asked);

        // Still running in the background: nothing freed, and no second full collection while it runs.
        runtime.Allocated += 1500;
        // 1500 passes the full budget too, but with a full collection pending only the young one
        // may be asked for.
        keeper.Tick();
        Assert.Equal(0, runtime.AfterFull);
        Assert.Equal([2, 0], runtime.Asked);

        // Once it has ended: swept once; the budget passed meanwhile starts the next one.
        runtime.FullDone = 1;
        keeper.Tick();
        // FullDone has not moved since the previous tick, so neither the sweep nor the request may
        // repeat.
        keeper.Tick();
        Assert.Equal(1, runtime.AfterFull);
        Assert.Equal([2, 0, 2], runtime.Asked);
    }

    [Fact]
    public void The_real_runtime_collects_when_allocation_passes_the_budget()
    {
        int swept = 0;
        var keeper = new HeapKeeper(() => swept++, () => { }) { YoungBytes = 1 << 20, FullBytes = 8 << 20 };
        int young = GC.CollectionCount(0);
        keeper.Tick();
        // Blocks of 256 KiB reach the 1 MiB budget after about 4 rounds and the 8 MiB one after
        // about 32; the limit of 64 ends the loop if no full collection comes.
        for (int i = 0; i < 64 && keeper.FullCollections == 0; i++)
        {
            GC.KeepAlive(new byte[256 << 10]);
            keeper.Tick();
        }
        Assert.True(keeper.YoungCollections > 0);
        Assert.True(GC.CollectionCount(0) > young);
        Assert.Equal(1, keeper.FullCollections);
    }
}
