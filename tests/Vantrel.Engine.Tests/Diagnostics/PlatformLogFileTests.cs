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
            PlatformLog.CloseFile();
        }
        finally
        {
            PlatformLog.WriteToStandardError = stderr;
        }
        var lines = File.ReadAllLines(dir.File(PlatformLog.FileName));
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
        Assert.Equal("vantrel: error: loud" + Environment.NewLine, err.ToString());
        Assert.Equal(2, File.ReadAllLines(dir.File(PlatformLog.FileName)).Length);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_logging_on_standard_error()
    {
        using var dir = new TempFolder();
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
        Assert.Equal(2, lines.Length);
        Assert.Contains("cannot open log file", lines[0]);
        Assert.Equal("vantrel: still here", lines[1]);
    }
}

[CollectionDefinition(nameof(PlatformLogFileCollection), DisableParallelization = true)]
public class PlatformLogFileCollection { }
