/*
 * Checks appending to a line-based file: where a new line starts, what a failed write leaves, and
 * what a closed file answers. Each test opens a file through AppendFile, appends bytes, and reads
 * the text back from disk to compare it whole. Problems come back as text through an out
 * parameter, with no exception expected.
 */
using System.Text;

namespace Vantrel.Engine.Tests;

public sealed class AppendFileTests
{
    [Theory]
    [InlineData("", "{\"a\":1}\n")]
    [InlineData("{\"game\":1}\n", "{\"game\":1}\n{\"a\":1}\n")]
    [InlineData("{\"game\":1}\n{\"gam", "{\"game\":1}\n{\"gam\n{\"a\":1}\n")]
    public void An_append_starts_on_a_line_of_its_own(string before, string after)
    {
        // The third case ends in half a line without a newline. One is put in first, so the broken
        // line stays as it was and the new record remains readable.
        using var dir = new TempFolder();
        var path = dir.File("r.jsonl");
        File.WriteAllText(path, before);

        using (var file = AppendFile.Open(path, out var problem))
        {
            Assert.Null(problem);
            Assert.True(file!.Append("{\"a\":1}\n"u8, out _));
        }

        Assert.Equal(after, File.ReadAllText(path));
    }

    [SkippableFact]
    public void A_failed_append_leaves_no_partial_line_and_later_ones_still_work()
    {
        using var disk = SmallDisk.TryMount();
        Skip.If(disk is null, "mounting a small tmpfs needs root");
        var path = disk.File("r.jsonl");
        using var file = AppendFile.Open(path, out _)!;
        Assert.True(file.Append("first\n"u8, out _));
        disk.Fill();

        // Larger than the space left after Fill, so the write cannot complete.
        var big = Encoding.UTF8.GetBytes(new string('x', 32 * 1024) + "\n");
        Assert.False(file.Append(big, out var problem));
        Assert.NotNull(problem);
        // Whatever part of the big line reached the disk has been taken off again.
        Assert.Equal("first\n", File.ReadAllText(path));

        disk.Free();
        // The same open file is used, so a failure must not make it unusable.
        Assert.True(file.Append("second\n"u8, out _));
        Assert.Equal("first\nsecond\n", File.ReadAllText(path));
    }

    [Fact]
    public void Closing_writes_nothing_and_a_closed_file_refuses_politely()
    {
        using var dir = new TempFolder();
        var path = dir.File("log");
        var file = AppendFile.Open(path, out _)!;
        Assert.True(file.Append("one\n"u8, out _));
        file.Dispose();
        // Disposing twice must be harmless.
        file.Dispose();

        Assert.False(file.Append("two\n"u8, out var problem));
        Assert.Equal("the file is closed", problem);
        Assert.Equal("one\n", File.ReadAllText(path));
    }
}
