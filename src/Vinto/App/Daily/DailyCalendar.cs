using System.Globalization;

namespace Vinto.App.Daily;

/// <summary>
/// The days of the daily reward as the store keeps them: the local date at midnight in the current culture's
/// general date-and-time form, compared as text.
/// </summary>
public readonly struct DailyCalendar(TimeProvider clock)
{
    public const int Days = 7;

    public DateTime Today => clock.GetLocalNow().Date;

    public string TodayText => DateText(Today);

    public string YesterdayText => DateText(Today.AddDays(-1));

    /// <summary>The time left until the next day begins, when the next reward can be collected.</summary>
    public TimeSpan UntilTomorrow => Today.AddDays(1) - clock.GetLocalNow().DateTime;

    public static string DateText(DateTime day) => day.ToString(CultureInfo.CurrentCulture);

    /// <summary>The calendar day after a claim of day d: the next one, and after the seventh the first again.</summary>
    public static int NextDay(int day) => day <= Days - 2 ? day + 1 : 0;
}
