/*
 * Checks the delay helpers PostDelay, LoopDelay and LoopDelayAfter, which run an action on a
 * component's behalf after some game time. A manual clock drives the world in frames of a chosen
 * length, so the frame on which an action runs can be worked out exactly. Actions append to _runs,
 * and the tests compare the frame numbers found there. Later tests cover what happens to waiting
 * actions when their host is destroyed, deactivated or left behind by a scene change.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests.app;

public class OBJExtTests
{
    sealed class Host : Component { }

    /// <summary>Schedules from its Update on one frame, as the game's objects do.</summary>
    sealed class Scheduler : Component
    {
        /// <summary>
        /// Stays at -1, which matches no frame, until a test picks one.
        /// </summary>
        public int OnFrame = -1;
        public Action<Component>? Schedule;
        protected override void Update()
        {
            if (World.frameCount == OnFrame) Schedule?.Invoke(this);
        }
    }

    const double Frame = 1.0 / 60;

    /// <summary>
    /// Built before the test body runs, so game objects created without naming a world land in this
    /// one. xUnit makes a new class instance for each case, so no time or routine carries over.
    /// </summary>
    readonly World _world = new(new ManualClock());
    /// <summary>
    /// Usually the frame and time of a run, but some tests store a made-up frame number such as -1
    /// to tell which action ran.
    /// </summary>
    readonly List<(int Frame, float Time)> _runs = new();

    Host NewHost(string name = "host") => new GameObject(name).AddComponent<Host>();

    void Record() => _runs.Add((_world.frameCount, _world.time));

    void Seconds(double s, double frame = Frame) => _world.Run(s, frame);

    int[] Frames => _runs.Select(r => r.Frame).ToArray();

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_delay_of_zero_or_less_runs_on_the_next_frame_never_inside_the_call(float delay)
    {
        NewHost().PostDelay(delay, Record);
        // Checked before any frame has passed, so an action run inside the call itself would show
        // here.
        Assert.Empty(_runs);
        Seconds(3 * Frame);
        Assert.Equal([1], Frames);
    }

    [Fact]
    public void A_zero_delay_scheduled_during_an_update_waits_for_the_next_frame()
    {
        var s = new GameObject("s").AddComponent<Scheduler>();
        s.OnFrame = 5;
        // The call comes from within frame 5's Update, so the expected 6 shows that a zero delay
        // does not run later in that same frame.
        s.Schedule = host => host.PostDelay(0, Record);
        Seconds(10 * Frame);
        Assert.Equal([6], Frames);
    }

    /// <summary>
    /// The expected frame is the delay divided by the frame length, rounded up: 0.25 s at 0.1 s a
    /// frame is 2.5 frames, so 3. The 0.3f case guards against rounding error: 0.3f is slightly
    /// more than 0.3, and a strict comparison in double would wait until frame 4.
    /// </summary>
    public static TheoryData<double, float, int> PostDelayCases => new()
    {
        { Frame, 0.5f, 30 },
        { Frame, 0.8f, 48 },
        { Frame, 0.3f * 1.5f, 27 },
        { 0.1, 0.3f, 3 },
        { 0.1, 0.25f, 3 },
        { 1.0 / 30, 2f, 60 },
        { 1.0 / 144, 0.5f, 72 },
    };

    [Theory]
    [MemberData(nameof(PostDelayCases))]
    public void Post_delay_runs_once_at_the_first_frame_that_much_game_time_later(double frame, float delay, int expectedFrame)
    {
        NewHost().PostDelay(delay, Record);
        // Runs a second past the due time, so a second run of the action would be caught.
        Seconds(delay + 1, frame);
        Assert.Equal([expectedFrame], Frames);
    }

    [Theory]
    [InlineData(Frame, new[] { 30, 60, 90 })]
    [InlineData(0.1, new[] { 5, 10, 15 })]
    [InlineData(1.0 / 30, new[] { 15, 30, 45 })]
    public void Loop_delay_runs_every_delay_seconds_from_the_call(double frame, int[] expected)
    {
        NewHost().LoopDelay(0.5f, 3, Record);
        Seconds(3, frame);
        Assert.Equal(expected, Frames);
        // Rounding to three decimals absorbs the small error that builds up when frame times are
        // added.
        Assert.Equal([0.5f, 1f, 1.5f], _runs.Select(r => MathF.Round(r.Time, 3)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Loop_delays_with_no_count_never_run(int count)
    {
        var host = NewHost();
        host.LoopDelay(0.5f, count, Record);
        host.LoopDelayAfter(0.5f, 0.5f, count, Record);
        Seconds(3);
        Assert.Empty(_runs);
        // Not running is not enough: no routine may be left waiting in the world either.
        Assert.Equal(0, _world.Routines.Count);
    }

    [Fact]
    public void Loop_delay_after_waits_first_then_loops()
    {
        // The first run comes after the wait plus one interval, at 1.2 s or frame 72, and the
        // second at 1.4 s or frame 84.
        NewHost().LoopDelayAfter(1f, 0.2f, 2, Record);
        Seconds(3);
        Assert.Equal([72, 84], Frames);
    }

    public enum Loss { Destroy, Deactivate, DeactivateAndReactivate, DeactivateParent }

    [Theory]
    [InlineData(Loss.Destroy)]
    [InlineData(Loss.Deactivate)]
    [InlineData(Loss.DeactivateAndReactivate)]
    [InlineData(Loss.DeactivateParent)]
    public void Losing_the_host_before_the_time_drops_the_action_for_good(Loss loss)
    {
        var parent = new GameObject("parent");
        var host = new GameObject("host", parent.transform).AddComponent<Host>();
        var other = NewHost("other");
        host.PostDelay(0.5f, Record);
        host.LoopDelay(0.2f, 5, Record);
        // A control on a host that is never lost. Its -1 proves that time did pass the due point
        // and that only the lost host's actions were dropped.
        other.PostDelay(0.5f, () => _runs.Add((-1, 0)));
        // Stops at 0.1 s, before the first loop run at 0.2 s, so the host is lost while both of
        // its actions still wait.
        Seconds(0.1);
        switch (loss)
        {
            case Loss.Destroy: _world.Destroy(host.gameObject); break;
            case Loss.Deactivate: host.gameObject.SetActive(false); break;
            // Turned off and on with no frame between, which must still drop the actions.
            case Loss.DeactivateAndReactivate: host.gameObject.SetActive(false); host.gameObject.SetActive(true); break;
            case Loss.DeactivateParent: parent.SetActive(false); break;
        }
        Seconds(0.5);
        // Bringing the host and its parent back after the due time, then running on, shows that
        // the dropped actions do not resume.
        host.gameObject.SetActive(true);
        parent.SetActive(true);
        Seconds(2);
        Assert.Equal([-1], Frames);
    }

    [Fact]
    public void A_scene_change_drops_the_actions_of_scene_objects_and_keeps_those_of_kept_objects()
    {
        _world.AddScene("first", _ => { });
        _world.AddScene("second", _ => { });
        // The first scene must be active before the hosts are made, so that sceneHost belongs to
        // it and goes when it is replaced.
        _world.LoadSceneNow(0);
        var sceneHost = NewHost("scene object");
        var keptHost = NewHost("kept");
        _world.DontDestroyOnLoad(keptHost.gameObject);
        sceneHost.PostDelay(1f, () => _runs.Add((0, 0)));
        keptHost.PostDelay(1f, () => _runs.Add((1, 0)));
        // The change is asked for at 0.5 s, halfway to the two actions due at 1 s. The tag 0 would
        // mean the scene object's action ran, 1 the kept object's.
        keptHost.PostDelay(0.5f, () => _world.LoadScene("second"));
        Seconds(2);
        Assert.Equal("second", _world.ActiveSceneName);
        Assert.Equal([1], Frames);
    }

    [Fact]
    public void An_action_may_schedule_more_actions_which_count_from_when_it_ran()
    {
        var host = NewHost();
        host.PostDelay(0.5f, () =>
        {
            Record();
            host.PostDelay(0.25f, Record);
            host.PostDelay(0, Record);
        });
        Seconds(2);
        // The outer action runs at frame 30. The zero delay follows one frame later at 31, and
        // 0.25 s is 15 frames more, so 45, although it was scheduled first.
        Assert.Equal([30, 31, 45], Frames);
    }
}
