using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantrel.Tables.Protocol;

/// <summary>The messages' JSON, generated at build time: no reflection, so it survives trimming and ahead-of-time builds.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true)]
[JsonSerializable(typeof(JoinRequest))]
[JsonSerializable(typeof(JoinAnswer))]
[JsonSerializable(typeof(CommandMessage))]
[JsonSerializable(typeof(Refusal))]
[JsonSerializable(typeof(SeatUpdate))]
[JsonSerializable(typeof(TableClosed))]
[JsonSerializable(typeof(JsonElement))]
[JsonSerializable(typeof(TableEvent))]
[JsonSerializable(typeof(SeatViewMessage))]
[JsonSerializable(typeof(KeptTable))]
public sealed partial class TablesJson : JsonSerializerContext
{
}
