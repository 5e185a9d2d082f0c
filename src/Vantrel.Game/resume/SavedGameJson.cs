using System.Text.Json.Serialization;

namespace Vantrel.Game.Resume;

/// <summary>The kept game's JSON, generated at build time so a trimmed native build reads and writes it the same.</summary>
[JsonSourceGenerationOptions(WriteIndented = false)]
[JsonSerializable(typeof(SavedGame))]
internal sealed partial class SavedGameJson : JsonSerializerContext;
