/*
 * Checks the start-up sequence of AnalyticsInit: push set-up, the permission question, the
 * dependency check, and then the user's identity. One Recorder stands in for both the analytics
 * and the push service, so calls to the two land in a single ordered queue. Start wires it into a
 * world and steps once; the tests then await init.Started before they compare the order. The
 * permission answer is a separate task that the start-up does not wait for.
 */
using System.Collections.Concurrent;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Services;

public sealed class AnalyticsInitTests
{
    /// <summary>Writes down every call, with the thread it came on; the dependency check answers on a worker thread.</summary>
    sealed class Recorder(DependencyStatus status) : IAnalytics, IPushService
    {
        /// <summary>
        /// Calls arrive from the test's thread and from worker threads, hence the concurrent queue.
        /// The flag records whether the caller was a pool thread.
        /// </summary>
        public readonly ConcurrentQueue<(string Call, bool Worker)> Calls = new();
        /// <summary>
        /// Granted at once by default; a test can replace it with a task it completes later.
        /// </summary>
        public Func<Task<bool>> Permission = () => Task.FromResult(true);

        void Add(string call) => Calls.Enqueue((call, Thread.CurrentThread.IsThreadPoolThread));

        public void Initialize(string appId) => Add("push.init " + appId);
        public Task<bool> RequestPermissionAsync(bool settingsFallback)
        {
            Add("push.ask " + settingsFallback);
            return Permission();
        }
        public void Notify(string title, string body) => Add("push.notify");

        public void LogEvent(string eventName, string? parameterName, string? parameterValue) => Add("event " + eventName);
        public void SetAnalyticsCollectionEnabled(bool enabled) => Add("enable " + enabled);
        public Task<DependencyStatus> CheckAndFixDependenciesAsync()
        {
            // Recorded before the task starts, so the check keeps its place in the order and
            // carries the caller's thread.
            Add("check");
            return Task.Run(async () =>
            {
                // The delay keeps the answer open after the call returns, which leaves the first
                // test time to log an event ahead of the identity calls.
                await Task.Delay(20);
                return status;
            });
        }
        public void SetUserProperty(string name, string? value) => Add("property " + name + "=" + value);
        public void SetUserId(string? userId) => Add("user " + userId);
        public void SetSessionTimeoutDuration(TimeSpan timeout) => Add("timeout " + timeout.TotalMinutes);

        public string[] Names => Calls.Select(c => c.Call).ToArray();
    }

    static (World World, AnalyticsInit Init) Start(Recorder recorder, Action<Prefs>? settings = null)
    {
        var world = new World(new ManualClock());
        // Settings have to be written before the step, since the start code reads the push app id
        // from them.
        settings?.Invoke(world.Prefs);
        GameServices.Use(world, new GameServices { Push = recorder });
        var init = AnalyticsInit.AddTo(world);
        // The recorder must replace the analytics before the step below runs the start code.
        init.analytics = recorder;
        world.Step();
        return (world, init);
    }

    [Fact]
    public async Task Start_runs_in_order_and_the_identity_is_set_on_a_worker_thread_once_the_check_answers()
    {
        var recorder = new Recorder(DependencyStatus.Available);
        using var log = PlatformLog.Capture();
        var (_, init) = Start(recorder, p => p.SetString(ServiceSettings.PushAppIdKey, "app-42"));
        // Events go out at once, whether or not the check has answered.
        recorder.LogEvent("GameType", "Kingdoms", null);
        // The limit turns a start-up that never finishes into a failed test instead of a hang.
        await init.Started!.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal(
        [
            "push.init app-42", "push.ask True", "enable True", "check", "event GameType",
            "enable True", "enable True", "property sign_up_method=Google", "user uber_user_510", "timeout 30",
        ], recorder.Names);
        // The first five calls belong to the start and the test's own event; those after them
        // follow the check's answer and must come from pool threads.
        Assert.All(recorder.Calls.Skip(5), c => Assert.True(c.Worker, c.Call + " ran on a worker thread"));
        Assert.Equal(["Enabling data collection. => ", "Set user properties. => "], log.Messages.Where(m => m.StartsWith("Enabling", StringComparison.Ordinal) || m.StartsWith("Set user", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_missing_dependency_is_logged_and_leaves_the_identity_unset()
    {
        var recorder = new Recorder(DependencyStatus.UnavailableOther);
        using var log = PlatformLog.Capture();
        var (_, init) = Start(recorder);
        await init.Started!.WaitAsync(TimeSpan.FromSeconds(5));

        // With no id in the settings, push starts with vantrel-desktop. After the failed check one
        // more enable call follows, but no property, user or timeout.
        Assert.Equal(["push.init vantrel-desktop", "push.ask True", "enable True", "check", "enable True"], recorder.Names);
        Assert.Equal(["Could not resolve all analytics dependencies: UnavailableOther"], log.MessagesAt(LogLevel.Error));
    }

    public static TheoryData<string, string?> PermissionAnswers => new()
    {
        { "granted", "Notification permission accepeted => " },
        { "denied", "Notification permission denied => " },
        { "failed", null },
    };

    [Theory]
    [MemberData(nameof(PermissionAnswers))]
    public async Task The_permission_answer_is_logged_when_it_arrives_and_a_failure_ends_it_quietly(string answer, string? line)
    {
        var recorder = new Recorder(DependencyStatus.Available);
        // Left open on purpose, so Started can only complete if the start-up does not wait for the
        // permission.
        var pending = new TaskCompletionSource<bool>();
        recorder.Permission = () => pending.Task;
        using var log = PlatformLog.Capture();
        var (world, init) = Start(recorder);
        await init.Started!.WaitAsync(TimeSpan.FromSeconds(5));
        // The start-up did not wait for the answer.
        Assert.Contains("timeout 30", recorder.Names);

        if (answer == "failed") pending.SetException(new InvalidOperationException("no notifier"));
        else pending.SetResult(answer == "granted");
        world.Step();
        // The line may be written after the step, so the log is polled: up to 100 times 50 ms,
        // ending at the first match. When no line is expected, the loop runs its full 100 rounds
        // of 3 ms to give an unwanted one time to appear.
        for (int i = 0; i < 100 && !log.Messages.Any(m => m.StartsWith("Notification", StringComparison.Ordinal)); i++)
            await Task.Delay(line is null ? 3 : 50);

        var lines = log.Messages.Where(m => m.StartsWith("Notification", StringComparison.Ordinal)).ToArray();
        Assert.Equal(line is null ? [] : [line], lines);
    }
}
