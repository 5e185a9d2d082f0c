using System.Text.Json.Serialization;

namespace Vantrel.Game.Stats;

/// <summary>The statistics file's JSON, generated at build time so a trimmed native build reads and writes it the same.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(PlayerStatistics))]
internal sealed partial class StatisticsJson : JsonSerializerContext;
