/*
 * Attaches the fault notice to a board world, adds a component whose update throws, and runs one
 * second of world time. The checks then cover three results of the same run: the clock kept
 * advancing, the dialog shows the notice, and the captured log holds a limited number of reports.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Board;

public class FaultNoticeTests
{
    sealed class Broken : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void A_throwing_frame_callback_shows_one_short_notice_logs_its_trace_to_the_file_and_the_game_goes_on()
    {
        var f = new BoardFixture();
        FaultNotice.Attach(f.World);
        using var log = PlatformLog.Capture();
        new GameObject(f.World, "broken").AddComponent<Broken>();
        double before = f.World.time;
        f.Run(1.0);

        Assert.True(f.World.time > before + 0.9);
        Assert.True(f.Dialog.isShown);
        Assert.Equal(FaultNotice.Text.FixAr(false, false), f.Dialog.message.text);
        var traces = log.Lines.Where(l => l.Message.Contains("   at ", StringComparison.Ordinal)).ToList();
        // Broken throws on each update, so the count matches TracesLogged through a cap, not
        // through the number of failures.
        Assert.Equal(FaultNotice.TracesLogged, traces.Count);
        Assert.All(traces, l => Assert.Equal(LogLevel.Info, l.Level));
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error && l.Message.StartsWith("a frame callback failed", StringComparison.Ordinal)).ToList();
        Assert.Equal(FaultNotice.TracesLogged, errors.Count);
        // The error entry stays on one line; the stack trace goes out separately at Info level.
        Assert.All(errors, l => Assert.DoesNotContain('\n', l.Message));
        Assert.Single(log.Lines, l => l.Message.StartsWith("frame callbacks keep failing", StringComparison.Ordinal));
    }
}
