/*
 * Builds one shared, read-only table of strings from the "variants" section of the Arabic texts.
 * The first read of Current runs Load, which takes the section from TextsFile and fills the
 * properties; later reads return the same instance.
 */
using System.Text.Json;

namespace Vantrel.Game.Texts;

/// <summary>The lines of partnership and doubling from the texts file, shaped for display; a missing line reads as empty.</summary>
public sealed class VariantTexts
{
    /// <summary>
    /// The empty defaults remain when Load returns early without a section, so readers get no null.
    /// </summary>
    public string Partnership { get; private init; } = "";
    public string Doubling { get; private init; } = "";
    public string On { get; private init; } = "";
    public string Off { get; private init; } = "";
    public string DoubleQuestion { get; private init; } = "";
    public string Double { get; private init; } = "";
    public string NoDouble { get; private init; } = "";
    public string Doubled { get; private init; } = "";
    public string Partner { get; private init; } = "";
    public string Us { get; private init; } = "";
    public string Them { get; private init; } = "";
    public string WinUs { get; private init; } = "";
    public string WinThem { get; private init; } = "";
    public string Tie { get; private init; } = "";

    /// <summary>
    /// Lazy runs the factory under a lock by default, so threads racing on first use share one
    /// table.
    /// </summary>
    static readonly Lazy<VariantTexts> Arabic = new(() => Load("ar"));

    public static VariantTexts Current => Arabic.Value;

    static VariantTexts Load(string language)
    {
        // The kind is checked first because TryGetProperty throws on an element that is not an
        // object.
        if (TextsFile.Section(language, "variants") is not { ValueKind: JsonValueKind.Object } d) return new VariantTexts();
        // Keys match case-sensitively, and a non-string value such as "tie": 5 gives "" where
        // GetString would throw.
        string Line(string key) => d.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? (v.GetString() ?? "").FixAr(false, false) : "";
        return new VariantTexts
        {
            Partnership = Line("partnership"),
            Doubling = Line("doubling"),
            On = Line("on"),
            Off = Line("off"),
            DoubleQuestion = Line("doubleQuestion"),
            Double = Line("double"),
            NoDouble = Line("noDouble"),
            Doubled = Line("doubled"),
            Partner = Line("partner"),
            Us = Line("us"),
            Them = Line("them"),
            WinUs = Line("winUs"),
            WinThem = Line("winThem"),
            Tie = Line("tie"),
        };
    }
}
