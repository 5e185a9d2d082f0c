/*
 * Checks PlatformLog.Capture, which collects the lines its own thread logs, and LogFile, which
 * keeps a file near a size limit by moving it to a ".1" copy. Captures nest, and the innermost one
 * takes the line. The file tests work in a temporary folder with a limit of 200 bytes.
 */
namespace Vantrel.Engine.Tests;

public class PlatformLogTests
{
    [Fact]
    public void A_capture_sees_this_threads_lines_with_their_levels_and_nests()
    {
        using var outer = PlatformLog.Capture();
        PlatformLog.Info("one");
        using (var inner = PlatformLog.Capture())
        {
            PlatformLog.Warning("two");
            Assert.Equal(new[] { new LogLine(LogLevel.Warning, "two") }, inner.Lines);
        }
        PlatformLog.Error("three");
        // "two" is absent, since the inner capture took it; "three" arrives because disposing the
        // inner one hands logging back.
        Assert.Equal(new[] { new LogLine(LogLevel.Info, "one"), new LogLine(LogLevel.Error, "three") }, outer.Lines);
    }

    [Fact]
    public void Lines_logged_on_another_thread_are_not_captured_here()
    {
        using var capture = PlatformLog.Capture();
        var other = new Thread(() =>
        {
            // This thread's own capture takes the line, and Join below makes sure it was logged
            // before the check.
            using var own = PlatformLog.Capture();
            PlatformLog.Info("elsewhere");
        });
        other.Start();
        other.Join();
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void The_file_grows_to_its_limit_then_starts_over_keeping_one_old_copy()
    {
        using var dir = new TempFolder();
        using (var file = LogFile.Open(dir.Path, PlatformLog.FileName, maxBytes: 200, out _)!)
        {
            // Each line has 18 characters. With a one-byte newline, 11 lines make 209 bytes and
            // the file is moved aside, so 30 lines move it twice and leave 8 in the current file.
            for (int i = 0; i < 30; i++) Assert.True(file.Append($"line {i:D2} of the log", out _));
        }
        string current = dir.File(PlatformLog.FileName);
        string old = current + ".1";
        Assert.True(File.Exists(old));
        Assert.True(new FileInfo(current).Length < 200);
        // The line that crosses the limit stays whole, so the old copy ends a little above 200.
        Assert.True(new FileInfo(old).Length is >= 200 and < 230);
        Assert.EndsWith("line 29 of the log", File.ReadAllLines(current).Last());
    }

    [Fact]
    public void An_oversized_file_from_an_earlier_run_is_moved_aside_on_open()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(PlatformLog.FileName), new string('x', 500));
        using (var file = LogFile.Open(dir.Path, PlatformLog.FileName, maxBytes: 200, out _)!) file.Append("fresh", out _);
        Assert.Equal(new[] { "fresh" }, File.ReadAllLines(dir.File(PlatformLog.FileName)));
        Assert.Equal(500, new FileInfo(dir.File(PlatformLog.FileName + ".1")).Length);
    }
}
