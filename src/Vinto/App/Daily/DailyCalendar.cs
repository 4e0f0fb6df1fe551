using System.Globalization;
using Vinto.Core.Localization;

namespace Vinto.App.Daily;

/// <summary>
/// The days of the daily reward as the store keeps them: the local date at midnight in the current culture's
/// general date-and-time form. The text is written that way, but read whatever culture wrote it (the current one,
/// the invariant one, each shipped language's, the round-trip form), so a start under another locale cannot claim
/// the same day again; a text that cannot be read at all counts as claimed today. Every reader of the stored day
/// goes through <see cref="Standing"/>.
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

    /// <summary>Where the stored day of the last claim leaves today.</summary>
    public DailyStanding Standing(string stored)
    {
        if (stored.Length == 0) return DailyStanding.NeverClaimed;
        if (ReadDay(stored) is not { } day) return DailyStanding.Unreadable;
        if (day == Today) return DailyStanding.ClaimedToday;
        if (day > Today) return DailyStanding.LaterThanToday;
        return day == Today.AddDays(-1) ? DailyStanding.ClaimedYesterday : DailyStanding.RunBroken;
    }

    /// <summary>The day a stored text names, read in the cultures that may have written it; null when none can.</summary>
    public static DateTime? ReadDay(string text)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var roundTrip) &&
            text.Contains('T', StringComparison.Ordinal))
            return roundTrip.Date;
        // The culture that wrote the text gives it back exactly; "3/10/2025" reads as March in one and October in another.
        DateTime? loose = null;
        foreach (var culture in Cultures())
        {
            if (!DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces, out var day)) continue;
            if (day.ToString(culture) == text) return day.Date;
            loose ??= day.Date;
        }
        return loose;
    }

    /// <summary>The calendar day after a claim of day d: the next one, and after the seventh the first again.</summary>
    public static int NextDay(int day) => day <= Days - 2 ? day + 1 : 0;

    private static IEnumerable<CultureInfo> Cultures()
    {
        yield return CultureInfo.CurrentCulture;
        yield return CultureInfo.InvariantCulture;
        foreach (var language in LanguageCatalog.Instance.Languages)
        {
            CultureInfo? culture;
            try
            {
                culture = CultureInfo.GetCultureInfo(language.Code);
            }
            catch (CultureNotFoundException)
            {
                culture = null;
            }
            if (culture is not null) yield return culture;
        }
    }
}
