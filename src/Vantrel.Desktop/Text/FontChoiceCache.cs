using System.Globalization;
using System.Text;
using Vantrel.Engine;

namespace Vantrel.Desktop;

/// <summary>
/// Keeps fontconfig's answer (the chosen files and what each covers) between starts, so a start runs no
/// fc-list, fc-match or fc-query, each a process of its own. The answer is asked again when the font folders,
/// fontconfig's configuration or caches, or the chosen files change. Only the system's choice is kept: a font
/// named by option or variable is looked at every time.
/// </summary>
public sealed class FontChoiceCache
{
    readonly string _file;
    readonly Func<string> _fingerprint;

    public FontChoiceCache(string folder) : this(folder, SystemFingerprint) { }

    /// <summary>For tests: a stand-in for the state of the system's fonts.</summary>
    public FontChoiceCache(string folder, Func<string> fingerprint)
    {
        _file = Path.Combine(folder, "font-choice.txt");
        _fingerprint = fingerprint;
    }

    /// <summary>The kept choice with its files' coverage, when it still holds; otherwise it is found afresh by <paramref name="locator"/> and kept.</summary>
    public (FontChoice Choice, IReadOnlyDictionary<string, FontCharset> Charsets) Locate(FontLocator locator)
    {
        string fingerprint = _fingerprint();
        if (Read(fingerprint) is { } kept) return kept;
        var choice = locator.Locate(null, null);
        var charsets = new Dictionary<string, FontCharset>(StringComparer.Ordinal);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in new[] { choice.Path, choice.Companion })
        {
            if (file is null || locator.CharsetText(file) is not { } text || FontCharset.Parse(text) is not { } charset) continue;
            charsets[file] = charset;
            texts[file] = text;
        }
        // Keep only a complete answer: a font whose coverage fontconfig could not tell is asked about again next time.
        // Fontconfig may have just written its own cache: the state after asking is the one the next start sees.
        if (choice.Path is not null && texts.ContainsKey(choice.Path) && (choice.Companion is null || texts.ContainsKey(choice.Companion)))
            Write(_fingerprint(), choice, texts);
        return (choice, charsets);
    }

    (FontChoice, IReadOnlyDictionary<string, FontCharset>)? Read(string fingerprint)
    {
        var bytes = SafeFile.ReadAll(_file, out var unreadable, 64 * 1024);
        if (bytes is null)
        {
            if (unreadable is not null) SetAside(unreadable);
            return null;
        }
        var lines = Encoding.UTF8.GetString(bytes).Split('\n');
        if (FontChoiceFile.IsOtherVersion(lines)) return null;
        if (FontChoiceFile.Problem(lines) is { } damaged)
        {
            SetAside(damaged);
            return null;
        }
        // Fonts installed or removed since: asked again, and the answer kept over this one.
        if (lines[1] != fingerprint) return null;
        string primary = lines[2], companion = lines[3];
        var charsets = new Dictionary<string, FontCharset>(StringComparer.Ordinal);
        if (FontCharset.Parse(lines[4]) is not { } first || !File.Exists(primary)) return null;
        charsets[primary] = first;
        if (companion.Length > 0)
        {
            if (lines.Length < 6 || FontCharset.Parse(lines[5]) is not { } second || !File.Exists(companion)) return null;
            charsets[companion] = second;
        }
        var choice = new FontChoice(primary, "fontconfig", []) { Companion = companion.Length > 0 ? companion : null };
        return (choice, charsets);
    }

    void Write(string fingerprint, FontChoice choice, Dictionary<string, string> charsets)
    {
        var text = new StringBuilder();
        text.Append(FontChoiceFile.Version).Append('\n').Append(fingerprint).Append('\n').Append(choice.Path).Append('\n').Append(choice.Companion ?? "").Append('\n');
        text.Append(charsets[choice.Path!]).Append('\n');
        if (choice.Companion is not null) text.Append(charsets[choice.Companion]).Append('\n');
        if (SafeFile.Write(_file, Encoding.UTF8.GetBytes(text.ToString()), durable: false) is { } problem) PlatformLog.Info("font choice not kept: " + problem);
    }

    // Asked again either way; the damaged file is kept aside (numbered, never over an older one) for a look.
    void SetAside(string why)
    {
        DamagedFile.SetAside(_file, "the font choice", why, "asking fontconfig again");
    }

    /// <summary>When the folders fonts are installed into and fontconfig's own files last changed.</summary>
    static string SystemFingerprint()
    {
        string home = XdgFolders.Home();
        string[] places =
        [
            "/etc/fonts", "/etc/fonts/conf.d", "/usr/share/fonts", "/usr/local/share/fonts", "/var/cache/fontconfig",
            Path.Combine(home, ".fonts"), Path.Combine(home, ".local", "share", "fonts"), Path.Combine(home, ".cache", "fontconfig"),
            Path.Combine(home, ".config", "fontconfig"),
        ];
        var text = new StringBuilder();
        foreach (var place in places)
        {
            var info = new DirectoryInfo(place);
            text.Append(info.Exists ? info.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture) : "-").Append(' ');
        }
        return text.ToString().TrimEnd();
    }
}
