using System.Globalization;
using Vinto.Desktop;
using Vinto.Engine;
using Vinto.Services.Analytics;
using Vinto.Services.Notifications;
using Vinto.Tests.Engine;

namespace Vinto.Tests.Reliability;

/// <summary>
/// The times the game writes into logs, file names and its own files, at the ends of the calendar and under desktops
/// whose calendar is not the Gregorian one: always the Gregorian date in ASCII digits, never an exception. (The daily
/// reward and the reminder have their own edge tables.)
/// </summary>
public sealed class CalendarEdgeTests
{
    private static readonly string[] Desktops = ["fa-IR", "th-TH", "ar-SA", "ja-JP", "de-DE", "en-US", "tr-TR"];

    public static TheoryData<DateTime> Edges =>
    [
        DateTime.MinValue,
        new DateTime(1970, 1, 1, 0, 0, 0),
        new DateTime(2038, 1, 19, 3, 14, 8),
        DateTime.MaxValue,
    ];

    [Theory]
    [MemberData(nameof(Edges))]
    public void Log_lines_damaged_file_names_event_lines_and_the_reminder_file_keep_the_gregorian_date(DateTime time)
    {
        var gregorian = $"{time.Year:D4}-{time.Month:D2}-{time.Day:D2}";
        var (before, beforeUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        using var folder = new TempFolder();
        try
        {
            foreach (var culture in Desktops)
            {
                CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);

                Assert.StartsWith($"{gregorian} {time:HH:mm:ss}", FileLog.Line(LogLevel.Info, "x", time));
                Assert.Equal($"{gregorian.Replace("-", "", StringComparison.Ordinal)}-{time.ToString("HHmmss", CultureInfo.InvariantCulture)}", AtomicFile.DamagedStamp(time));

                var utc = new DateTimeOffset(time, TimeSpan.Zero);
                Assert.Contains($"\"time\":\"{gregorian}T", EventLine.Format(utc, "event", "c_open_game"));

                var path = folder.File($"reminder-{culture}.json");
                ReminderFile.Write(path, new ScheduledNotification(utc, LocalNotificationController.Reminder));
                Assert.Equal(utc, ReminderFile.Read(path)?.Due);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
            CultureInfo.CurrentUICulture = beforeUi;
        }
    }
}
