/*
 * Drives FontChoiceCache against a stubbed fontconfig: a temporary folder holds two small font
 * files and the kept answer, while a delegate answers for the fc-* programs and notes which were
 * asked. The tests of reuse prime the cache with one Locate, clear that list, sometimes change the
 * charsets, the fonts string or the files, and call Locate again. An empty list then means the
 * kept answer was used; fc-match in it means fontconfig was asked afresh. Each Locate goes through
 * a new cache and a new locator, so a kept answer can only come back through the folder.
 */
namespace Vantrel.Desktop.Tests;

/// <summary>Fontconfig's answer kept between starts: used while the fonts stand as they were, asked again when not.</summary>
public sealed class FontChoiceCacheTests : IDisposable
{
    /// <summary>
    /// Hexadecimal ranges, both ends included. 20-7e holds the Latin letters ('A' is 41); the
    /// companion test leaves just that range out, and a second font is then chosen.
    /// </summary>
    const string ArabicCharset = "20-7e 600-6ff fe70-fefc";
    const string LatinCharset = "20-7e a0-17f";

    readonly string _folder = Directory.CreateTempSubdirectory("vantrel-fontcache-").FullName;
    readonly string _naskh, _latin;
    readonly List<string> _asked = new();
    readonly Dictionary<string, string?> _charsets = new();
    /// <summary>
    /// Handed to the cache through a lambda, so a test that changes this field changes what the
    /// next cache reads as the state of the fonts.
    /// </summary>
    string _fonts = "state 1";

    public FontChoiceCacheTests()
    {
        _naskh = Touch("Naskh.ttf");
        _latin = Touch("Sans.ttf");
        _charsets[_naskh] = ArabicCharset;
    }

    string Touch(string name)
    {
        var path = Path.Combine(_folder, name);
        // Coverage comes from the fc-query stub, so the file only has to exist for File.Exists,
        // not to be a real font.
        File.WriteAllBytes(path, [0]);
        return path;
    }

    FontLocator Locator() => new((program, args) =>
    {
        _asked.Add(program);
        // The last argument decides: a family for fc-match, a path for fc-query. A path with no
        // charset entry gives null, as a failed program would.
        return program switch
        {
            "fc-list" => _naskh + ":\n",
            "fc-match" => args[^1] == "Noto Naskh Arabic" ? _naskh : _latin,
            "fc-query" => _charsets.GetValueOrDefault(args[^1]),
            _ => null,
        };
    }, File.Exists);

    FontChoiceCache Cache() => new(_folder, () => _fonts);

    [Fact]
    public void A_second_start_asks_fontconfig_nothing_and_gets_the_same_font_and_coverage()
    {
        var (first, firstSets) = Cache().Locate(Locator());
        Assert.Equal(_naskh, first.Path);
        // Shows that the stub does record questions, without which the empty list below would
        // prove nothing.
        Assert.NotEmpty(_asked);

        _asked.Clear();
        var (again, sets) = Cache().Locate(Locator());
        Assert.Empty(_asked);
        Assert.Equal((first.Path, first.Companion), (again.Path, again.Companion));
        Assert.True(sets[_naskh].CoversArabic);
        Assert.Equal(firstSets.Keys, sets.Keys);
    }

    [Fact]
    public void A_companion_for_the_latin_letters_is_kept_with_its_coverage()
    {
        _charsets[_naskh] = "600-6ff fe70-fefc";
        _charsets[_latin] = LatinCharset;
        var (first, _) = Cache().Locate(Locator());
        Assert.Equal(_latin, first.Companion);
        _asked.Clear();
        var (again, sets) = Cache().Locate(Locator());
        Assert.Empty(_asked);
        Assert.Equal(_latin, again.Companion);
        Assert.True(sets[_latin].Contains('A'));
    }

    public static TheoryData<string> Changes => new() { "fonts installed", "chosen file removed", "kept file damaged", "kept file emptied" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Fontconfig_is_asked_again_when_the_kept_answer_may_no_longer_hold(string change)
    {
        Cache().Locate(Locator());
        string kept = Path.Combine(_folder, "font-choice.txt");
        switch (change)
        {
            case "fonts installed": _fonts = "state 2"; break;
            // The fonts string stays "state 1", so only the missing file can show that the answer
            // is stale.
            case "chosen file removed": File.Delete(_naskh); break;
            // Version, fonts state, chosen path and the blank companion line are all right here;
            // only the coverage line cannot be read.
            case "kept file damaged": File.WriteAllText(kept, "vantrel-font-choice 1\nstate 1\n" + _naskh + "\n\nnot a charset\n"); break;
            default: File.WriteAllText(kept, ""); break;
        }
        _asked.Clear();
        Cache().Locate(Locator());
        Assert.Contains("fc-match", _asked);
    }

    // {0} is the chosen font: each case is the kept answer as a hand or a failing disk might leave it.
    public static TheoryData<string, string> Damaged => new()
    {
        { "emptied", "" },
        { "not text", "\u0000\u0001\u00ff\n" },
        { "another program's file", "font=Naskh\n" },
        { "cut short", "vantrel-font-choice 1\nstate 1\n{0}\n" },
        { "a relative path", "vantrel-font-choice 1\nstate 1\nNaskh.ttf\n\n20-7e\n" },
        { "a path with a control character", "vantrel-font-choice 1\nstate 1\n{0}\u0007\n\n20-7e\n" },
        { "not a coverage", "vantrel-font-choice 1\nstate 1\n{0}\n\nnot a charset\n" },
        { "a reversed range", "vantrel-font-choice 1\nstate 1\n{0}\n\n7e-20\n" },
        { "a code point past Unicode", "vantrel-font-choice 1\nstate 1\n{0}\n\n20-7fffffff\n" },
        { "a companion without coverage", "vantrel-font-choice 1\nstate 1\n{0}\n{0}\n20-7e\n" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_kept_answer_is_set_aside_in_one_line_and_fontconfig_asked_again(string why, string text)
    {
        _ = why;
        string kept = Path.Combine(_folder, "font-choice.txt");
        // The theory data is static and cannot know this instance's folder, so the font's path is
        // filled in here.
        File.WriteAllText(kept, text.Replace("{0}", _naskh, StringComparison.Ordinal));
        // With .bad already taken, the damaged answer has to go to .bad.1 and leave the older copy
        // as it was.
        File.WriteAllText(kept + ".bad", "an older copy");
        using var log = Vantrel.Engine.PlatformLog.Capture();

        var (choice, _) = Cache().Locate(Locator());

        Assert.Equal(_naskh, choice.Path);
        Assert.Contains("fc-match", _asked);
        Assert.Equal("an older copy", File.ReadAllText(kept + ".bad"));
        Assert.Equal(text.Replace("{0}", _naskh, StringComparison.Ordinal), File.ReadAllText(kept + ".bad.1"));
        Assert.Contains(kept + ".bad.1", Assert.Single(log.Lines, l => l.Level >= Vantrel.Engine.LogLevel.Warning).Message);
    }

    [Fact]
    public void A_kept_answer_of_another_version_is_asked_again_without_a_word()
    {
        string kept = Path.Combine(_folder, "font-choice.txt");
        // The version number alone sets this apart from damage: no copy is set aside and no
        // warning logged, whatever the remaining lines hold.
        File.WriteAllText(kept, "vantrel-font-choice 2\nanything\n");
        using var log = Vantrel.Engine.PlatformLog.Capture();

        Cache().Locate(Locator());

        Assert.Contains("fc-match", _asked);
        Assert.False(File.Exists(kept + ".bad"));
        Assert.DoesNotContain(log.Lines, l => l.Level >= Vantrel.Engine.LogLevel.Warning);
    }

    [Fact]
    public void An_answer_without_the_font_coverage_is_not_kept()
    {
        // fc-query now gives no coverage for the chosen font, and a kept answer without it could
        // not serve a later start.
        _charsets[_naskh] = null;
        Cache().Locate(Locator());
        Assert.False(File.Exists(Path.Combine(_folder, "font-choice.txt")));
    }

    public void Dispose() => Directory.Delete(_folder, true);
}
