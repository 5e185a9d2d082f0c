/*
 * Exercises the key-value settings store through real files in a throwaway folder. Most tests
 * write through one Prefs and read back through a second one on the same folder, because only the
 * second proves what reached the disk. Warnings are observed with PlatformLog.Capture, which has
 * to begin before the call expected to log. Content the store cannot read or keep is expected
 * beside the settings file, under its name plus Prefs.BadSuffix and a number when that name is
 * taken. The second class puts devices and FIFOs in place of the file.
 */
using System.Text.Json;

namespace Vantrel.Engine.Tests;

public class PrefsTests
{
    [Fact]
    public void Values_survive_a_restart_with_their_kinds()
    {
        using var dir = new TempFolder();
        var prefs = new Prefs(dir.Path);
        prefs.SetString("music", "OFF");
        prefs.SetString("name", "عمر \"quoted\"");
        prefs.SetInt("games", 42);
        prefs.SetFloat("speed", 1f);
        prefs.SetFloat("volume", 0.35f);

        var again = new Prefs(dir.Path);
        Assert.Equal("OFF", again.GetString("music"));
        Assert.Equal("عمر \"quoted\"", again.GetString("name"));
        Assert.Equal(42, again.GetInt("games"));
        Assert.Equal(1f, again.GetFloat("speed"));
        // A whole float stays a float across the reload, so asking for an int gives the default 0.
        // The other direction is allowed: the int 42 reads as 42f below, but it is not turned into
        // text.
        Assert.Equal(0, again.GetInt("speed"));
        Assert.Equal(0.35f, again.GetFloat("volume"));
        Assert.Equal(42f, again.GetFloat("games"));
        Assert.Equal("fallback", again.GetString("games", "fallback"));
    }

    [Fact]
    public void Deleting_a_key_is_written_too()
    {
        using var dir = new TempFolder();
        var prefs = new Prefs(dir.Path);
        prefs.SetString("sound", "OFF");
        prefs.DeleteKey("sound");
        // Reads through new instances, since the one that deleted the key would hide a deletion
        // that never reached the file.
        Assert.False(new Prefs(dir.Path).HasKey("sound"));
        Assert.Equal("ON", new Prefs(dir.Path).GetString("sound", "ON"));
    }

    [Fact]
    public void A_write_leaves_one_valid_file_and_no_temporary_file()
    {
        using var dir = new TempFolder();
        var prefs = new Prefs(dir.Path);
        // Twenty writes go over three keys, n0 to n2. The last i with i % 3 == 0 is 18 and the
        // last with remainder 1 is 19, which are the values expected below.
        for (int i = 0; i < 20; i++) prefs.SetInt("n" + (i % 3), i);

        // Compares the whole folder listing, so a leftover temporary file would fail here.
        Assert.Equal(new[] { Prefs.FileName }, Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        using var doc = JsonDocument.Parse(File.ReadAllText(dir.File(Prefs.FileName)));
        Assert.Equal(18, doc.RootElement.GetProperty("n0").GetInt32());
        Assert.Equal(19, doc.RootElement.GetProperty("n1").GetInt32());
    }

    [Fact]
    public void A_failed_write_leaves_the_previous_file_whole()
    {
        using var dir = new TempFolder();
        var prefs = new Prefs(dir.Path);
        prefs.SetString("music", "OFF");
        string before = File.ReadAllText(dir.File(Prefs.FileName));
        // A folder where the temporary file would go makes the next write fail before the rename.
        Directory.CreateDirectory(SafeFile.TemporaryPathFor(dir.File(Prefs.FileName)));

        using var log = PlatformLog.Capture();
        prefs.SetString("music", "ON");
        prefs.SetString("sound", "OFF");

        Assert.Equal(before, File.ReadAllText(dir.File(Prefs.FileName)));
        // Two sets in a row fail to reach the disk, yet only the first failure may warn; otherwise
        // every change on a broken disk would add a line.
        Assert.Single(log.MessagesAt(LogLevel.Warning));
        // Memory moves on although the file did not: the new value is readable, and
        // HasUnsavedChanges reports the difference.
        Assert.Equal("ON", prefs.GetString("music"));
        Assert.True(prefs.HasUnsavedChanges);
    }

    /// <summary>
    /// Covers an object cut short, valid JSON whose root is not an object, no content, binary
    /// noise, and a complete value with more text after it. The trailing cases catch a reader that
    /// stops after the first value and accepts the file.
    /// </summary>
    public static TheoryData<string> CorruptFiles => new()
    {
        "{ \"music\": \"OFF\"",
        "[\"music\", \"OFF\"]",
        "",
        "\u0000\u0001garbage\u00ff",
        "\"just text\"",
        "{\"music\": \"OFF\"} trailing",
        "{\"music\": \"OFF\"}{\"sound\": \"OFF\"}",
        "\"just text\" {",
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_set_aside_once_and_the_next_write_is_valid(string content)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(Prefs.FileName), content);

        // Declared outside the block so that the store outlives the capture, which covers only the
        // load.
        Prefs prefs;
        using (var log = PlatformLog.Capture())
        {
            prefs = new Prefs(dir.Path);
            Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Warning, log.Lines[0].Level);
            Assert.Contains(Prefs.FileName + Prefs.BadSuffix, log.Lines[0].Message);
        }

        Assert.Empty(prefs.Keys);
        Assert.Equal("ON", prefs.GetString("music", "ON"));
        Assert.Equal(content, File.ReadAllText(dir.File(Prefs.FileName + Prefs.BadSuffix)));
        // The corrupt file is moved, not copied, so no settings file exists until the next write.
        Assert.False(File.Exists(dir.File(Prefs.FileName)));

        prefs.SetString("music", "OFF");
        // The underscore is a real variable here, not a discard, so this capture lasts until the
        // test ends and covers the reload below.
        using var _ = PlatformLog.Capture();
        Assert.Equal("OFF", new Prefs(dir.Path).GetString("music"));
    }

    [Theory]
    [InlineData(1, "{ \"music\": ")]
    [InlineData(2, "[1]")]
    [InlineData(5, "\u0000")]
    public void An_unreadable_file_is_set_aside_beside_older_copies_never_over_them(int older, string content)
    {
        using var dir = new TempFolder();
        string bad = dir.File(Prefs.FileName + Prefs.BadSuffix);
        // Copy 0 has the plain bad name and later ones a number. With older = 2 the bad name and
        // ".1" are taken, so the unreadable file must land at ".2".
        string Copy(int n) => n == 0 ? bad : bad + "." + n;
        for (int n = 0; n < older; n++) File.WriteAllText(Copy(n), "the player's settings, copy " + n);
        File.WriteAllText(dir.File(Prefs.FileName), content);

        using var log = PlatformLog.Capture();
        _ = new Prefs(dir.Path);

        for (int n = 0; n < older; n++) Assert.Equal("the player's settings, copy " + n, File.ReadAllText(Copy(n)));
        Assert.Equal(content, File.ReadAllText(Copy(older)));
        Assert.Contains(Copy(older), Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void Values_of_kinds_it_does_not_keep_are_kept_aside_with_one_warning_and_the_rest_read()
    {
        using var dir = new TempFolder();
        // Only "music" and "n" are kept. An array, a boolean and null are not kinds the store
        // holds, and 1e300 is beyond the range of a float, whose largest value is about 3.4e38.
        const string content = "{\"music\":\"OFF\",\"list\":[1],\"flag\":true,\"big\":1e300,\"n\":7,\"gone\":null}";
        File.WriteAllText(dir.File(Prefs.FileName), content);
        using var log = PlatformLog.Capture();
        var prefs = new Prefs(dir.Path);
        prefs.SetString("sound", "ON");

        var warning = Assert.Single(log.MessagesAt(LogLevel.Warning));
        Assert.Contains("\"list\", \"flag\", \"big\", \"gone\"", warning);
        Assert.Equal(new[] { "music", "n", "sound" }, prefs.Keys.Order());
        // The set above rewrites the settings without the four dropped values, so the full
        // original text has to survive in the bad copy.
        Assert.Equal(content, File.ReadAllText(dir.File(Prefs.FileName + Prefs.BadSuffix)));
    }

    [Fact]
    public void A_value_read_as_another_kind_is_kept_aside_once_and_an_older_bad_copy_survives()
    {
        using var dir = new TempFolder();
        // Two different mismatches: 5 is a kind the store keeps but is later read as text, while
        // the array is not kept at all.
        const string content = "{\"music\": 5, \"sound\": [\"x\"]}";
        File.WriteAllText(dir.File(Prefs.FileName), content);
        File.WriteAllText(dir.File(Prefs.FileName + Prefs.BadSuffix), "older");
        using var log = PlatformLog.Capture();
        var prefs = new Prefs(dir.Path);

        Assert.Equal("ON", prefs.GetString("music", "ON"));
        Assert.Equal("ON", prefs.GetString("music", "ON"));
        Assert.Equal("ON", prefs.GetString("sound", "ON"));
        prefs.SetString("music", "OFF");

        var warnings = log.MessagesAt(LogLevel.Warning);
        Assert.Equal(2, warnings.Count);
        // Index 1 is the first read of "music" as text; the warning before it belongs to the load.
        // The repeated read of "music" and the read of "sound" add none, which keeps the count at
        // two.
        Assert.Contains("\"music\" holds 5, not text", warnings[1]);
        Assert.Equal("older", File.ReadAllText(dir.File(Prefs.FileName + Prefs.BadSuffix)));
        // The plain bad name already holds "older", so the original goes to ".1" before "music" is
        // overwritten.
        Assert.Equal(content, File.ReadAllText(dir.File(Prefs.FileName + Prefs.BadSuffix + ".1")));
        Assert.Equal("OFF", new Prefs(dir.Path).GetString("music"));
    }

    public static TheoryData<string> UnwritableFolders => new()
    {
        "file/sub",       // a regular file stands where a folder should be
        "taken",          // prefs.json is a folder: the rename cannot replace it
    };

    [Theory]
    [MemberData(nameof(UnwritableFolders))]
    public void An_unwritable_folder_warns_once_and_keeps_values_in_memory(string layout)
    {
        using var dir = new TempFolder();
        string folder;
        if (layout == "taken")
        {
            folder = dir.Path;
            Directory.CreateDirectory(dir.File(Prefs.FileName));
        }
        else
        {
            File.WriteAllText(dir.File("file"), "x");
            folder = Path.Combine(dir.Path, layout);
        }

        using var log = PlatformLog.Capture();
        var prefs = new Prefs(folder);
        prefs.SetString("music", "OFF");
        prefs.SetInt("games", 3);
        Assert.False(prefs.Save());

        // Counts lines of every level, so the load, both sets and the explicit Save may together
        // log only this one warning.
        Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, log.Lines[0].Level);
        Assert.Equal("OFF", prefs.GetString("music"));
        Assert.Equal(3, prefs.GetInt("games"));
    }

    [Fact]
    public void Without_auto_save_nothing_is_written_until_saved()
    {
        using var dir = new TempFolder();
        // The initializer runs after the constructor, so the load is done before automatic saving
        // is switched off.
        var prefs = new Prefs(dir.Path) { AutoSave = false };
        prefs.SetString("music", "OFF");
        Assert.False(File.Exists(dir.File(Prefs.FileName)));
        Assert.True(prefs.Flush());
        Assert.Equal("OFF", new Prefs(dir.Path).GetString("music"));
    }

    [Fact]
    public void In_memory_settings_touch_no_file()
    {
        var prefs = Prefs.InMemory();
        prefs.SetString("music", "OFF");
        Assert.Null(prefs.FilePath);
        Assert.Equal("OFF", prefs.GetString("music"));
        // With no file behind the store, Save returns false although nothing went wrong; callers
        // cannot take false to mean a disk error.
        Assert.False(prefs.Save());
    }

    [Theory]
    [InlineData("/custom/config", "/custom/config/vantrel")]
    [InlineData("relative/path", null)]
    [InlineData("", null)]
    public void The_folder_follows_the_xdg_variable_when_it_is_absolute(string value, string? expected)
    {
        // A variable name of the test's own leaves the real configuration variable of the process
        // alone.
        const string variable = "VANTREL_TEST_XDG_CONFIG";
        Environment.SetEnvironmentVariable(variable, value);
        try
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // A null expectation stands for the fallback below the home folder, built here because
            // that folder differs between machines.
            Assert.Equal(expected ?? Path.Combine(home, ".config", "vantrel"), XdgFolders.Resolve(variable, ".config"));
        }
        finally
        {
            // Environment variables are shared by the whole process; setting null removes this one
            // even when the assertion fails.
            Environment.SetEnvironmentVariable(variable, null);
        }
    }
}

public sealed class PrefsSpecialFileTests
{
    /// <summary>
    /// Each kind goes wrong differently when read plainly: opening a FIFO blocks until a writer
    /// appears, /dev/zero never ends, and /dev/null looks like an empty file.
    /// </summary>
    [SkippableTheory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/null")]
    public void A_special_file_as_settings_neither_hangs_nor_crashes_and_is_set_aside(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "devices and FIFOs as on Linux");
        using var dir = new TempFolder();
        var path = dir.File(Prefs.FileName);
        if (kind == "fifo") SmallDisk.MakeFifo(path);
        else File.CreateSymbolicLink(path, kind);

        using var log = PlatformLog.Capture();
        // Loads on another thread so that a hang fails the test after ten seconds instead of
        // blocking the run. An exception in the constructor surfaces from Wait.
        var load = Task.Run(() => new Prefs(dir.Path));
        Assert.True(load.Wait(TimeSpan.FromSeconds(10)), "loading the settings hung");
        var prefs = load.Result;
        prefs.SetString("music", "OFF");

        var warning = Assert.Single(log.MessagesAt(LogLevel.Warning));
        Assert.Contains("not a regular file", warning);
        // The entry itself is renamed, link or FIFO, and the set then creates a regular file at
        // the old path instead of writing into the device.
        Assert.Equal(FileKind.Special, SafeFile.KindOf(path + Prefs.BadSuffix));
        Assert.Equal(FileKind.Regular, SafeFile.KindOf(path));
        Assert.Equal("OFF", new Prefs(dir.Path).GetString("music"));
    }
}
