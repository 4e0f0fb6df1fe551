using System.Collections.Concurrent;
using System.Reflection;

namespace Vinto.App.Documents;

/// <summary>
/// The game's own terms of use and privacy policy, one text per language, shipped inside the game. A language
/// without its own text gets the English one.
/// </summary>
public static class GameDocuments
{
    public const string Terms = "terms";
    public const string Privacy = "privacy";
    public const string FallbackLanguage = "en";
    private const string ResourcePrefix = "Vinto.Documents.";

    private static readonly Assembly Resources = typeof(GameDocuments).Assembly;
    private static readonly ConcurrentDictionary<string, string?> Texts = new(StringComparer.Ordinal);

    /// <summary>The document in the language, or in English when that language has none.</summary>
    public static string Text(string document, string languageCode) =>
        Read(document, languageCode) ?? Read(document, FallbackLanguage) ?? "";

    /// <summary>Whether the document has a text of its own in the language.</summary>
    public static bool Has(string document, string languageCode) => Read(document, languageCode) is not null;

    /// <summary>Every shipped text, for the letters the font has to draw.</summary>
    public static IEnumerable<string> AllTexts() =>
        Resources.GetManifestResourceNames()
            .Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(n => ReadResource(n) ?? "");

    private static string? Read(string document, string languageCode) =>
        Texts.GetOrAdd($"{ResourcePrefix}{document}.{languageCode}.txt", ReadResource);

    private static string? ReadResource(string name)
    {
        using var stream = Resources.GetManifestResourceStream(name);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Replace("\r", "", StringComparison.Ordinal);
    }
}
