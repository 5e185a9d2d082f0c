/*
 * Checks where PlatformLog sends its lines: to a file in a temporary folder, to standard error, or
 * to both. Console.Error and the log's settings are static, so each test that changes them puts
 * them back in a finally block. The first class covers ordinary writing, level filtering and a
 * path that cannot be opened. The second covers special files and a full disk, using Logging to
 * swap standard error, run an action and return the lines it printed.
 */
namespace Vantrel.Engine.Tests;

/// <summary>The log file is process-wide, so these run alone.</summary>
[Collection(nameof(PlatformLogFileCollection))]
public class PlatformLogFileTests
{
    [Fact]
    public void Lines_are_appended_to_the_file_with_their_level()
    {
        using var dir = new TempFolder();
        bool stderr = PlatformLog.WriteToStandardError;
        PlatformLog.WriteToStandardError = false;
        try
        {
            Assert.True(PlatformLog.OpenFile(dir.Path));
            PlatformLog.Warning("disk nearly full");
            PlatformLog.Info("started");
            // Closing comes before the file is read back below, so the lines are on disk and the
            // file is free.
            PlatformLog.CloseFile();
        }
        finally
        {
            PlatformLog.WriteToStandardError = stderr;
        }
        var lines = File.ReadAllLines(dir.File(PlatformLog.FileName));
        // Only the end is compared, because other text stands before the level.
        Assert.Contains(lines, l => l.EndsWith("WARN  disk nearly full"));
        Assert.Contains(lines, l => l.EndsWith("INFO  started"));
    }

    [Fact]
    public void Standard_error_can_show_only_warnings_while_the_file_keeps_everything()
    {
        using var dir = new TempFolder();
        var stderr = Console.Error;
        var err = new StringWriter();
        Console.SetError(err);
        PlatformLog.StandardErrorLevel = LogLevel.Warning;
        try
        {
            PlatformLog.OpenFile(dir.Path);
            PlatformLog.Info("quiet");
            PlatformLog.Error("loud");
            PlatformLog.CloseFile();
        }
        finally
        {
            PlatformLog.StandardErrorLevel = LogLevel.Info;
            Console.SetError(stderr);
        }
        // The info line is filtered out here, yet the file still receives both lines.
        Assert.Equal("vantrel: error: loud" + Environment.NewLine, err.ToString());
        Assert.Equal(2, File.ReadAllLines(dir.File(PlatformLog.FileName)).Length);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_logging_on_standard_error()
    {
        using var dir = new TempFolder();
        // A regular file stands where a folder is needed, so the path below it cannot be created,
        // whatever rights the user has.
        File.WriteAllText(dir.File("file"), "x");
        var stderr = Console.Error;
        var err = new StringWriter();
        Console.SetError(err);
        try
        {
            Assert.False(PlatformLog.OpenFile(Path.Combine(dir.Path, "file", "logs")));
            Assert.Null(PlatformLog.FilePath);
            PlatformLog.Info("still here");
        }
        finally
        {
            Console.SetError(stderr);
        }
        var lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The failed opening takes one line and the message that follows takes the other.
        Assert.Equal(2, lines.Length);
        Assert.Contains("cannot open log file", lines[0]);
        Assert.Equal("vantrel: still here", lines[1]);
    }
}

[Collection(nameof(PlatformLogFileCollection))]
public class PlatformLogFaultTests
{
    static string[] Logging(Action act)
    {
        var stderr = Console.Error;
        var err = new StringWriter();
        Console.SetError(err);
        try { act(); }
        finally
        {
            // The file is closed while standard error is still redirected, so anything printed on
            // closing is captured too. If the action throws, both are still restored and the
            // exception goes on.
            PlatformLog.CloseFile();
            Console.SetError(stderr);
        }
        return err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [SkippableTheory]
    [InlineData("fifo")]
    [InlineData("/dev/full")]
    [InlineData("/dev/zero")]
    public void A_log_file_that_is_a_special_file_is_refused_in_one_line(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "devices and FIFOs as on Linux");
        using var dir = new TempFolder();
        var path = dir.File(PlatformLog.FileName);
        // The FIFO takes the log's own name; the devices are reached through a symbolic link, so
        // the check has to look at the link's target.
        if (kind == "fifo") SmallDisk.MakeFifo(path);
        else File.CreateSymbolicLink(path, kind);

        var lines = Logging(() =>
        {
            // Opening a FIFO for writing can block until a reader comes. The task and its
            // ten-second limit turn such a hang into a failure.
            var open = Task.Run(() => PlatformLog.OpenFile(dir.Path));
            Assert.True(open.Wait(TimeSpan.FromSeconds(10)), "opening the log hung");
            Assert.False(open.Result);
            PlatformLog.Warning("still here");
        });

        Assert.Equal(2, lines.Length);
        Assert.Contains("not a regular file", lines[0]);
        Assert.Equal("vantrel: warning: still here", lines[1]);
    }

    [SkippableFact]
    public void A_log_on_a_full_disk_says_so_once_and_never_throws()
    {
        // TryMount gives null where the disk cannot be mounted, and the test is then skipped.
        using var disk = SmallDisk.TryMount();
        Skip.If(disk is null, "mounting a small tmpfs needs root");
        PlatformLog.StandardErrorLevel = LogLevel.Warning;
        string[] lines;
        try
        {
            lines = Logging(() =>
            {
                Assert.True(PlatformLog.OpenFile(disk.Path));
                PlatformLog.Info("before");
                disk.Fill();
                // Fifty writes to the full disk must produce a single notice. With the level at
                // Warning, standard error shows only that notice and "after".
                for (int i = 0; i < 50; i++) PlatformLog.Info(new string('x', 2000));
                PlatformLog.Warning("after");
            });
        }
        finally { PlatformLog.StandardErrorLevel = LogLevel.Info; }

        Assert.Equal(2, lines.Length);
        Assert.Contains("stopped working", lines[0]);
        Assert.Equal("vantrel: warning: after", lines[1]);
        // This rules out both the later warning and a broken piece of a line that has lost its
        // label.
        Assert.All(File.ReadAllLines(disk.File(PlatformLog.FileName)), l => Assert.Contains(" INFO  ", l));
    }
}

/// <summary>
/// Both classes above name this collection, so xUnit runs their tests one after another and apart
/// from parallel collections.
/// </summary>
[CollectionDefinition(nameof(PlatformLogFileCollection), DisableParallelization = true)]
public class PlatformLogFileCollection { }
