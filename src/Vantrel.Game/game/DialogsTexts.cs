using System.Reflection;
using System.Text.Json;

namespace Vantrel.Game;

/// <summary>The dialogs' own lines from the texts file, shaped for display; a missing line reads as empty.</summary>
public sealed class DialogsTexts
{
    public string ChooseMode { get; private init; } = "";
    public string ChooseContract { get; private init; } = "";
    public string Kingdoms { get; private init; } = "";
    public string Complex { get; private init; } = "";
    public string KingdomsHint { get; private init; } = "";
    public string ComplexHint { get; private init; } = "";
    public string Played { get; private init; } = "";

    static readonly Lazy<DialogsTexts> Arabic = new(() => Load("ar"));

    public static DialogsTexts Current => Arabic.Value;

    public string ModeName(KingdomManager.GameType type) => type == KingdomManager.GameType.Complex ? Complex : Kingdoms;

    public string ModeHint(KingdomManager.GameType type) => type == KingdomManager.GameType.Complex ? ComplexHint : KingdomsHint;

    static DialogsTexts Load(string language)
    {
        string resource = "Vantrel.Game.texts." + language + ".json";
        try
        {
            using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource);
            if (stream is null) return new DialogsTexts();
            using var doc = JsonDocument.Parse(stream);
            if (!doc.RootElement.TryGetProperty("dialogs", out var d)) return new DialogsTexts();
            string Line(string key) => d.TryGetProperty(key, out var v) ? (v.GetString() ?? "").FixAr(false, false) : "";
            return new DialogsTexts
            {
                ChooseMode = Line("chooseMode"),
                ChooseContract = Line("chooseContract"),
                Kingdoms = Line("Kingdoms"),
                Complex = Line("Complex"),
                KingdomsHint = Line("kingdomsHint"),
                ComplexHint = Line("complexHint"),
                Played = Line("played"),
            };
        }
        catch (JsonException ex)
        {
            Log.e("texts", resource + " is unreadable: " + ex.Message);
            return new DialogsTexts();
        }
    }
}
