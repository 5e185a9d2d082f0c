using System.Text.Json;

namespace Vantrel.Game.Table;

/// <summary>The table's small feedback words ("feel" section of the language's data file), shaped for display.</summary>
public sealed class FeelTexts
{
    static readonly Lazy<FeelTexts> Arabic = new(() => Load("ar"));

    public static FeelTexts Current => Arabic.Value;

    /// <summary>Under the last trick: who took it.</summary>
    public string TookTrick { get; private set; } = "";

    public static FeelTexts Load(string language)
    {
        var texts = new FeelTexts();
        if (TextsFile.Section(language, "feel") is not { ValueKind: JsonValueKind.Object } feel) return texts;
        texts.TookTrick = Read(feel, "tookTrick");
        return texts;
    }

    static string Read(JsonElement section, string key) =>
        section.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? (value.GetString() ?? "").FixAr(false, false)
            : "";
}
