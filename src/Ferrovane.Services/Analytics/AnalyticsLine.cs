/*
 * Turns one event into a single line of JSON, which JsonlAnalytics queues and later appends to its
 * file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ferrovane.Services.Analytics;

/// <summary>One line of analytics.jsonl.</summary>
internal sealed record AnalyticsLine(
    [property: JsonPropertyName("time")] string Time,
    [property: JsonPropertyName("session")] Guid Session,
    [property: JsonPropertyName("name")] string Name)
{
    /// <summary>
    /// Converted to UTC first because the Z in the format is literal text.
    /// </summary>
    public static string Format(DateTimeOffset time, Guid session, string name) =>
        JsonSerializer.Serialize(new AnalyticsLine(time.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture), session, name));
}
