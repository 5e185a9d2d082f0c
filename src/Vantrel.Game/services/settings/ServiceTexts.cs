using System.Text.Json;

namespace Vantrel.Game.Services.Settings;

/// <summary>
/// The texts of the house interstitial and the notification question, from the "services" section of the
/// language's data file: the labels, and the tips with the cards each one shows beside it.
/// </summary>
public sealed class ServiceTexts
{
    public sealed record Tip(string Text, IReadOnlyList<string> Cards);

    readonly Dictionary<string, string> _logical = new(StringComparer.Ordinal);

    static readonly Lazy<ServiceTexts> Arabic = new(() => Load("ar"));

    public static ServiceTexts Current => Arabic.Value;

    public List<Tip> Tips { get; } = new();

    /// <summary>The text as written in the file; empty when the file has none.</summary>
    public string Logical(string key) => _logical.TryGetValue(key, out var text) ? text : "";

    /// <summary>One line shaped for display.</summary>
    public string Label(string key) => Logical(key).FixAr(false, false);

    /// <summary>The "services" section of texts/{language}.json; a missing file or section gives no texts and no tips.</summary>
    public static ServiceTexts Load(string language)
    {
        var texts = new ServiceTexts();
        if (TextsFile.Section(language, "services") is not { ValueKind: JsonValueKind.Object } section) return texts;
        foreach (var entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.String) texts._logical[entry.Name] = entry.Value.GetString() ?? "";
            else if (entry.Name == "tips" && entry.Value.ValueKind == JsonValueKind.Array)
                foreach (var tip in entry.Value.EnumerateArray()) texts.AddTip(tip);
        }
        return texts;
    }

    void AddTip(JsonElement tip)
    {
        if (tip.ValueKind != JsonValueKind.Object) return;
        string text = tip.TryGetProperty("text", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() ?? "" : "";
        if (text.Length == 0) return;
        string cards = tip.TryGetProperty("cards", out var c) && c.ValueKind == JsonValueKind.String ? c.GetString() ?? "" : "";
        Tips.Add(new Tip(text, cards.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
    }
}
