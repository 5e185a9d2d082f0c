using System.Text.Json;

namespace Vantrel.Game.Menu;

/// <summary>
/// The menu's texts, from the "menu" section of the language's data file. Labels come shaped; longer texts stay
/// logical so they can be wrapped before shaping.
/// </summary>
public sealed class MenuTexts
{
    readonly Dictionary<string, string> _logical = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<string>> _lists = new(StringComparer.Ordinal);

    static readonly Lazy<MenuTexts> Arabic = new(() => Load("ar"));

    public static MenuTexts Current => Arabic.Value;

    /// <summary>The text as written in the file; the key itself when the file has none, so a gap shows.</summary>
    public string Logical(string key) => _logical.TryGetValue(key, out var text) ? text : key;

    /// <summary>One line shaped for display.</summary>
    public string Label(string key) => Logical(key).FixAr(false, false);

    /// <summary>A list of logical texts (the places, the help paragraphs); empty when missing.</summary>
    public IReadOnlyList<string> List(string key) => _lists.TryGetValue(key, out var list) ? list : Array.Empty<string>();

    /// <summary>The statistics screen's own block of the language's file.</summary>
    public static MenuTexts Statistics => StatisticsTexts.Value;

    static readonly Lazy<MenuTexts> StatisticsTexts = new(() => Load("ar", "stats"));

    /// <summary>The kept game's own block: the menu's continue button.</summary>
    public static MenuTexts Resume => ResumeTexts.Value;

    static readonly Lazy<MenuTexts> ResumeTexts = new(() => Load("ar", "resume"));

    public static MenuTexts Load(string language, string section = "menu")
    {
        var texts = new MenuTexts();
        if (TextsFile.Section(language, section) is not { ValueKind: JsonValueKind.Object } menu) return texts;
        foreach (var entry in menu.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.String) texts._logical[entry.Name] = entry.Value.GetString() ?? "";
            else if (entry.Value.ValueKind == JsonValueKind.Array)
                texts._lists[entry.Name] = entry.Value.EnumerateArray()
                    .Where(v => v.ValueKind == JsonValueKind.String).Select(v => v.GetString() ?? "").ToList();
        }
        return texts;
    }
}
