namespace Vantrel.Engine;

/// <summary>How <see cref="ArabicShaper"/> prepares a text.</summary>
/// <param name="KeepDiacritics">Keep the tashkeel (vowel marks, shadda, sukun); off drops them.</param>
/// <param name="EasternDigits">Write 0-9 as the Eastern Arabic digits U+0660-0669.</param>
public sealed record ArabicShapingOptions(bool KeepDiacritics = true, bool EasternDigits = false)
{
    public static ArabicShapingOptions Default { get; } = new();
}
