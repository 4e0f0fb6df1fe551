using System.Globalization;

namespace Vinto.Core.Localization;

/// <summary>
/// Whole numbers and percentages as the game's language writes them, from .NET's culture data for that language
/// (not the desktop's): the thousands separator ("1,000", "1.000", "1 000") and where the percent sign goes ("86%",
/// "86 %", "%86"). The culture's spaces (a no-break or a narrow no-break space) are written as the plain space: the
/// window draws the other spaces with no width. No text breaks inside a number, since only paragraphs wrap and
/// none of them holds a grouped number.
/// </summary>
public static class NumberText
{
    private const char Space = ' ';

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
        return Drawable(text);
    }

    public static string Percent(long value, string language)
    {
        var format = CultureOf(language).NumberFormat;
        var number = Of(value, language);
        var sign = format.PercentSymbol;
        return format.PercentPositivePattern switch
        {
            0 => number + Space + sign,
            2 => sign + number,
            3 => sign + Space + number,
            _ => number + sign,
        };
    }

    /// <summary>The number in the current language of the host running the frame.</summary>
    public static string Of(long value) => Of(value, CurrentLanguage);

    public static string Percent(long value) => Percent(value, CurrentLanguage);

    public static string CurrentLanguage =>
        Engine.SingletonRegistry.OfCurrentFrame<LocalizationTable>()?.LanguageCode ?? LanguageCatalog.DefaultLanguageCode;

    private static string Drawable(string text) =>
        text.Replace('\u202F', Space).Replace('\u00A0', Space);
}
