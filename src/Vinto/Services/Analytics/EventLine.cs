using System.Globalization;
using System.Text.Json.Nodes;

namespace Vinto.Services.Analytics;

/// <summary>One line of the event log: a JSON object with the UTC time first.</summary>
public static class EventLine
{
    public static string Format(DateTimeOffset time, string field, string value, double? number = null)
    {
        var line = new JsonObject
        {
            ["time"] = time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
            [field] = value,
        };
        if (number is { } n) line["value"] = n;
        return line.ToJsonString();
    }
}
