using Vinto.Engine;

namespace Vinto.App;

/// <summary>Localised texts by key.</summary>
public static class StringExtensions
{
    /// <summary>The text for the key in the current language, or the key itself when the text is missing or empty.</summary>
    public static string Localize(this string key)
    {
        var text = GameHost.Current.Singletons.Get<LocalizationTable>()?.Lookup(key);
        return string.IsNullOrEmpty(text) ? key : text;
    }
}
