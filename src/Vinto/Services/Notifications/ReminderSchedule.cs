namespace Vinto.Services.Notifications;

/// <summary>When the return reminder is due.</summary>
public static class ReminderSchedule
{
    public static readonly TimeSpan TimeOfDay = new(18, 55, 0);
    private const int MaxDays = 3650;

    /// <summary>
    /// Today's local date at midnight, plus <paramref name="days"/> (one more on a Thursday), at 18:55 local time.
    /// At the ends of the calendar the day stays within it: the last day it holds (31 December 9999), or, before the
    /// first, the first; a time the zone's offset would carry out of the calendar is now.
    /// </summary>
    public static DateTimeOffset DueTime(DateTimeOffset localNow, TimeZoneInfo zone, int days)
    {
        var extra = localNow.DayOfWeek == DayOfWeek.Thursday ? 1 : 0;
        var today = localNow.DateTime.Date;
        var clamped = Math.Clamp((long)days + extra, -MaxDays, MaxDays);
        clamped = Math.Clamp(clamped, -(today - DateTime.MinValue).Days, (DateTime.MaxValue.Date - today).Days);
        var due = today.AddDays(clamped) + TimeOfDay;
        var offset = zone.GetUtcOffset(due);
        var utcTicks = due.Ticks - offset.Ticks;
        return utcTicks < DateTime.MinValue.Ticks || utcTicks > DateTime.MaxValue.Ticks ? localNow : new DateTimeOffset(due, offset);
    }
}
