using System.Globalization;
using Vinto.Core.Localization;

namespace Vinto.App.Daily;

/// <summary>
/// The days of the daily reward as the store keeps them: the local date at midnight in the current culture's
/// general date-and-time form, always in the Gregorian calendar (a Persian or Thai desktop would write "1405/10/15"
/// or "5/1/2570", which another locale reads centuries off). The text is read whatever culture and calendar wrote it
/// (the current one, the invariant one, each shipped language's, the round-trip form, and the cultures whose own
/// calendar is not the Gregorian one), taking the reading nearest today where several fit; a text that cannot be read
/// at all counts as claimed today. Every reader of the stored day goes through <see cref="Standing"/>. Nothing here
/// throws at the ends of the calendar (the years 1 and 9999): there is no yesterday before the first day, and the
/// last day lasts until its end.
/// </summary>
public readonly struct DailyCalendar(TimeProvider clock)
{
    public const int Days = 7;
    private static readonly Lazy<CultureInfo[]> OtherCalendars = new(CulturesWithTheirOwnCalendar);

    public DateTime Today => clock.GetLocalNow().Date;

    public string TodayText => DateText(Today);

    /// <summary>Yesterday's text; on the first day of the calendar, today's (there is no day before it).</summary>
    public string YesterdayText => DateText(Today == DateTime.MinValue ? Today : Today.AddDays(-1));

    /// <summary>The time left until the next day begins, when the next reward can be collected.</summary>
    public TimeSpan UntilTomorrow
    {
        get
        {
            var now = clock.GetLocalNow().DateTime;
            var tomorrow = now.Date == DateTime.MaxValue.Date ? DateTime.MaxValue : now.Date.AddDays(1);
            return tomorrow - now;
        }
    }

    public static string DateText(DateTime day) => day.ToString(Gregorian(CultureInfo.CurrentCulture));

    /// <summary>Where the stored day of the last claim leaves today.</summary>
    public DailyStanding Standing(string stored)
    {
        if (stored.Length == 0) return DailyStanding.NeverClaimed;
        var today = Today;
        if (ReadDay(stored, today) is not { } day) return DailyStanding.Unreadable;
        if (day == today) return DailyStanding.ClaimedToday;
        if (day > today) return DailyStanding.LaterThanToday;
        return (today - day).Days == 1 ? DailyStanding.ClaimedYesterday : DailyStanding.RunBroken;
    }

    /// <summary>
    /// The day a stored text names, read in the cultures and calendars that may have written it; null when none can.
    /// A culture that gives the text back exactly is believed before one that only reads it ("3/10/2025" reads as
    /// March in one and October in another), and among those the day nearest <paramref name="today"/> is taken: a
    /// Thai "5/1/2570" is 2027 in the Buddhist calendar, not the Gregorian year 2570.
    /// </summary>
    public static DateTime? ReadDay(string text, DateTime today)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var roundTrip) &&
            text.Contains('T', StringComparison.Ordinal))
            return roundTrip.Date;
        DateTime? exact = null;
        DateTime? loose = null;
        foreach (var culture in Cultures())
        {
            if (!DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces, out var read)) continue;
            var day = read.Date;
            if (WrittenBack(read, culture) == text) exact = Nearer(exact, day, today);
            else loose = Nearer(loose, day, today);
        }
        // A reading that fits exactly but lies years further off than a looser one is the wrong calendar, not the
        // wrong culture: "2027/01/05" is also the year 2027 of the Japanese era Reiwa, which is 4045.
        if (exact is { } e && loose is { } l && Distance(e, today) - Distance(l, today) > TimeSpan.FromDays(366)) return l;
        return exact ?? loose;
    }

    /// <summary>The calendar day after a claim of day d: the next one, and after the seventh the first again.</summary>
    public static int NextDay(int day) => day <= Days - 2 ? day + 1 : 0;

    /// <summary>The culture with the Gregorian calendar in place of its own; the invariant culture where it has none.</summary>
    public static CultureInfo Gregorian(CultureInfo culture)
    {
        if (culture.DateTimeFormat.Calendar is GregorianCalendar) return culture;
        if (culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault() is not { } gregorian) return CultureInfo.InvariantCulture;
        return In(culture, gregorian);
    }

    private static DateTime Nearer(DateTime? best, DateTime day, DateTime today) =>
        best is { } b && Distance(b, today) <= Distance(day, today) ? b : day;

    private static TimeSpan Distance(DateTime day, DateTime today) => day > today ? day - today : today - day;

    private static string? WrittenBack(DateTime day, CultureInfo culture)
    {
        try
        {
            return day.ToString(culture);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A day outside the range of the culture's calendar (the Um al-Qura one ends in 2077).
            return null;
        }
    }

    private static IEnumerable<CultureInfo> Cultures()
    {
        var current = CultureInfo.CurrentCulture;
        yield return Gregorian(current);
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
            if (culture is not null) yield return Gregorian(culture);
        }
        // The cultures whose own calendar is not the Gregorian one, as this version writes them and as older ones did,
        // and the current culture in each of its calendars (a Japanese era calendar chosen on the desktop).
        foreach (var culture in OtherCalendars.Value) yield return culture;
        foreach (var calendar in current.OptionalCalendars.Where(c => c is not GregorianCalendar))
            yield return In(current, calendar);
    }

    private static CultureInfo In(CultureInfo culture, Calendar calendar)
    {
        var copy = (CultureInfo)culture.Clone();
        copy.DateTimeFormat.Calendar = calendar;
        return copy;
    }

    /// <summary>
    /// Each culture whose own calendar is not the Gregorian one (Persian, Thai Buddhist, Um al-Qura), in both
    /// calendars, and the cultures with era calendars a desktop may choose (Japanese, Taiwanese, Korean, Hebrew),
    /// in each of their calendars.
    /// </summary>
    private static CultureInfo[] CulturesWithTheirOwnCalendar()
    {
        var own = CultureInfo.GetCultures(CultureTypes.SpecificCultures).Where(c => c.Calendar is not GregorianCalendar).ToList();
        var chosen = new[] { "ja-JP", "zh-TW", "ko-KR", "he-IL" }
            .Select(name => CultureInfo.GetCultures(CultureTypes.SpecificCultures).FirstOrDefault(c => c.Name == name))
            .OfType<CultureInfo>()
            .SelectMany(c => c.OptionalCalendars.Select(calendar => In(c, calendar)));
        return [.. own.Select(Gregorian), .. own, .. chosen];
    }
}
