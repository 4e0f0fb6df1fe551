using System.Globalization;
using Vinto.Core;

namespace Vinto.App.ServiceScreens;

/// <summary>
/// How the service screens write numbers and dates in the current language. Both come from the language tables
/// (the font only has the tables' letters): the key "1,000" shows the language's thousands separator, the month
/// keys "Jan" to "Dec" its month names, and "date {0} {1} {2}" the order of day, month and year.
/// </summary>
public static class ScreenText
{
    public const string GroupingKey = "1,000";
    public const string DateKey = "date {0} {1} {2}";

    /// <summary>The keys of the month names, January first.</summary>
    public static readonly IReadOnlyList<string> MonthKeys = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    /// <summary>The number with the language's thousands separator, e.g. "1,500", "1.500" or "1 500".</summary>
    public static string Number(long value)
    {
        var text = value.ToString("N0", CultureInfo.InvariantCulture);
        var separator = GroupSeparator();
        return separator == "," ? text : text.Replace(",", separator, StringComparison.Ordinal);
    }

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

    /// <summary>The key's text in the current language filled with the arguments; the key itself when the text's form is broken.</summary>
    public static string Format(string key, params object[] arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, key.Localize(), arguments);
        }
        catch (FormatException)
        {
            return string.Format(CultureInfo.InvariantCulture, key, arguments);
        }
    }

    /// <summary>The character between "1" and "000" in the language's "1,000"; a comma when that is not the form.</summary>
    private static string GroupSeparator()
    {
        var sample = GroupingKey.Localize();
        return sample.Length == 5 && sample[0] == '1' && sample.EndsWith("000", StringComparison.Ordinal) && !char.IsDigit(sample[1])
            ? sample[1].ToString()
            : ",";
    }
}
