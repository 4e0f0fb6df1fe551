using Vinto.Engine;

namespace Vinto.App;

/// <summary>Localised texts by key.</summary>
public static class StringExtensions
{
    /// <summary>The text for the key in the current language of the host running the frame, or the key itself when no table has it.</summary>
    public static string Localize(this string key)
    {
        var table = SingletonRegistry.OfCurrentFrame<LocalizationTable>();
        return table?.Lookup(key) ?? key;
    }
}
