/*
 * Holds the texts of one language at a time: LocalizationManager refills it through Use, and
 * Lookup answers from that copy.
 */
using Vinto.Engine;

namespace Vinto.Core;

/// <summary>The texts of the current language, by key.</summary>
public sealed class LocalizationTable : SingletonBehaviour<LocalizationTable>
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public string LanguageCode { get; private set; } = "en";

    public void Use(string languageCode, IReadOnlyDictionary<string, string> texts)
    {
        LanguageCode = languageCode;
        // Without this, a key the new language lacks would still give the previous language's text
        // instead of null.
        _texts.Clear();
        foreach (var (key, text) in texts) _texts[key] = text;
    }

    public string? Lookup(string key) => _texts.TryGetValue(key, out var text) ? text : null;
}
