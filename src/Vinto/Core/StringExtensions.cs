using Vinto.Core.Localization;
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

    /// <summary>
    /// The key's message in the current language filled with the arguments (<see cref="MessageFormat"/>: numbers in
    /// the language's way, plural and select forms); the key itself filled when the message's form is broken.
    /// </summary>
    public static string Localize(this string key, params object[] arguments)
    {
        var language = NumberText.CurrentLanguage;
        try
        {
            return MessageFormat.Format(key.Localize(), language, arguments);
        }
        catch (FormatException)
        {
            try
            {
                return MessageFormat.Format(key, language, arguments);
            }
            catch (FormatException)
            {
                return key;
            }
        }
    }
}
