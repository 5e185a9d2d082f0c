/*
 * Serialises one event in memory and keeps no state; LocalAnalytics calls it under its lock, so
 * the properties cannot change while they are enumerated, and passes the result to AnalyticsFile.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vantrel.Game.Common.Analytics;

/// <summary>
/// One analytics event as one JSON object on one line:
/// {"time":"2026-12-23T20:15:02.481Z","session":"…","event":"GameType","params":{"Kingdoms":null}},
/// followed by "user" and "properties" once the start-up has set them.
/// </summary>
public static class AnalyticsLine
{
    public static string Format(DateTimeOffset time, string session, string eventName, string? parameterName, string? parameterValue,
        string? userId, IReadOnlyDictionary<string, string?> properties)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so this block must close before the
        // buffer is read. Its default, unindented output escapes line breaks inside values, which
        // keeps the event on one line.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            // Converted to UTC first: 22:15 at +02:00 is written as 20:15Z.
            w.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("session", session);
            w.WriteString("event", eventName);
            w.WriteStartObject("params");
            // Without a name, params stays an empty object; a name with a null value writes a JSON
            // null.
            if (parameterName is not null) w.WriteString(parameterName, parameterValue);
            w.WriteEndObject();
            if (userId is not null) w.WriteString("user", userId);
            if (properties.Count > 0)
            {
                w.WriteStartObject("properties");
                foreach (var (name, value) in properties) w.WriteString(name, value);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
