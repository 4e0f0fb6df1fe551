using System.Globalization;
using Vinto.Core;
using Vinto.Core.Localization;

namespace Vinto.App.ServiceScreens;

/// <summary>
/// How the service screens write numbers and dates in the current language: numbers after the language's culture
/// (<see cref="NumberText"/>); dates from the language tables (the font only has the tables' letters): the month
/// keys "Jan" to "Dec" give the month names, and "date {0} {1} {2}" the order of day, month and year.
/// </summary>
public static class ScreenText
{
    public const string DateKey = "date {0} {1} {2}";

    /// <summary>The keys of the month names, January first.</summary>
    public static readonly IReadOnlyList<string> MonthKeys = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    /// <summary>The number with the language's thousands separator, e.g. "1,500", "1.500" or "1 500".</summary>
    public static string Number(long value) => NumberText.Of(value);

    /// <summary>The day in the player's time zone, e.g. "7 Mar 2025", "7. März 2025" or "7 мар. 2025".</summary>
    public static string Date(DateTimeOffset date)
    {
        var local = date.ToLocalTime();
        var day = local.Day.ToString(CultureInfo.InvariantCulture);
        var month = MonthKeys[local.Month - 1].Localize();
        var year = local.Year.ToString(CultureInfo.InvariantCulture);
        var pattern = DateKey.Localize();
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern == DateKey ? "{0} {1} {2}" : pattern, day, month, year);
        }
        catch (FormatException)
        {
            return $"{day} {month} {year}";
        }
    }

    /// <summary>The key's message in the current language filled with the arguments; the key itself filled when the message's form is broken.</summary>
    public static string Format(string key, params object[] arguments) => key.Localize(arguments);
}
