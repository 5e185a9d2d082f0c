namespace Vantrel.Desktop;

/// <summary>
/// Finds an Arabic-capable font: the --font option, then VANTREL_FONT, then fontconfig's best match
/// among the preferred families, then any Arabic font fontconfig lists, then well-known Debian paths.
/// </summary>
public sealed class FontLocator
{
    public const string EnvironmentVariable = "VANTREL_FONT";
    public const string InstallHint = "install fonts-noto-core or fonts-dejavu-core, or pass --font PATH";

    public static readonly string[] PreferredFamilies = { "Noto Naskh Arabic", "Noto Sans Arabic", "Amiri", "DejaVu Sans" };
    static readonly string[] LatinFamilies = { "Noto Sans", "DejaVu Sans", "sans-serif" };

    static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/noto/NotoNaskhArabic-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    };

    readonly Func<string, string[], string?> _run;
    readonly Func<string, bool> _exists;

    public FontLocator() : this((program, args) => ProcessRunner.Run(program, args), File.Exists) { }

    /// <summary>For tests: a stand-in for running fontconfig and for the file system.</summary>
    public FontLocator(Func<string, string[], string?> run, Func<string, bool> exists)
    {
        _run = run;
        _exists = exists;
    }

    public FontChoice Locate(string? optionPath, string? environmentPath)
    {
        var choice = LocatePrimary(optionPath, environmentPath);
        if (choice.Path is null || Charset(choice.Path)?.Contains('A') != false) return choice;
        return choice with { Companion = LatinCompanion(choice.Path) };
    }

    /// <summary>A font with Latin letters to fill in what <paramref name="primary"/> lacks.</summary>
    string? LatinCompanion(string primary)
    {
        foreach (var family in LatinFamilies)
        {
            var file = _run("fc-match", new[] { "-f", "%{file}", family })?.Trim();
            if (string.IsNullOrEmpty(file) || file == primary || !_exists(file)) continue;
            if (Charset(file)?.Contains('A') == true) return file;
        }
        return null;
    }

    /// <summary>What fontconfig says a file covers; null when it cannot tell.</summary>
    public FontCharset? Charset(string path) => FontCharset.Parse(CharsetText(path));

    /// <summary>Fontconfig's coverage line for a file ("20-7e a0-17f 600"); null when it cannot tell.</summary>
    public string? CharsetText(string path) => _run("fc-query", new[] { "-f", "%{charset}\n", path })?.Split('\n')[0];

    FontChoice LocatePrimary(string? optionPath, string? environmentPath)
    {
        var warnings = new List<string>();
        if (!string.IsNullOrWhiteSpace(optionPath))
        {
            if (_exists(optionPath)) return new FontChoice(optionPath, "--font", warnings);
            warnings.Add($"font file not found: {optionPath}; looking for a system font");
        }
        if (!string.IsNullOrWhiteSpace(environmentPath))
        {
            if (_exists(environmentPath)) return new FontChoice(environmentPath, EnvironmentVariable, warnings);
            warnings.Add($"{EnvironmentVariable} names a missing file: {environmentPath}; looking for a system font");
        }

        var arabic = ArabicFonts();
        foreach (var family in PreferredFamilies)
        {
            var file = _run("fc-match", new[] { "-f", "%{file}", family })?.Trim();
            if (string.IsNullOrEmpty(file) || !_exists(file)) continue;
            // fc-match always answers with something; only take it when it really covers Arabic.
            if (arabic.Contains(file)) return new FontChoice(file, "fontconfig", warnings);
        }
        var any = arabic.Where(_exists)
            .OrderBy(f => f.Contains("Regular", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
            .ThenBy(f => f, StringComparer.Ordinal)
            .FirstOrDefault();
        if (any is not null) return new FontChoice(any, "fontconfig", warnings);
        foreach (var path in KnownPaths)
            if (_exists(path)) return new FontChoice(path, "known path", warnings);

        warnings.Add($"no Arabic font found: {InstallHint}");
        return FontChoice.None(warnings);
    }

    HashSet<string> ArabicFonts()
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        var text = _run("fc-list", new[] { ":lang=ar", "file" });
        if (text is null) return set;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.EndsWith(':')) line = line[..^1];
            if (line.Length > 0) set.Add(line);
        }
        return set;
    }
}
