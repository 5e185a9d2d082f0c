/*
 * Checks World.SecondsUntilDue, which is zero when the next frame is needed at once and infinite
 * when nothing pending has a due time. One test sets up a single situation per case, the other
 * uses the value to move the clock in long jumps. The coroutines they start hang on an empty Host
 * component.
 */
using System.Collections;
using System.Numerics;

namespace Vantrel.Engine.Tests.Core;

/// <summary>What a still window may sleep for: the world's next due piece of work, from each kind of pending work.</summary>
public class PendingWorkTests
{
    sealed class Host : Component { }

    public static TheoryData<string, double> Cases => new()
    {
        { "nothing", double.PositiveInfinity },
        { "wait 2 s", 2.0 },
        { "wait 2 s and 0.5 s", 0.5 },
        { "next frame", 0 },
        { "wait until", double.PositiveInfinity },
        { "running tween", 0 },
        { "tween delayed 1.5 s", 1.5 },
        { "wake in 3 s", 3.0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Due_time_comes_from_the_soonest_pending_work(string work, double expected)
    {
        var world = new World(new ManualClock());
        var host = new GameObject("host").AddComponent<Host>();
        // One frame passes first, so the host is already running when the case adds its work.
        world.Run(1.0 / 60);
        switch (work)
        {
            case "wait 2 s": host.StartCoroutine(Wait(2)); break;
            case "wait 2 s and 0.5 s": host.StartCoroutine(Wait(2)); host.StartCoroutine(Wait(0.5f)); break;
            case "next frame": host.StartCoroutine(Frames()); break;
            // A condition has no due time, so it leaves the answer infinite.
            case "wait until": host.StartCoroutine(Until()); break;
            case "running tween": host.transform.DOMove(Vector3.One, 1f); world.Run(1.0 / 60); break;
            // The extra frame uses up part of the delay, so 1.5 becomes about 1.483.
            case "tween delayed 1.5 s": host.transform.DOMove(Vector3.One, 1f).SetDelay(1.5f); world.Run(1.0 / 60); expected -= 1.0 / 60; break;
            case "wake in 3 s": world.WakeIn(3); break;
        }
        Assert.Equal(expected, world.SecondsUntilDue, 2);
    }

    [Fact]
    public void A_timed_wait_comes_due_after_one_long_step_and_a_wake_up_is_forgotten_once_passed()
    {
        var world = new World(new ManualClock());
        var host = new GameObject("host").AddComponent<Host>();
        bool done = false;
        host.StartCoroutine(Flag(() => done = true, 2));
        world.WakeIn(1);
        var clock = (ManualClock)world.Clock;
        clock.Advance(world.SecondsUntilDue);
        world.Step();
        // The wake-up at 1 s has passed and been dropped, leaving the wait at 2 s, one second
        // away.
        Assert.Equal(1.0, world.SecondsUntilDue, 2);
        // The extra millisecond carries the clock past the due time, so rounding cannot leave the
        // wait unfinished.
        clock.Advance(world.SecondsUntilDue + 0.001);
        world.Step();
        Assert.True(done);
        Assert.Equal(double.PositiveInfinity, world.SecondsUntilDue);
    }

    static IEnumerator Wait(float seconds) { yield return new WaitForSeconds(seconds); }
    static IEnumerator Frames() { while (true) yield return null; }
    static IEnumerator Until() { yield return new WaitUntil(() => false); }
    static IEnumerator Flag(Action set, float seconds) { yield return new WaitForSeconds(seconds); set(); }
}
