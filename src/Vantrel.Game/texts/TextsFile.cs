using System.Reflection;
using System.Text.Json;

namespace Vantrel.Game.Texts;

/// <summary>The embedded texts file of a language, read once and shared by every text table.</summary>
public static class TextsFile
{
    static readonly Dictionary<string, JsonDocument?> Loaded = new();

    /// <summary>The file's root object, or none when the file is missing or broken (logged once).</summary>
    public static JsonElement? Root(string language)
    {
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(language, out var doc))
            {
                doc = Load(language);
                Loaded[language] = doc;
            }
            return doc?.RootElement;
        }
    }

    /// <summary>One section of the file (for example "board"), or none.</summary>
    public static JsonElement? Section(string language, string name)
        => Root(language) is { } root && root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var section) ? section : null;

    static JsonDocument? Load(string language)
    {
        string resource = "Vantrel.Game.texts." + language + ".json";
        try
        {
            using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource);
            if (stream is null)
            {
                Log.e("texts", "no data file " + resource);
                return null;
            }
            return JsonDocument.Parse(stream);
        }
        catch (JsonException ex)
        {
            Log.e("texts", resource + " is unreadable: " + ex.Message);
            return null;
        }
    }
}
