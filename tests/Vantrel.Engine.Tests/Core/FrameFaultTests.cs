/*
 * Checks what World.Run does when a callback throws. Table puts a throwing component between two
 * counters, so their counts show whether the frame went on past the fault. With a FrameFaulted
 * handler the exception is handed over and counted; without one it leaves Run.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.Core;

public class FrameFaultTests
{
    sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    sealed class Thrower : Component
    {
        /// <summary>
        /// Table sets this once AddComponent has returned, which works because Start waits for the
        /// first frame. Any value but "start" and "update" makes the component harmless.
        /// </summary>
        public string Where = "update";
        protected internal override void Start()
        {
            if (Where == "start") throw new InvalidOperationException("start failed");
        }
        protected internal override void Update()
        {
            if (Where == "update") throw new InvalidOperationException("update failed");
        }
    }

    static (World World, Counter Before, Counter After) Table(string where)
    {
        var world = new World(new ManualClock());
        world.MakeCurrent();
        var before = new GameObject("before").AddComponent<Counter>();
        new GameObject("thrower").AddComponent<Thrower>().Where = where;
        var after = new GameObject("after").AddComponent<Counter>();
        return (world, before, after);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("update")]
    public void With_a_handler_a_throwing_callback_is_reported_and_the_others_run(string where)
    {
        var (world, before, after) = Table(where);
        var faults = new List<Exception>();
        world.FrameFaulted += faults.Add;
        world.Run(0.1, 0.05);
        // Running 0.1 s in steps of 0.05 s gives two frames. Update throws in both, while a Start
        // that threw is not tried again.
        Assert.Equal(where == "start" ? 1 : 2, faults.Count);
        Assert.All(faults, f => Assert.Equal(where + " failed", f.Message));
        Assert.Equal((2, 2), (before.Updates, after.Updates));
        Assert.Equal(faults.Count, world.FrameFaults);
    }

    [Fact]
    public void A_throwing_delayed_action_or_tween_callback_does_not_stop_the_frame()
    {
        var (world, before, after) = Table("none");
        var faults = new List<Exception>();
        world.FrameFaulted += faults.Add;
        var t = new GameObject("moving").transform;
        // The tween is shorter than one step, so it completes during the run and its callback
        // throws once.
        t.DOMove(new System.Numerics.Vector3(1, 0, 0), 0.01f).OnComplete(() => throw new InvalidOperationException("tween"));
        world.Run(0.1, 0.05);
        Assert.Equal("tween", Assert.Single(faults).Message);
        Assert.Equal(2, after.Updates);
    }

    [Fact]
    public void Without_a_handler_the_exception_leaves_the_step()
    {
        var (world, _, _) = Table("update");
        Assert.Throws<InvalidOperationException>(() => world.Run(0.05, 0.05));
    }
}
