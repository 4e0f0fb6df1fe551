using System.Globalization;

namespace Vinto.Core.Localization;

/// <summary>
/// Whole numbers and percentages as the game's language writes them, from .NET's culture data for that language
/// (not the desktop's): the thousands separator ("1,000", "1.000", "1 000") and where the percent sign goes ("86%",
/// "86 %", "%86"). Spaces inside a number never break, and they are the plain no-break space the game's font has.
/// </summary>
public static class NumberText
{
    private const char NoBreakSpace = '\u00A0';

    /// <summary>The culture of a language code; the invariant culture when .NET does not know the code.</summary>
    public static CultureInfo CultureOf(string language)
    {
        try
        {
            return CultureInfo.GetCultureInfo(language);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    public static string Of(long value, string language)
    {
        var format = CultureOf(language).NumberFormat;
        // Spanish leaves four-digit numbers whole ("1000", "10.000"), as CLDR's minimum grouping digits say.
        var text = language == "es" && Math.Abs(value) < 10_000
            ? value.ToString("D", format)
            : value.ToString("N0", format);
        return Unbreakable(text);
    }

    public static string Percent(long value, string language)
    {
        var format = CultureOf(language).NumberFormat;
        var number = Of(value, language);
        var sign = format.PercentSymbol;
        return format.PercentPositivePattern switch
        {
            0 => number + NoBreakSpace + sign,
            2 => sign + number,
            3 => sign + NoBreakSpace + number,
            _ => number + sign,
        };
    }

    /// <summary>The number in the current language of the host running the frame.</summary>
    public static string Of(long value) => Of(value, CurrentLanguage);

    public static string Percent(long value) => Percent(value, CurrentLanguage);

    public static string CurrentLanguage =>
        Engine.SingletonRegistry.OfCurrentFrame<LocalizationTable>()?.LanguageCode ?? LanguageCatalog.DefaultLanguageCode;

    private static string Unbreakable(string text) =>
        text.Replace('\u202F', NoBreakSpace).Replace(' ', NoBreakSpace);
}
