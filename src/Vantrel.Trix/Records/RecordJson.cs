using System.Text.Json;

namespace Vantrel.Trix.Records;

/// <summary>Reads the fields of one record line; each getter says false when the field is missing or of the wrong kind.</summary>
static class RecordJson
{
    public static bool Int(JsonElement o, string name, out int value)
    {
        value = 0;
        return o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }

    public static bool Bool(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    public static string? String(JsonElement o, string name) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    public static bool Array(JsonElement o, string name, out JsonElement array) =>
        o.TryGetProperty(name, out array) && array.ValueKind == JsonValueKind.Array;

    /// <summary>An array of whole numbers; null when any item is not one.</summary>
    public static List<int>? Ints(JsonElement o, string name)
    {
        if (!Array(o, name, out var array)) return null;
        var list = new List<int>(array.GetArrayLength());
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out int v)) return null;
            list.Add(v);
        }
        return list;
    }

    /// <summary>An array of strings; null when any item is not one.</summary>
    public static List<string>? Strings(JsonElement array)
    {
        if (array.ValueKind != JsonValueKind.Array) return null;
        var list = new List<string>(array.GetArrayLength());
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String) return null;
            list.Add(item.GetString()!);
        }
        return list;
    }

    /// <summary>A card name such as "H13" as its mask code; false for anything else.</summary>
    public static bool Card(string? name, out int code)
    {
        code = Players.CardMask.NoCard;
        if (!Trix.Card.TryParse(name, out var card)) return false;
        code = card.Code;
        return true;
    }

    public static bool IsSeat(int seat) => (uint)seat < 4;
}
