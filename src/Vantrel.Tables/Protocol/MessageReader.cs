using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vantrel.Tables.Protocol;

/// <summary>Reads a message from a client: the reason it is refused, or null with the message read.</summary>
public static class MessageReader
{
    public static string? Read<T>(JsonElement message, JsonTypeInfo<T> type, out T? value) where T : class
    {
        value = null;
        if (message.ValueKind != JsonValueKind.Object) return "malformed message: not an object";
        if (message.GetRawText().Length > Wire.MaxMessage) return $"message too large (at most {Wire.MaxMessage} bytes)";
        try
        {
            value = message.Deserialize(type);
        }
        catch (JsonException)
        {
            value = null;
        }
        return value is null ? "malformed message" : null;
    }
}
