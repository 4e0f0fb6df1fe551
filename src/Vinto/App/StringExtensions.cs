using Vinto.Engine;

namespace Vinto.App;

/// <summary>Localised texts by key.</summary>
public static class StringExtensions
{
    /// <summary>The text for the key in the current language, or the key itself when no table has it.</summary>
    public static string Localize(this string key)
    {
        var table = GameHost.Current.Singletons.Get<LocalizationTable>();
        return table?.Lookup(key) ?? key;
    }
}
