/*
 * Turns the raw bytes of one language resource into a LanguageTable in a single pass: size check,
 * strict UTF-8 decoding, JSON parsing, then checks of each member. Decoding and JSON syntax errors
 * are rethrown as InvalidDataException, the type LanguageCatalog.Load catches to leave a resource
 * out and record its problem. No state is kept between calls.
 */
using System.Text;
using System.Text.Json;

namespace Vinto.Core.Localization;

/// <summary>
/// Reads one language resource: a JSON object with "code", "nativeName", "englishName", "order" and "texts" (an
/// object of key to text). Anything else is refused with a reason.
/// </summary>
public static class LanguageFile
{
    /// <summary>Language files are small; a bigger one is refused before it is parsed.</summary>
    public const int MaxBytes = 256 * 1024;

    /// <summary>
    /// Throws on malformed bytes, where the default decoder would silently put U+FFFD into the
    /// texts.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static LanguageTable Parse(byte[] bytes)
    {
        if (bytes.Length > MaxBytes) throw new InvalidDataException($"the file is larger than {MaxBytes} bytes");
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("the file is not UTF-8 text");
        }
        try
        {
            // Decoding keeps a leading byte order mark as U+FEFF, which the JSON parser would
            // reject, so it is cut first.
            using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
            var code = RequiredText(root, "code");
            var entry = new LanguageEntry(code, RequiredText(root, "nativeName"), RequiredText(root, "englishName"));
            // An order that is missing, not a number or not an Int32, such as 1.5, becomes
            // int.MaxValue; the catalog then sorts the table last, with ties settled by code.
            var order = root.TryGetProperty("order", out var o) && o.ValueKind == JsonValueKind.Number && o.TryGetInt32(out var n) ? n : int.MaxValue;
            if (!root.TryGetProperty("texts", out var texts) || texts.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("\"texts\" is missing or not an object");
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in texts.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                    throw new InvalidDataException($"the text of \"{member.Name}\" is not a string");
                // A key given twice keeps its later text. GetString yields a string that outlives
                // the disposed document.
                table[member.Name] = member.Value.GetString()!;
            }
            return new LanguageTable(entry, order, table);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"the file is not valid JSON ({e.Message})");
        }
    }

    private static string RequiredText(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
            throw new InvalidDataException($"\"{name}\" is missing or empty");
        return value.GetString()!.Trim();
    }
}
