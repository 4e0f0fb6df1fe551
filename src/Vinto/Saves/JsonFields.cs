/*
 * Reads JSON values as exact types and throws a SavedGameFormatException for anything else,
 * without converting or supplying defaults. Of opens an object and proves its member names, after
 * which the typed readers take the single values. The caller passes the path along, because a
 * JsonElement does not know its own place in the document. Type failures go through Wrong, which
 * quotes the offending text.
 */
using System.Text.Json;

namespace Vinto.Saves;

/// <summary>Strict reads of JSON values, each failure naming the path of the value.</summary>
internal static class JsonFields
{
    /// <summary>The properties of an object, which must be exactly the expected ones, each once.</summary>
    public static Dictionary<string, JsonElement> Of(JsonElement value, string path, params string[] expected)
    {
        // EnumerateObject throws its own exception on other kinds, so the kind is tested first.
        if (value.ValueKind != JsonValueKind.Object) throw Wrong(path, "an object", value);
        var found = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in value.EnumerateObject())
        {
            // Names are compared ordinally, so "Class" is unknown where "class" is expected.
            if (!expected.Contains(property.Name, StringComparer.Ordinal))
                throw new SavedGameFormatException($"{path} has an unknown member \"{property.Name}\"");
            // JsonDocument keeps repeated members, so without this test one of two values would be
            // dropped silently.
            if (!found.TryAdd(property.Name, property.Value))
                throw new SavedGameFormatException($"{path} has the member \"{property.Name}\" twice");
        }
        // Unknown and repeated names are already refused, so only absence is left to test.
        // Afterwards the dictionary holds exactly the expected keys and callers may index it
        // directly.
        var missing = expected.FirstOrDefault(name => !found.ContainsKey(name));
        if (missing is not null) throw new SavedGameFormatException($"{path} lacks the member \"{missing}\"");
        return found;
    }

    /// <summary>
    /// The list is new, but its elements still belong to the JsonDocument and must be read before
    /// that is disposed.
    /// </summary>
    public static List<JsonElement> Array(JsonElement value, string path) =>
        value.ValueKind == JsonValueKind.Array ? [.. value.EnumerateArray()] : throw Wrong(path, "an array", value);

    public static string String(JsonElement value, string path) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Wrong(path, "a string", value);

    public static bool Bool(JsonElement value, string path) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong(path, "true or false", value),
    };

    /// <summary>
    /// TryGetInt32 throws on anything but a number, hence the kind test first. It returns false for
    /// 2147483648, which overflows, and for 5.0, which is not written as an integer.
    /// </summary>
    public static int Int(JsonElement value, string path) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw Wrong(path, "a 32-bit integer", value);

    /// <summary>
    /// A number too large for a float, such as 1e39, can parse to infinity, so finiteness is tested
    /// separately.
    /// </summary>
    public static float Float(JsonElement value, string path) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw Wrong(path, "a finite 32-bit float", value);

    private static SavedGameFormatException Wrong(string path, string expected, JsonElement value)
    {
        // The raw text keeps a string's quotes, and cutting it at 40 characters keeps a large
        // object or array from filling the message.
        var text = value.GetRawText();
        if (text.Length > 40) text = text[..40] + "…";
        return new SavedGameFormatException($"{path} is {text}, not {expected}");
    }
}
