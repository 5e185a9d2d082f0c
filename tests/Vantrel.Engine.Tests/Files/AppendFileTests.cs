/*
 * Tests AppendFile on real files: each append must land as whole lines at the file's present end,
 * and a failure comes back as false with a problem text. Open gives no file but a problem when it
 * declines a path; an open file takes appends until it is disposed. The cases disturb the file
 * between or during appends with a torn last line, a full disk, a second writer, a truncation or a
 * symbolic link, then read it back through its path.
 */
using System.Text;

namespace Vantrel.Engine.Tests;

public sealed class AppendFileTests
{
    /// <summary>
    /// Only the third case needs a newline put in first: its text stops in the middle of a line,
    /// and the torn piece stays as a line of its own.
    /// </summary>
    [Theory]
    [InlineData("", "{\"a\":1}\n")]
    [InlineData("{\"game\":1}\n", "{\"game\":1}\n{\"a\":1}\n")]
    [InlineData("{\"game\":1}\n{\"gam", "{\"game\":1}\n{\"gam\n{\"a\":1}\n")]
    public void An_append_starts_on_a_line_of_its_own(string before, string after)
    {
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

        // Whatever part of these 32 KiB reaches the full disk has to be taken back, since the file
        // must then read just "first".
        var big = Encoding.UTF8.GetBytes(new string('x', 32 * 1024) + "\n");
        Assert.False(file.Append(big, out var problem));
        Assert.NotNull(problem);
        Assert.Equal("first\n", File.ReadAllText(path));

        // The same open file is used again, so a failed append must not leave it unusable.
        disk.Free();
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
        // The second call checks that disposing twice does no harm.
        file.Dispose();

        Assert.False(file.Append("two\n"u8, out var problem));
        Assert.Equal("the file is closed", problem);
        Assert.Equal("one\n", File.ReadAllText(path));
    }

    [Fact]
    public void Two_writers_at_once_keep_every_line_whole()
    {
        using var dir = new TempFolder();
        var path = dir.File("shared.jsonl");
        const int Lines = 2000;

        void Write(char who)
        {
            // Each writer opens the path for itself, so no lock inside a single AppendFile object
            // could keep the two apart.
            using var file = AppendFile.Open(path, out _)!;
            // One letter fills the whole line, so a line mixed from both writers fails the pattern
            // below.
            var line = Encoding.UTF8.GetBytes($"{{\"w\":\"{new string(who, 100)}\"}}\n");
            for (int i = 0; i < Lines; i++) Assert.True(file.Append(line, out _));
        }
        Parallel.Invoke(() => Write('a'), () => Write('b'));

        var lines = File.ReadAllLines(path);
        Assert.Equal(2 * Lines, lines.Length);
        Assert.All(lines, l => Assert.Matches("^\\{\"w\":\"(a{100}|b{100})\"\\}$", l));
    }

    [Fact]
    public void A_file_truncated_while_open_is_appended_to_at_its_new_end()
    {
        using var dir = new TempFolder();
        var path = dir.File("vantrel.log");
        using var file = AppendFile.Open(path, out _)!;
        // A hundred lines of 25 bytes put the end at 2500. A writer that kept that offset after
        // the truncation would leave a hole of zero bytes before "after".
        for (int i = 0; i < 100; i++) Assert.True(file.Append("an early line of the log\n"u8, out _));

        // What log rotation by copy and truncate does.
        using (new FileStream(path, FileMode.Truncate, FileAccess.Write, FileShare.ReadWrite)) { }
        Assert.True(file.Append("after\n"u8, out _));

        Assert.Equal("after\n", File.ReadAllText(path));
        Assert.Equal(6, file.Length);
    }

    [Theory]
    [InlineData(false, "it is a symbolic link; it is left alone")]
    [InlineData(true, null)]
    public void A_symbolic_link_is_appended_through_only_when_allowed(bool followLink, string? expected)
    {
        using var dir = new TempFolder();
        var target = dir.File("elsewhere.txt");
        File.WriteAllText(target, "kept\n");
        var link = dir.File("analytics.jsonl");
        File.CreateSymbolicLink(link, target);

        using var file = AppendFile.Open(link, out var problem, followLink);

        Assert.Equal(expected, problem);
        Assert.Equal(followLink, file is not null);
        // When the link is refused there is no file, and the target must keep its text.
        file?.Append("added\n"u8, out _);
        Assert.Equal(followLink ? "kept\nadded\n" : "kept\n", File.ReadAllText(target));
        // The link must still be a link, not replaced by an ordinary file.
        Assert.NotNull(new FileInfo(link).LinkTarget);
    }
}
