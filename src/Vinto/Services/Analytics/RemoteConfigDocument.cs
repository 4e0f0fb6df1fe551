using System.Text.Json;

namespace Vinto.Services.Analytics;

/// <summary>
/// Reads a JSON object of key to value. Each value is checked against the type of its key's default; a key without
/// a default or a value of the wrong type is rejected alone, the rest are kept.
/// </summary>
public static class RemoteConfigDocument
{
    public const int MaxStringLength = 1024;

    /// <summary>The accepted values; throws <see cref="JsonException"/> when the text is not a JSON object.</summary>
    public static Dictionary<string, object> Parse(string json, IReadOnlyDictionary<string, object> defaults, List<string> rejected)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("the document is not a JSON object");
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (defaults.TryGetValue(property.Name, out var template) && Convert(property.Value, template) is { } value)
                values[property.Name] = value;
            else
                rejected.Add(property.Name);
        }
        return values;
    }

    private static object? Convert(JsonElement element, object template) => template switch
    {
        bool => element.ValueKind is JsonValueKind.True or JsonValueKind.False ? element.GetBoolean() : null,
        int => element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i) ? i : null,
        long => element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var l) ? l : null,
        double => element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out var d) && double.IsFinite(d) ? d : null,
        string => element.ValueKind == JsonValueKind.String && element.GetString() is { Length: <= MaxStringLength } s ? s : null,
        _ => null,
    };
}
