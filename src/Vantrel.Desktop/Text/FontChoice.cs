namespace Vantrel.Desktop;

/// <summary>
/// The font file to load, where the choice came from, and what to tell the player about it.
/// <see cref="Companion"/> supplies the Latin letters an Arabic-only font lacks.
/// </summary>
public sealed record FontChoice(string? Path, string Origin, IReadOnlyList<string> Warnings)
{
    public string? Companion { get; init; }

    public static FontChoice None(IReadOnlyList<string> warnings) => new(null, "none", warnings);
}
