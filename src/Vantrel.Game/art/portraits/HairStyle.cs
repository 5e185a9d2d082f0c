namespace Vantrel.Game.Art.Portraits;

/// <summary>How a portrait's hair is cut; <see cref="Hidden"/> when a headscarf or keffiyeh covers it.</summary>
internal enum HairStyle
{
    Short,
    Curly,
    Long,
    Bob,
    Hidden,
}
