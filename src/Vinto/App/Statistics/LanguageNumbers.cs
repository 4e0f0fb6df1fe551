using System.Globalization;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.App.Statistics;

/// <summary>Numbers as the game's language writes them ("12,345" in English, "12.345" in German).</summary>
public static class LanguageNumbers
{
    public static CultureInfo Culture(GameHost host)
    {
        var code = host.Singletons.Get<LocalizationManager>()?.CurrentLanguage?.Code;
        if (string.IsNullOrEmpty(code)) return CultureInfo.InvariantCulture;
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>The whole number with the language's digit groups; the no-break spaces some languages group with are plain spaces, which the typeface has.</summary>
    public static string Whole(GameHost host, long value) =>
        value.ToString("N0", Culture(host)).Replace('\u00A0', ' ').Replace('\u202F', ' ');
}
