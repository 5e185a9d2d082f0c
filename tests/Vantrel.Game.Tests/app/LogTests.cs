/*
 * Checks how the Log facade turns values into text, which level its functions write at, and what
 * its switches do. PlatformLog.Capture collects the lines for the length of a test, and the using
 * declaration ends the capture on the way out. LogTests compares the collected lines directly.
 * LogSwitchesTests changes static state of Log and of the console, so it sits in a collection that
 * runs apart and puts the old state back in finally blocks.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests;

public class LogTests
{
    /// <summary>
    /// A null inside the array still counts as a value and leaves empty text before its arrow, as
    /// in "a =&gt;  =&gt; 1.5 =&gt; ", while an empty array gives no text.
    /// </summary>
    [Theory]
    [InlineData(new object?[] { "Load", 3 }, "Load => 3 => ")]
    [InlineData(new object?[] { "a", null, 1.5f }, "a =>  => 1.5 => ")]
    [InlineData(new object?[0], "")]
    public void Information_and_warnings_end_every_value_with_the_arrow_and_stay_off_the_terminal(object?[] values, string expected)
    {
        using var log = PlatformLog.Capture();
        Log.i(values);
        Log.w(values);
        // Log.w also arrives at Info level, so only the prefix tells a warning apart. For the
        // empty array the two lines are "" and "warning: ".
        Assert.Equal(new[] { new LogLine(LogLevel.Info, expected), new LogLine(LogLevel.Info, "warning: " + expected) }, log.Lines);
    }

    [Theory]
    [InlineData(new object?[] { "a", "b" }, "a | b | ")]
    [InlineData(new object?[0], "")]
    public void Errors_end_every_value_with_the_bar(object?[] values, string expected)
    {
        using var log = PlatformLog.Capture();
        Log.e(values);
        Assert.Equal(new[] { new LogLine(LogLevel.Error, expected) }, log.Lines);
    }

    [Theory]
    [InlineData("سامي")]
    [InlineData("لانا")]
    public void Arabic_shaped_for_display_is_logged_in_its_logical_form(string name)
    {
        using var log = PlatformLog.Capture();
        Log.i("seat", name.FixAr(false, false));
        Assert.Equal(new[] { "seat => " + name + " => " }, log.Messages);
    }

    [Theory]
    [InlineData("سامي", "S10")]
    [InlineData("أبو علي", "H13")]
    public void Arabic_inside_plain_text_is_turned_back_alone(string name, string card)
    {
        using var log = PlatformLog.Capture();
        // Only the Arabic run has to change back. The Latin words and the card code after it must
        // keep their order and place.
        Log.i("currentPlayer play " + name.FixAr(false, false) + " " + card);
        Assert.Equal(new[] { "currentPlayer play " + name + " " + card + " => " }, log.Messages);
    }

    [Fact]
    public void A_trix_deal_played_by_the_computer_logs_no_warning()
    {
        using var log = PlatformLog.Capture();
        var h = new Table.TableHarness(12);
        // The turn callback and autoPlay are both set before StartDeal, so the driver is in charge
        // from the first turn and the deal needs no input.
        h.Seats.onPlayerTurn = TableRunSetup.EnsureDriver(h.World, h.Table, h.Seats).Play;
        TableRunSetup.EnsureDriver(h.World, h.Table, h.Seats).autoPlay = true;
        h.StartDeal(KingdomManager.KingdomType.Trix);
        Assert.True(h.RunDeal());
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_lone_missing_value_is_empty_text()
    {
        using var log = PlatformLog.Capture();
        // A bare null is logged as one empty value with its arrow, unlike the empty array above,
        // which logs empty text.
        Log.i(null);
        Assert.Equal(new[] { " => " }, log.Messages);
    }
}

/// <summary>These change the facade's process-wide switches, so they run alone.</summary>
[Collection(nameof(LogSwitchesCollection))]
public class LogSwitchesTests
{
    sealed class FailingAnalytics : IAnalytics
    {
        public void LogEvent(string eventName, string? parameterName, string? parameterValue)
            => throw new InvalidOperationException("analytics down: " + eventName);
    }

    [Fact]
    public void With_debug_off_the_text_functions_write_nothing_but_events_still_go()
    {
        using var log = PlatformLog.Capture();
        Log.isDebug = false;
        try
        {
            Log.i("x");
            Log.w("x");
            Log.e("x");
            Log.Event("StartGame");
        }
        finally
        {
            Log.isDebug = true;
        }
        // The three text calls leave nothing, so the event line is the only one: isDebug does not
        // hold back analytics.
        Assert.Equal(new[] { "analytics: StartGame" }, log.Messages);
    }

    [Fact]
    public void An_analytics_failure_is_written_to_standard_output_and_goes_no_further()
    {
        // Both the analytics sink and the console writer are process-wide, so they are kept here
        // to be put back whatever the event call does.
        var analytics = Log.Analytics;
        var stdout = Console.Out;
        var output = new StringWriter();
        Log.Analytics = new FailingAnalytics();
        Console.SetOut(output);
        try
        {
            Log.Event("GameType", "type", null);
        }
        finally
        {
            Console.SetOut(stdout);
            Log.Analytics = analytics;
        }
        Assert.Equal("analytics down: GameType" + Environment.NewLine, output.ToString());
    }
}

/// <summary>
/// Other collections do not run beside this one. The name must match the one in the Collection
/// attribute above, which nameof ensures.
/// </summary>
[CollectionDefinition(nameof(LogSwitchesCollection), DisableParallelization = true)]
public class LogSwitchesCollection { }
