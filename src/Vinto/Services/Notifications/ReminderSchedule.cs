namespace Vinto.Services.Notifications;

/// <summary>When the return reminder is due.</summary>
public static class ReminderSchedule
{
    public static readonly TimeSpan TimeOfDay = new(18, 55, 0);
    private const int MaxDays = 3650;

    /// <summary>
    /// Today's local date at midnight, plus <paramref name="days"/> (one more on a Thursday), at 18:55 local time.
    /// </summary>
    public static DateTimeOffset DueTime(DateTimeOffset localNow, TimeZoneInfo zone, int days)
    {
        var extra = localNow.DayOfWeek == DayOfWeek.Thursday ? 1 : 0;
        var clamped = Math.Clamp((long)days + extra, -MaxDays, MaxDays);
        var due = localNow.DateTime.Date.AddDays(clamped) + TimeOfDay;
        return new DateTimeOffset(due, zone.GetUtcOffset(due));
    }
}
