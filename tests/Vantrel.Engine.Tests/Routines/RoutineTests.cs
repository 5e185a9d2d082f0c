/*
 * Checks when routines start, resume and end, measured in frames of a world driven by a manual
 * clock. Most tests start a routine through a Host, advance _world with Step, and compare _log,
 * where Steps writes entries such as "a1@1" for step 1 of routine a in frame 1. Code up to the
 * first yield runs inside StartCoroutine, at frame 0 when no frame has run yet. The world and the
 * log are fields, and xUnit makes a new instance for each test, so no routine leaks from one test
 * into another.
 */
using System.Collections;

namespace Vantrel.Engine.Tests.Routines;

public class RoutineTests
{
    sealed class Host : Component { }

    /// <summary>Starts a routine from its Update on a chosen frame, the way game code does.</summary>
    sealed class Starter : Component
    {
        public int OnFrame;
        public Func<IEnumerator>? Body;
        protected internal override void Update()
        {
            // Body is called here and not earlier, so each start gets a fresh enumerator.
            if (World.frameCount == OnFrame && Body is not null) StartCoroutine(Body());
        }
    }

    readonly World _world = new(new ManualClock());
    readonly List<string> _log = new();

    /// <summary>
    /// No world is passed, yet the tests rely on the object joining _world, since Step has to
    /// advance its routines.
    /// </summary>
    Host NewHost(string name = "host") => new GameObject(name).AddComponent<Host>();

    /// <summary>
    /// Converts a frame count to seconds at 60 frames a second, so Step(3) runs three frames.
    /// </summary>
    void Step(int frames = 1) => _world.Run(frames / 60.0);

    /// <summary>
    /// Logs once per step and once more at the end, so a count of 2 needs two resumes: a0@0, a1@1,
    /// aend@2.
    /// </summary>
    IEnumerator Steps(string tag, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _log.Add($"{tag}{i}@{_world.frameCount}");
            yield return null;
        }
        _log.Add($"{tag}end@{_world.frameCount}");
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_yield_and_then_once_a_frame()
    {
        var c = NewHost().StartCoroutine(Steps("a", 2));
        Assert.Equal(["a0@0"], _log);
        Assert.True(c.IsRunning);
        Step(3);
        Assert.Equal(["a0@0", "a1@1", "aend@2"], _log);
        Assert.False(c.IsRunning);
        Assert.Equal(0, _world.Routines.Count);
    }

    [Fact]
    public void A_routine_started_in_an_update_resumes_on_the_next_frame_not_later_in_the_same_one()
    {
        var starter = new GameObject("s").AddComponent<Starter>();
        starter.OnFrame = 2;
        starter.Body = () => Steps("u", 1);
        Step(4);
        // Frame 2 must hold only the first step. If routines started in Update were also resumed
        // later in that frame, the end would read "uend@2".
        Assert.Equal(["u0@2", "uend@3"], _log);
    }

    /// <summary>
    /// Each row is frame length, wait and expected frame. Zero, negative and very short waits still
    /// take one frame, and 0.35 at 0.1 a frame rounds up to 4. The 0.3 row guards against rounding:
    /// 0.3f is slightly more than 0.3 as a double, so an exact comparison could slip to frame 4.
    /// </summary>
    public static TheoryData<double, float, int> SecondsCases => new()
    {
        { 1.0 / 60, 0.5f, 30 },
        { 1.0 / 60, 1.5f, 90 },
        { 1.0 / 60, 0f, 1 },
        { 1.0 / 60, -2f, 1 },
        { 1.0 / 60, 0.01f, 1 },
        { 0.1, 0.3f, 3 },
        { 0.1, 0.35f, 4 },
        { 1.0 / 144, 1f, 144 },
        { 1.0 / 30, 2f / 3, 20 },
    };

    [Theory]
    [MemberData(nameof(SecondsCases))]
    public void Wait_for_seconds_resumes_at_the_first_frame_that_much_game_time_later(double frame, float seconds, int expectedFrame)
    {
        // Stays -1 until the wait ends, which also serves as the stop condition for RunUntil.
        int resumed = -1;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(seconds);
            resumed = _world.frameCount;
        }
        NewHost().StartCoroutine(Body());
        _world.RunUntil(() => resumed >= 0, 5, frame);
        Assert.Equal(expectedFrame, resumed);
    }

    [Fact]
    public void Wait_for_seconds_counts_game_time_so_a_clamped_stall_does_not_skip_ahead()
    {
        _world.MaxDeltaTime = 0.1f;
        var clock = (ManualClock)_world.Clock;
        int resumed = -1;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(0.25f);
            resumed = _world.frameCount;
        }
        NewHost().StartCoroutine(Body());
        // The five-second stall counts as only 0.1 of game time, so the wait of 0.25 is not over
        // after this frame. Two more frames of 0.1 bring the total to 0.3, hence frame 3;
        // unclamped time would have ended it at frame 1.
        clock.Advance(5);
        _world.Step();
        Assert.Equal(-1, resumed);
        _world.Run(0.2, 0.1);
        Assert.Equal(3, resumed);
    }

    [Fact]
    public void Wait_until_and_wait_while_check_their_condition_from_the_next_frame()
    {
        bool open = true;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => open);
            _log.Add($"until@{_world.frameCount}");
            yield return new WaitWhile(() => open);
            _log.Add($"while@{_world.frameCount}");
        }
        NewHost().StartCoroutine(Body());
        // The condition already holds, but it is not looked at until the next frame.
        Assert.Empty(_log);
        Step(3);
        open = false;
        Step();
        // The second wait begins in frame 1 and lasts while open is true. That is cleared after
        // frame 3, so frame 4 is the first to see it.
        Assert.Equal(["until@1", "while@4"], _log);
    }

    [Fact]
    public void A_nested_routine_runs_inline_and_its_parent_carries_on_when_it_ends()
    {
        IEnumerator Outer()
        {
            _log.Add("outer");
            yield return Steps("in", 1);
            _log.Add($"back@{_world.frameCount}");
        }
        NewHost().StartCoroutine(Outer());
        Assert.Equal(["outer", "in0@0"], _log);
        Step(2);
        // The parent carries on in the very frame its child ends, without losing a frame at the
        // hand-over.
        Assert.Equal(["outer", "in0@0", "inend@1", "back@1"], _log);
    }

    [Fact]
    public void Yielding_a_routine_handle_waits_for_that_routine_to_end()
    {
        var host = NewHost();
        var inner = host.StartCoroutine(Steps("x", 3));
        IEnumerator Waiter()
        {
            yield return inner;
            _log.Add($"after@{_world.frameCount}");
        }
        host.StartCoroutine(Waiter());
        Step(2);
        Assert.DoesNotContain(_log, l => l.StartsWith("after"));
        Step(3);
        Assert.Equal("xend@3", _log[3]);
        // Only the order is fixed here: the waiter continues after "xend@3" and within the five
        // frames run, but its exact frame is left open.
        Assert.StartsWith("after@", _log[4]);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# does not allow to be
    /// less accessible.
    /// </summary>
    public enum Loss { Destroy, DestroyImmediate, Deactivate, DeactivateAndReactivate, DeactivateParent, DestroyComponent }

    [Theory]
    [InlineData(Loss.Destroy)]
    [InlineData(Loss.DestroyImmediate)]
    [InlineData(Loss.Deactivate)]
    [InlineData(Loss.DeactivateAndReactivate)]
    [InlineData(Loss.DeactivateParent)]
    [InlineData(Loss.DestroyComponent)]
    public void A_routine_is_dropped_not_paused_when_its_host_dies_or_goes_inactive(Loss loss)
    {
        var parent = new GameObject("parent");
        var host = new GameObject("host", parent.transform).AddComponent<Host>();
        // A hundred steps keep the routine from ending by itself within the five frames run, so
        // only the loss can stop it.
        var c = host.StartCoroutine(Steps("r", 100));
        Step(2);
        switch (loss)
        {
            case Loss.Destroy: _world.Destroy(host.gameObject); break;
            case Loss.DestroyImmediate: _world.DestroyImmediate(host.gameObject); break;
            case Loss.Deactivate: host.gameObject.SetActive(false); break;
            // Reactivating at once, with no frame between, shows that the routine is dropped at
            // the moment of deactivation and not at the next frame's check.
            case Loss.DeactivateAndReactivate: host.gameObject.SetActive(false); host.gameObject.SetActive(true); break;
            case Loss.DeactivateParent: parent.SetActive(false); break;
            case Loss.DestroyComponent: _world.Destroy(host); break;
        }
        // Taken straight after the loss, so even one last resume in the following frame would fail
        // the test.
        int before = _log.Count;
        Step(3);
        Assert.Equal(before, _log.Count);
        Assert.False(c.IsRunning);
        Assert.Equal(0, _world.Routines.Count);
    }

    [Fact]
    public void A_routine_started_on_an_inactive_host_never_runs()
    {
        var host = NewHost();
        host.gameObject.SetActive(false);
        var c = host.StartCoroutine(Steps("r", 1));
        // Not even the part before the first yield ran, and activating the host later does not
        // start it. The caller still gets a handle, which reports that it is not running.
        host.gameObject.SetActive(true);
        Step(2);
        Assert.Empty(_log);
        Assert.False(c.IsRunning);
    }

    [Fact]
    public void Disabling_the_host_component_alone_keeps_its_routines()
    {
        var host = NewHost();
        host.StartCoroutine(Steps("r", 2));
        host.enabled = false;
        Step(2);
        Assert.Equal(["r0@0", "r1@1", "rend@2"], _log);
    }

    [Fact]
    public void Stop_and_stop_all_end_routines_including_a_routine_that_stops_itself()
    {
        var a = NewHost("a");
        var b = NewHost("b");
        var one = a.StartCoroutine(Steps("one", 10));
        a.StartCoroutine(Steps("two", 10));
        b.StartCoroutine(Steps("other", 10));
        IEnumerator Quitter()
        {
            yield return null;
            // Stops the routine that is making the call. The current stretch still runs to its
            // next yield, but it must not be resumed after that.
            b.StopAllCoroutines();
            yield return null;
            _log.Add("not reached");
        }
        b.StartCoroutine(Quitter());
        a.StopCoroutine(one);
        Step();
        Assert.False(one.IsRunning);
        Assert.DoesNotContain("not reached", _log);
        a.StopAllCoroutines();
        // Cleared so that anything still alive would show in the next two frames, the last line of
        // Quitter included.
        _log.Clear();
        Step(2);
        Assert.Empty(_log);
        Assert.Equal(0, _world.Routines.Count);
    }

    [Fact]
    public void A_routine_that_throws_ends_and_the_others_keep_running()
    {
        var host = NewHost();
        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var bad = host.StartCoroutine(Faulty());
        host.StartCoroutine(Steps("ok", 3));
        // The exception reaches the caller of Run, and the frame it was thrown in counts as frame
        // 1.
        Assert.Throws<InvalidOperationException>(() => Step());
        Assert.False(bad.IsRunning);
        Step(3);
        // Three resumes would normally end this routine at frame 3. The exception cut frame 1
        // short before its turn, so its steps fall in frames 2, 3 and 4.
        Assert.Contains("okend@4", _log);
    }
}
