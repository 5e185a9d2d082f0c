/*
 * Drives FontLocator without running fontconfig or touching real fonts: FakeFontconfig supplies
 * its two delegates, one answering program runs and one telling whether a file exists. Debian()
 * builds a well-stocked system, and tests alter it before calling Locate with an option and an
 * environment value, then check the path, companion, origin and warnings. The charset theories
 * call FontCharset.Parse directly, on the kind of text the fake returns for fc-query.
 */
using Vantrel.Desktop;

namespace Vantrel.Desktop.Tests;

/// <summary>Choosing the font: command line, environment, fontconfig's answers, and nothing at all.</summary>
public sealed class FontLocatorTests
{
    const string Naskh = "/fonts/NotoNaskhArabic-Regular.ttf";
    const string DejaVu = "/fonts/DejaVuSans.ttf";
    const string Liberation = "/fonts/LiberationSans-Regular.ttf";
    const string NotoSans = "/fonts/NotoSans-Regular.ttf";

    /// <summary>A fontconfig stand-in: what fc-match answers per family, the Arabic list, and each file's charset.</summary>
    sealed class FakeFontconfig
    {
        public Dictionary<string, string> Match { get; } = new();
        public List<string> Arabic { get; } = new();
        public Dictionary<string, string> Charsets { get; } = new();
        /// <summary>
        /// Existence is kept apart from the answers, so a test can have fontconfig name a file that
        /// is no longer there.
        /// </summary>
        public HashSet<string> Files { get; } = new();

        public FontLocator Locator() => new(Run, Files.Contains);

        /// <summary>
        /// The last argument is the key: a family for fc-match, a file path for fc-query. An
        /// unknown key gives null, while fc-list with no Arabic fonts gives an empty string.
        /// </summary>
        string? Run(string program, string[] args) => program switch
        {
            "fc-match" => Match.GetValueOrDefault(args[^1]),
            "fc-list" => string.Concat(Arabic.Select(f => f + ": \n")),
            "fc-query" => Charsets.GetValueOrDefault(args[^1]),
            _ => null,
        };
    }

    static FakeFontconfig Debian()
    {
        var fc = new FakeFontconfig();
        fc.Files.UnionWith(new[] { Naskh, DejaVu, NotoSans, Liberation });
        fc.Match["Noto Naskh Arabic"] = Naskh;
        fc.Match["Noto Sans Arabic"] = Naskh;
        // fc-match names its nearest font instead of failing, so a family that is not installed
        // still yields a path.
        fc.Match["Amiri"] = DejaVu;
        fc.Match["DejaVu Sans"] = DejaVu;
        fc.Match["Noto Sans"] = NotoSans;
        fc.Arabic.AddRange(new[] { DejaVu, Naskh });
        // This range list skips U+0041, so Naskh cannot draw 'A' and needs a companion; DejaVu's
        // 20-7e includes it.
        fc.Charsets[Naskh] = "20-21 30-3a 600-6ff fb50-fdff fe70-fefc";
        fc.Charsets[DejaVu] = "20-7e 600-6ff fe70-fefc";
        fc.Charsets[NotoSans] = "20-7e a0-17f";
        return fc;
    }

    [Fact]
    public void Prefers_Naskh_and_borrows_Latin_letters_from_a_sans_font()
    {
        var choice = Debian().Locator().Locate(null, null);
        Assert.Equal((Naskh, NotoSans, "fontconfig"), (choice.Path, choice.Companion, choice.Origin));
        Assert.Empty(choice.Warnings);
    }

    [Fact]
    public void A_nearest_match_without_Arabic_is_passed_over()
    {
        var fc = Debian();
        fc.Files.Remove(Naskh);
        fc.Arabic.Remove(Naskh);
        // The three Arabic families now resolve to a font that is neither in the Arabic list nor
        // given a charset. DejaVu remains, and as it covers Latin itself the companion stays null.
        fc.Match["Noto Naskh Arabic"] = Liberation;
        fc.Match["Noto Sans Arabic"] = Liberation;
        fc.Match["Amiri"] = Liberation;
        var choice = fc.Locator().Locate(null, null);
        Assert.Equal(DejaVu, choice.Path);
        Assert.Null(choice.Companion);
    }

    [Theory]
    [InlineData(DejaVu, Naskh, DejaVu, "--font")]
    [InlineData(null, DejaVu, DejaVu, FontLocator.EnvironmentVariable)]
    [InlineData("/missing.ttf", DejaVu, DejaVu, FontLocator.EnvironmentVariable)]
    [InlineData(null, "/missing.ttf", Naskh, "fontconfig")]
    public void The_option_wins_over_the_environment_which_wins_over_fontconfig(string? option, string? env, string expected, string origin)
    {
        var choice = Debian().Locator().Locate(option, env);
        Assert.Equal((expected, origin), (choice.Path, choice.Origin));
        // No row has both paths missing, so one warning is the most expected: a missing option
        // warns once and the environment's font is then used.
        Assert.Equal(option == "/missing.ttf" || env == "/missing.ttf" ? 1 : 0, choice.Warnings.Count);
    }

    [Fact]
    public void With_no_font_at_all_it_names_the_packages_to_install()
    {
        // The empty fake fails at every step: no match, an empty list and no existing file.
        var choice = new FakeFontconfig().Locator().Locate(null, null);
        Assert.Null(choice.Path);
        var warning = Assert.Single(choice.Warnings);
        Assert.Contains("fonts-noto-core", warning);
        Assert.Contains("fonts-dejavu-core", warning);
    }

    [Theory]
    [InlineData("20-7e 600-6ff fe70-fefc", true, true)]
    [InlineData("20-7e a0-17f", true, false)]
    [InlineData("600-6ff fe70-fefc", false, true)]
    public void Charsets_from_fontconfig_tell_Latin_and_Arabic_coverage(string text, bool latin, bool arabic)
    {
        var charset = FontCharset.Parse(text);
        Assert.NotNull(charset);
        Assert.Equal((latin, arabic), (charset!.Contains('A'), charset.CoversArabic));
    }

    /// <summary>
    /// The rows fail in different ways: no range, letters that are not hexadecimal, and a range
    /// with three ends. The answer must be null, not a charset that covers nothing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("zz-top")]
    [InlineData("20-7e-9")]
    public void Unreadable_charsets_are_no_answer(string text) => Assert.Null(FontCharset.Parse(text));
}
