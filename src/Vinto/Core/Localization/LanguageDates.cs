using System.Globalization;

namespace Vinto.Core.Localization;

/// <summary>Dates as the game's language writes them, whatever the desktop's own culture.</summary>
public static class LanguageDates
{
    /// <summary>The culture of a language code; the invariant culture when the platform knows none by that code.</summary>
    public static CultureInfo CultureOf(string? code)
    {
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

    /// <summary>The day in the culture's long form without its weekday: "December 25, 2026", "25. Dezember 2026".</summary>
    public static string Day(DateTimeOffset date, CultureInfo culture)
    {
        var pattern = culture.DateTimeFormat.LongDatePattern.Replace("dddd", "", StringComparison.Ordinal).Trim(' ', ',');
        if (pattern.Length == 0) pattern = culture.DateTimeFormat.ShortDatePattern;
        // Some cultures set a narrow no-break space ("25 декабря 2026 г."), which the game's typeface has not; the
        // window draws no gap for a no-break space, so both become plain spaces.
        return date.ToString(pattern, culture).Replace('\u202F', ' ').Replace('\u00A0', ' ');
    }
}
