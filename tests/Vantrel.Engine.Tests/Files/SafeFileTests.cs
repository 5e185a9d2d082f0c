/*
 * Checks whole-file reading, writing and setting aside, mostly in a throwaway folder and once on a
 * small disk that can be filled. Writes go to a temporary file beside the target that is then
 * renamed over it, so many tests also list the folder to prove that nothing extra stays. Write and
 * CheckWritable return null for success and a problem text otherwise. The second class follows one
 * interrupted write through to the preferences that read the file next.
 */
using System.Text;

namespace Vantrel.Engine.Tests;

public sealed class SafeFileTests
{
    /// <summary>
    /// These are names for Special, which turns a kind into a real path; the two device names are
    /// already paths.
    /// </summary>
    public static TheoryData<string> SpecialFiles() => new() { "fifo", "/dev/null", "/dev/zero", "link-to-dev-zero" };

    /// <summary>
    /// The pipe and the link are created inside the temporary folder and go away with it. The link
    /// checks that the target is judged, not the link itself.
    /// </summary>
    static string Special(TempFolder dir, string kind)
    {
        switch (kind)
        {
            case "fifo":
                var fifo = dir.File("fifo");
                SmallDisk.MakeFifo(fifo);
                return fifo;
            case "link-to-dev-zero":
                var link = dir.File("link");
                File.CreateSymbolicLink(link, "/dev/zero");
                return link;
            default:
                return kind;
        }
    }

    [SkippableTheory]
    [MemberData(nameof(SpecialFiles))]
    public void Special_files_are_neither_read_nor_replaced(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "devices and FIFOs as on Linux");
        using var dir = new TempFolder();
        var path = Special(dir, kind);

        Assert.Equal(FileKind.Special, SafeFile.KindOf(path));
        // Opening a pipe with no writer can block and /dev/zero has no end, so the kind must be
        // known before any reading starts.
        Assert.Null(SafeFile.ReadAll(path, out var readProblem));
        Assert.Contains("not a regular file", readProblem);
        Assert.Contains("not a regular file", SafeFile.Write(path, "x"u8));
        Assert.Contains("not a regular file", SafeFile.CheckWritable(path));
        Assert.Null(AppendFile.Open(path, out var appendProblem));
        Assert.Contains("not a regular file", appendProblem);

        // Still special after the attempts: a rename over the path would have turned it into a
        // regular file.
        Assert.Equal(FileKind.Special, SafeFile.KindOf(path));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }

    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        using var dir = new TempFolder();
        var path = dir.File("sub/prefs.json");
        // The "sub" folder does not exist before this, so the first write also creates it; the
        // second has a file to replace.
        Assert.Null(SafeFile.Write(path, "old"u8));
        Assert.Null(SafeFile.Write(path, "new"u8));

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["prefs.json"], Directory.GetFiles(dir.File("sub"), "*", SearchOption.AllDirectories).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(250, 'a')]
    [InlineData(255, 'b')]
    [InlineData(127, 'ص')]
    public void Names_up_to_the_file_system_limit_can_be_written(int length, char letter)
    {
        using var dir = new TempFolder();
        var path = dir.File(new string(letter, length));

        // The temporary name has to fit the limit too. A name of 255 letters with ".tmp" added
        // would be 259 bytes, so it must be shortened. The Arabic letter takes two bytes in UTF-8,
        // so 127 of them are 254 bytes: the limit counts bytes, not characters.
        var temp = Path.GetFileName(SafeFile.TemporaryPathFor(path));
        Assert.True(Encoding.UTF8.GetByteCount(temp) <= SafeFile.MaxNameBytes, temp);
        Assert.Null(SafeFile.Write(path, "png"u8));
        Assert.Equal("png", File.ReadAllText(path));
    }

    [Fact]
    public void A_name_too_long_for_the_file_system_is_refused_before_writing()
    {
        using var dir = new TempFolder();
        // One byte past the longest name written in the test above.
        Assert.Contains("longer than", SafeFile.CheckWritable(dir.File(new string('a', 256))));
        // A missing folder is a problem for the check, although Write itself creates it.
        Assert.Contains("no such folder", SafeFile.CheckWritable(dir.File("missing/x.png")));
        Assert.Contains("folder", SafeFile.CheckWritable(dir.Path));
        Assert.Null(SafeFile.CheckWritable(dir.File("fine.png")));
    }

    [Fact]
    public void Checks_and_writes_of_one_file_at_the_same_time_all_succeed()
    {
        using var dir = new TempFolder();
        var path = dir.File("analytics.jsonl");
        // The loop body runs on several threads, which a plain list would not withstand.
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, 64, i =>
        {
            // Even numbers check and odd ones write, 32 of each on one path. A check must not trip
            // over a write's temporary file or the other way round.
            if ((i % 2 == 0 ? SafeFile.CheckWritable(path) : SafeFile.Write(path, "line\n"u8)) is { } problem) problems.Add(problem);
        });

        Assert.Empty(problems);
        Assert.Equal(["analytics.jsonl"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Reads_are_bounded()
    {
        using var dir = new TempFolder();
        var path = dir.File("big");
        File.WriteAllBytes(path, new byte[5000]);

        // The limit is inclusive: 5000 bytes are refused at 4096 and read at 5000.
        Assert.Null(SafeFile.ReadAll(path, out var problem, limit: 4096));
        Assert.Contains("larger than 4096", problem);
        Assert.Equal(5000, SafeFile.ReadAll(path, out _, limit: 5000)!.Length);
        Assert.Null(SafeFile.ReadAll(dir.File("none"), out var missing));
        // A missing file gives null without a problem, which lets a caller tell "not there yet"
        // from "could not be read".
        Assert.Null(missing);
    }

    [Fact]
    public void Setting_aside_never_overwrites_an_earlier_copy()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var names = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(path, "bad " + i);
            // Without copy the file is moved away, so the loop writes a new one each time. The
            // first free name is taken: ".bad", then ".bad.1", then ".bad.2".
            names.Add(Path.GetFileName(SafeFile.SetAside(path, ".bad", out _)));
        }
        File.WriteAllText(path, "kept");
        names.Add(Path.GetFileName(SafeFile.SetAside(path, ".bad", out _, copy: true)));

        Assert.Equal(["prefs.json.bad", "prefs.json.bad.1", "prefs.json.bad.2", "prefs.json.bad.3"], names);
        Assert.Equal("bad 0", File.ReadAllText(dir.File("prefs.json.bad")));
        Assert.Equal("bad 2", File.ReadAllText(dir.File("prefs.json.bad.2")));
        // With copy set, the file itself stays where it was.
        Assert.Equal("kept", File.ReadAllText(path));
    }

    [SkippableFact]
    public void A_full_disk_keeps_the_old_file_and_leaves_nothing_behind()
    {
        using var disk = SmallDisk.TryMount();
        // Without the rights to mount, TryMount gives null and the test is skipped, not failed.
        Skip.If(disk is null, "mounting a small tmpfs needs root");
        var path = disk.File("prefs.json");
        Assert.Null(SafeFile.Write(path, "{\"music\": \"ON\"}"u8));
        disk.Fill();

        // 64 KB do not fit on the filled disk, so the write fails before the rename and the old
        // text survives.
        var problem = SafeFile.Write(path, new byte[64 * 1024]);

        Assert.NotNull(problem);
        Assert.Equal("{\"music\": \"ON\"}", File.ReadAllText(path));
        // Sorted because the order of a directory listing is not guaranteed. The filler file is
        // what takes up the disk.
        Assert.Equal(["filler", "prefs.json"], Directory.GetFiles(disk.Path).Select(Path.GetFileName).Order());
    }
}

/// <summary>
/// Plays the state after a killed write by hand: a good target with a half-written temporary file
/// next to it.
/// </summary>
public sealed class SafeFileInterruptedWriteTests
{
    [Fact]
    public void What_a_write_killed_half_way_leaves_is_harmless_to_the_next_reader_and_writer()
    {
        using var dir = new TempFolder();
        var path = dir.File(Prefs.FileName);
        Assert.Null(SafeFile.Write(path, "{\"music\": \"OFF\"}\n"u8));
        // A kill between writing the temporary file and the rename: the target is untouched, the half file stays.
        File.WriteAllText(SafeFile.TemporaryPathFor(path), "{\"music\": \"O");

        using (var log = PlatformLog.Capture())
        {
            var prefs = new Prefs(dir.Path);
            // The half file must not even be mentioned in the log, since the target is intact.
            Assert.Empty(log.Lines);
            Assert.Equal("OFF", prefs.GetString("music"));
            prefs.SetString("music", "ON");
            Assert.Empty(log.Lines);
        }

        // A second Prefs reads from disk, which proves that the new value was saved and not just
        // held in memory.
        Assert.Equal("ON", new Prefs(dir.Path).GetString("music"));
        // The leftover is gone because the next write uses the same temporary name and renames it
        // away.
        Assert.Equal([Prefs.FileName], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }
}
