/*
 * Holds the dialogs' display strings, read from the "dialogs" section of the Arabic texts. The
 * first use of Current loads them and later uses share that one instance. Missing data turns into
 * empty strings, so callers need no null checks.
 */
using System.Text.Json;

namespace Vantrel.Game.Game;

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

    /// <summary>
    /// Lazy runs Load once; later changes to the texts are not picked up while the program runs.
    /// </summary>
    static readonly Lazy<DialogsTexts> Arabic = new(() => Load("ar"));

    public static DialogsTexts Current => Arabic.Value;

    /// <summary>
    /// Any mode but Complex, None included, reads as Kingdoms.
    /// </summary>
    public string ModeName(KingdomManager.GameType type) => type == KingdomManager.GameType.Complex ? Complex : Kingdoms;

    public string ModeHint(KingdomManager.GameType type) => type == KingdomManager.GameType.Complex ? ComplexHint : KingdomsHint;

    static DialogsTexts Load(string language)
    {
        if (TextsFile.Section(language, "dialogs") is not { ValueKind: JsonValueKind.Object } d) return new DialogsTexts();
        // Key lookup is case-sensitive, so "Kingdoms" and "Complex" need their capitals; a value
        // that is not a string also gives "".
        string Line(string key) => d.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? (v.GetString() ?? "").FixAr(false, false) : "";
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
}
