using Vinto.Engine;

namespace Vinto.Core;

/// <summary>Localised texts by key.</summary>
public static class StringExtensions
{
    /// <summary>The text for the key in the current language of the host running the frame, or the key itself when the text is missing or empty.</summary>
    public static string Localize(this string key)
    {
        var text = SingletonRegistry.OfCurrentFrame<LocalizationTable>()?.Lookup(key);
        return string.IsNullOrEmpty(text) ? key : text;
    }
}
